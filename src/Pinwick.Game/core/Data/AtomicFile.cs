using System.Text;

namespace Pinwick.Core.Data;

/// <summary>
/// Whole-file writes that never leave a truncated file: the text goes to "&lt;path&gt;.tmp",
/// which is then renamed over the target.
/// </summary>
public static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static void WriteAllText(string path, string text) => Commit(WriteTemp(path, text), path);

    /// <summary>First half of a write: the complete text in the temporary file; the target is untouched.</summary>
    public static string WriteTemp(string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        string temp = TempPath(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(true);
        }
        return temp;
    }

    /// <summary>Second half: the rename that replaces the target in one step.</summary>
    public static void Commit(string temp, string path) => File.Move(temp, path, true);

    /// <summary>Moves a file aside to "&lt;path&gt;.bad" (or ".bad.1", ".bad.2"… when taken); returns the new path.</summary>
    public static string MoveAside(string path)
    {
        string target = path + ".bad";
        for (int n = 1; File.Exists(target); n++) target = path + ".bad." + n;
        File.Move(path, target);
        return target;
    }
}
