/*
 * Turns run statistics into JSON and parses the text back with JsonDocument, so the checks rest on
 * key names and values, not on spacing or key order. One test fills a RunStats and reads what
 * ToJson returns; the other sends an empty one through Write to a real file in a fresh temporary
 * folder.
 */
using System.Text.Json;
using Pinwick.Desktop;
using Pinwick.Managers;

namespace Pinwick.Tests.Desktop;

public class RunReportTests
{
    [Fact]
    public void ReportHoldsEveryKeyWithItsValue()
    {
        // 2.0000001 goes in and exactly 2.0 is expected back, so the report has to round the
        // simulated seconds.
        var stats = new RunStats { Frames = 120, SimulatedSeconds = 2.0000001, WallSeconds = 2.5, LevelsPlayed = 3, LevelsCompleted = 2, LevelsFailed = 1 };
        stats.SetMinigames(new Dictionary<string, int> { ["Golf"] = 1, ["Basketball"] = 2 });
        stats.SetMatches(new Dictionary<string, MatchResults> { ["Golf"] = new(3, 1, 2) });
        // The quotes in the message must be escaped in the JSON; parsing undoes that, so the last
        // check sees them plain.
        stats.ExceptionCaught("Runner", new InvalidOperationException("stack \"empty\""));

        using var doc = JsonDocument.Parse(RunReport.ToJson(stats));
        var root = doc.RootElement;
        Assert.Equal(120, root.GetProperty("frames").GetInt64());
        Assert.Equal(2.0, root.GetProperty("simulated_seconds").GetDouble());
        Assert.Equal(2.5, root.GetProperty("wall_seconds").GetDouble());
        Assert.Equal((3, 2, 1), (root.GetProperty("levels_played").GetInt32(), root.GetProperty("levels_completed").GetInt32(), root.GetProperty("levels_failed").GetInt32()));
        Assert.Equal(2, root.GetProperty("minigames").GetProperty("Basketball").GetInt32());
        Assert.Equal(1, root.GetProperty("minigames").GetProperty("Golf").GetInt32());
        var golf = root.GetProperty("matches").GetProperty("Golf");
        Assert.Equal((3, 1, 2), (golf.GetProperty("played").GetInt32(), golf.GetProperty("won").GetInt32(), golf.GetProperty("lost").GetInt32()));
        Assert.Equal("Runner: InvalidOperationException: stack \"empty\"", root.GetProperty("exceptions")[0].GetString());
    }

    [Fact]
    public void EmptyRunStillWritesTheObjectAndArray()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "report.json");
        // With a file already at the path, Write has to replace old content and not just create a
        // new file.
        File.WriteAllText(path, "old");
        RunReport.Write(new RunStats(), path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("minigames").ValueKind);
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetArrayLength());
        Assert.False(File.Exists(path + ".tmp"));
    }
}
