/*
 * Serialises a run's statistics in memory and then puts the text on disk by way of a temporary
 * file. Write calls ToJson, and FrameLoop.Finish calls Write after filling in the final counts.
 * I/O and access errors are not handled here; they pass to Finish, which reports them and returns
 * false.
 */
using System.Text.Json;

namespace Pinwick.Desktop;

/// <summary>Writes a run's <see cref="RunStats"/> as one JSON object.</summary>
public static class RunReport
{
    public static string ToJson(RunStats stats)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer;
        // reading the buffer before that could give truncated JSON.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", stats.Frames);
            w.WriteNumber("simulated_seconds", Math.Round(stats.SimulatedSeconds, 3));
            w.WriteNumber("wall_seconds", Math.Round(stats.WallSeconds, 3));
            w.WriteNumber("levels_played", stats.LevelsPlayed);
            w.WriteNumber("levels_completed", stats.LevelsCompleted);
            w.WriteNumber("levels_failed", stats.LevelsFailed);
            w.WriteStartObject("minigames");
            // Sorted by ordinal name so that equal counts give equal text whatever the
            // dictionary's order. Exceptions further down keep the order they were recorded in.
            foreach (var (name, count) in stats.Minigames.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(name, count);
            w.WriteEndObject();
            w.WriteStartObject("matches");
            foreach (var (name, result) in stats.Matches.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(name);
                w.WriteNumber("played", result.Played);
                w.WriteNumber("won", result.Won);
                w.WriteNumber("lost", result.Lost);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteStartArray("exceptions");
            foreach (var message in stats.Exceptions) w.WriteStringValue(message);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the report whole: to a temporary file first, then moved over the target (no temporary file is left when that fails).</summary>
    public static void Write(RunStats stats, string path)
    {
        // Placed beside the target, so the move stays within one folder and an earlier report
        // remains intact until the new text is fully written.
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, ToJson(stats));
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // After a successful move the temporary file no longer exists and this does nothing;
            // it matters when the write or the move threw.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
