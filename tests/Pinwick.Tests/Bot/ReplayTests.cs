/*
 * Checks that a seed fully decides a headless bot run. RunHere plays it in this process and
 * RunApart in a separate one, both with settings from Options, and Outcome reduces the files each
 * run leaves to a report and log lines that can be compared. Every run gets its own temporary
 * folder, and its files are read before that folder is disposed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pinwick.Desktop;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Bot;

public class ReplayTests
{
    private const int Levels = 3;

    private static DesktopOptions Options(TempFolder folder, int seed) => new()
    {
        Headless = true,
        Autoplay = true,
        Levels = Levels,
        Seed = seed,
        DataDir = folder.File("data"),
        ReportFile = folder.File("report.json"),
    };

    /// <summary>A headless bot run in this process.</summary>
    private static (string Report, string[] Analytics) RunHere(int seed)
    {
        using var folder = new TempFolder();
        var options = Options(folder, seed);
        Assert.Equal(0, HeadlessRunner.Run(options, new GameSession(), () => false));
        return Outcome(options);
    }

    /// <summary>The same run in a process of its own: nothing it depends on may come from where objects lie in memory.</summary>
    private static (string Report, string[] Analytics) RunApart(int seed)
    {
        using var folder = new TempFolder();
        var options = Options(folder, seed);
        // The arguments repeat by hand what Options sets, so a setting added there must be added
        // here too, or the two runs stop being comparable. The desktop assembly has to lie beside
        // the tests.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Pinwick.Desktop.dll"), "--headless", "--autoplay", "--levels", $"{Levels}",
                "--seed", $"{seed}", "--data-dir", options.DataDir!, "--report", options.ReportFile!,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; waiting first could hang once a full pipe
        // blocks the child.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors.Result + output.Result);
        return Outcome(options);
    }

    /// <summary>The report less its wall time, and the analytics log line by line.</summary>
    private static (string Report, string[] Analytics) Outcome(DesktopOptions options)
    {
        var report = JsonNode.Parse(File.ReadAllText(options.ReportFile!))!.AsObject();
        // Completed and failed levels must add up to the number asked for, so a run cut short
        // cannot pass as a match.
        Assert.Equal(Levels, report["levels_completed"]!.GetValue<int>() + report["levels_failed"]!.GetValue<int>());
        report.Remove("wall_seconds");
        return (report.ToJsonString(), File.ReadAllLines(Path.Combine(options.DataDir!, "analytics.jsonl")));
    }

    /// <summary>
    /// The second run here would expose state left over from the first, and the separate process
    /// anything tied to this one. Another seed needs to differ in only one of report and log.
    /// </summary>
    [Fact]
    public void TheSameSeedReplaysTheSameRunAndAnotherSeedDoesNot()
    {
        var first = RunHere(3);
        var second = RunHere(3);
        var apart = RunApart(3);
        Assert.Equal(first.Report, second.Report);
        Assert.Equal(first.Analytics, second.Analytics);
        Assert.Equal(first.Report, apart.Report);
        Assert.Equal(first.Analytics, apart.Analytics);
        var other = RunHere(4);
        Assert.False(first.Report == other.Report && first.Analytics.SequenceEqual(other.Analytics), "another seed played the same run");
    }
}
