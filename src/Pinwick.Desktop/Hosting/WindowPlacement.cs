using System.Text.Json;
using Pinwick.Core.Data;

namespace Pinwick.Desktop;

/// <summary>Where the window was and how large, kept in the data folder ("window.json") for the next start.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The saved placement, or none when there is no readable one with a usable size.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(PathIn(folder)), Json);
            return placement is { Width: >= 1 and <= OptionParser.MaxWindowSide, Height: >= 1 and <= OptionParser.MaxWindowSide } ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement; a folder that cannot be written only costs the memory of it.</summary>
    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(PathIn(folder), JsonSerializer.Serialize(this, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's place could not be saved: {e.Message}");
        }
    }
}
