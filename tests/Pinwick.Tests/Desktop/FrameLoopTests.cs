/*
 * Drives the frame loop and the headless runner with a tiny session in place of the game, and
 * checks limits, exception reporting, the JSON report and the exit code. The session's Start puts
 * one object in the world whose frame callback throws once, so the tests also show that frames go
 * on after a failure. Tests that use FrameLoop directly step or finish it themselves, while
 * HeadlessRunner.Run does the whole run and returns the code.
 */
using System.Text.Json;
using Pinwick.Desktop;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Tests.Desktop;

public class FrameLoopTests
{
    private sealed class Thrower : Behaviour
    {
        public int Frames;

        protected internal override void OnFrame()
        {
            // The counter goes up before the throw, so the failing frame is counted too and Frames
            // equals the number of callbacks made.
            if (++Frames == 2) throw new InvalidOperationException("boom");
        }
    }

    /// <summary>A session with one object whose frame callback throws once, on its second frame.</summary>
    private sealed class ThrowingSession : IGameSession
    {
        /// <summary>
        /// Null until Start has run, so the tests read it only after the loop or runner has used
        /// the session.
        /// </summary>
        public Thrower? Thrower;

        public string StateName => "Test";

        public void Start(DesktopOptions options, RunStats stats) => Thrower = new SceneObject("Cup").AddComponent<Thrower>();
    }

    [Fact]
    public void AThrowingCallbackIsReportedWithItsObjectAndTheLoopGoesOn()
    {
        var session = new ThrowingSession();
        var loop = new FrameLoop(new DesktopOptions { Frames = 5 }, session, realClock: false);
        while (!loop.LimitReached) loop.Step(1f / 60f);
        Assert.Equal(5, loop.Stats.Frames);
        Assert.Equal(5, session.Thrower!.Frames);
        // The entry is made of the object's name, the exception type and its message; one entry
        // for five frames also shows that the callback failed only once.
        Assert.Equal(["Cup: InvalidOperationException: boom"], loop.Stats.Exceptions);
        Assert.Equal(5 / 60.0, loop.Stats.SimulatedSeconds, 6);
    }

    [Fact]
    public void LevelLimitCountsEndedLevelsAndTheReportTakesTheGameCounts()
    {
        string report = Path.Combine(Directory.CreateTempSubdirectory().FullName, "report.json");
        var loop = new FrameLoop(new DesktopOptions { Levels = 2, ReportFile = report }, new ThrowingSession(), realClock: false);
        GameStats.RecordLevelStarted();
        GameStats.RecordLevelFailed();
        GameStats.RecordLevelStarted();
        // Two levels have started but only one has ended, and the limit of 2 counts ended ones,
        // failed or completed.
        Assert.False(loop.LimitReached);
        GameStats.RecordMatch("Golf");
        GameStats.RecordLevelCompleted();
        Assert.True(loop.LimitReached);
        // A third level begins after the limit is reached, so the report must say 3 played
        // although only one was completed and one failed.
        GameStats.RecordLevelStarted();
        loop.Finish();

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal((3, 1, 1), (root.GetProperty("levels_played").GetInt32(), root.GetProperty("levels_completed").GetInt32(), root.GetProperty("levels_failed").GetInt32()));
        Assert.Equal(1, root.GetProperty("minigames").GetProperty("Golf").GetInt32());
    }

    [Fact]
    public void AStoppedHeadlessRunEndsBeforeTheNextFrameAndStillWritesItsReport()
    {
        using var folder = new Flow.TempFolder();
        string report = folder.File("report.json");
        var session = new ThrowingSession();
        int asked = 0;
        // The stop question is put before each frame. It answers no three times and yes on the
        // fourth, so exactly three frames run.
        int code = HeadlessRunner.Run(new DesktopOptions { Headless = true, ReportFile = report }, session, () => ++asked > 3);
        Assert.Equal(0, code);
        Assert.Equal(3, session.Thrower!.Frames);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(3, doc.RootElement.GetProperty("frames").GetInt32());
    }

    /// <summary>A report that cannot be written (here its folder is a file, or it is a folder) ends the run with code 1 and one line saying why.</summary>
    [Theory]
    [InlineData("not-a-folder/report.json")]
    [InlineData("")]
    public void AnUnwritableReportEndsTheRunWithOneLineAndCodeOne(string under)
    {
        using var folder = new Flow.TempFolder();
        // An ordinary file with this name makes the first row's path impossible to create. The
        // second row's empty text makes Path.Combine return the folder itself, which cannot be
        // written as a file.
        File.WriteAllText(folder.File("not-a-folder"), "");
        string report = Path.Combine(folder.Path, under);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = HeadlessRunner.Run(new DesktopOptions { Headless = true, Frames = 2, ReportFile = report }, new ThrowingSession(), () => false);
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even if the run
            // throws; otherwise later output would end up in this test's writer.
            Console.SetError(before);
        }
        Assert.Equal(1, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(report, line);
    }

    [Fact]
    public void SeedOptionSeedsTheRandomSource()
    {
        // Building the loop is enough to seed the source; no frame has to be stepped.
        _ = new FrameLoop(new DesktopOptions { Seed = 42 }, new ThrowingSession(), realClock: false);
        Assert.Equal(42, GameRandom.CurrentSeed);
    }
}
