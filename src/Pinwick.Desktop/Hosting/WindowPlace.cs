using System.Numerics;
using Pinwick.Core.Data;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// The window's size and position across starts, and F11's switch between the window and the whole screen: the
/// placement saved is always the windowed one.
/// </summary>
internal sealed class WindowPlace
{
    private readonly string _folder;
    private readonly WindowPlacement? _saved;
    private WindowPlacement? _windowed;

    public WindowPlace(DesktopOptions options)
    {
        _folder = options.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolder.DefaultPath;
        _saved = options.SizeGiven ? null : WindowPlacement.Load(_folder);
        Width = _saved?.Width ?? options.WindowWidth;
        Height = _saved?.Height ?? options.WindowHeight;
    }

    /// <summary>The size to open the window with.</summary>
    public int Width { get; }
    public int Height { get; }

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the opened window back where it was left.</summary>
    public void Restore()
    {
        if (_saved is { } saved) Raylib.SetWindowPosition(saved.X, saved.Y);
    }

    public void ToggleFullscreen()
    {
        if (!Fullscreen) _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    public void Save() => (Fullscreen ? _windowed : Current())?.Save(_folder);

    private static WindowPlacement Current()
    {
        Vector2 position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
