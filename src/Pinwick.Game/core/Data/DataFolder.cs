namespace Pinwick.Core.Data;

/// <summary>
/// The persistent data folder: the per-user local application data folder (on Linux ~/.local/share) + "Pinwick/ArcadeDash",
/// unless a host overrides it (the desktop's --data-dir, tests).
/// </summary>
public static class DataFolder
{
    private static string? _override;

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pinwick", "ArcadeDash");

    /// <summary>The folder in use. Setting null or empty goes back to <see cref="DefaultPath"/>.</summary>
    public static string Path
    {
        get => _override ?? DefaultPath;
        set => _override = string.IsNullOrEmpty(value) ? null : System.IO.Path.GetFullPath(value);
    }

    /// <summary>The full path of a file in the folder.</summary>
    public static string FilePath(string fileName) => Path + "/" + fileName;
}
