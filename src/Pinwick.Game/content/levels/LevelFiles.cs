using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Content;

/// <summary>The shipped level files "Level_N.json", read in level-number order. A faulty file is refused and logged.</summary>
public static class LevelFiles
{
    public const string FilePrefix = "Level_";

    /// <summary>The folder the level files are copied to beside the game.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>Every valid level of the folder, by level number; faulty files are skipped with an error in the log.</summary>
    public static List<LevelLayout> LoadAll(string folder)
    {
        var levels = new List<LevelLayout>();
        foreach (var file in Ordered(folder))
            if (TryRead(file) is { } layout) levels.Add(layout);
        return levels;
    }

    /// <summary>The debug test scene's layout ("TestLevelScene.json"), or none when the file is missing or refused.</summary>
    public static LevelLayout? LoadTestScene(string folder)
    {
        string file = Path.Combine(folder, GameManager.TestLevelScene + ".json");
        return File.Exists(file) ? TryRead(file) : null;
    }

    private static LevelLayout? TryRead(string file)
    {
        try
        {
            return LevelFileReader.ReadFile(file);
        }
        catch (LevelFormatException ex)
        {
            Log.Error($"Level refused: {ex.Message}");
            return null;
        }
    }

    private static IEnumerable<string> Ordered(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, FilePrefix + "*.json")
            .Select(f => (File: f, Number: Number(f)))
            .Where(x => x.Number > 0)
            .OrderBy(x => x.Number)
            .Select(x => x.File);
    }

    private static int Number(string file)
    {
        string stem = Path.GetFileNameWithoutExtension(file)[FilePrefix.Length..];
        return int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }
}
