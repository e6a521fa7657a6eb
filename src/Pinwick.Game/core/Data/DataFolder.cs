using System.Runtime.CompilerServices;
using Pinwick.Engine;

namespace Pinwick.Core.Data;

/// <summary>
/// The persistent data folder: the per-user local application data folder (on Linux ~/.local/share) + "Pinwick/ArcadeDash",
/// unless the host of the current world overrides it (the desktop's --data-dir, tests).
/// </summary>
public static class DataFolder
{
    private static readonly WorldLocal<StrongBox<string?>> Override = new(static () => new StrongBox<string?>());

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pinwick", "ArcadeDash");

    /// <summary>The folder in use. Setting null or empty goes back to <see cref="DefaultPath"/>.</summary>
    public static string Path
    {
        get => Override.Value.Value ?? DefaultPath;
        set => Override.Value.Value = string.IsNullOrEmpty(value) ? null : System.IO.Path.GetFullPath(value);
    }

    /// <summary>The full path of a file in the folder.</summary>
    public static string FilePath(string fileName) => Path + "/" + fileName;
}
