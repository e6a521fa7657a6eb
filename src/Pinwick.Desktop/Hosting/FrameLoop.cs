using System.Diagnostics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Desktop;

/// <summary>
/// The part of a run every host shares: the game's headless host with the session started in its world, one frame
/// per <see cref="Step"/>, the run's statistics and the frame and level limits. The window wraps it.
/// </summary>
internal sealed class FrameLoop
{
    private readonly DesktopOptions _options;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly UnloadCollector _unloads = new();
    private readonly PhysicsClockStart? _physicsClock;

    /// <param name="realClock">A window's run: real time follows the wall clock and physics is timed for the overlay.</param>
    /// <param name="audio">The sound output; none keeps the silent backend of a new world.</param>
    /// <param name="log">Where the world's log goes besides its listeners (the console).</param>
    public FrameLoop(DesktopOptions options, IGameSession session, bool realClock, IAudioBackend? audio = null, ILogSink? log = null)
    {
        _options = options;
        Session = session;
        // the physics share is only shown by the window's overlay
        _physicsClock = realClock ? new PhysicsClockStart() : null;
        Host = _physicsClock is null
            ? GameHost.Create(HeadlessRunner.FrameTime, options.Seed ?? 0)
            : GameHost.Create(HeadlessRunner.FrameTime, options.Seed ?? 0, [_physicsClock], [new PhysicsClockEnd(_physicsClock)]);
        var world = Host.World;
        if (log is not null) world.Logging.AddSink(log);
        if (audio is not null) world.Sound.Backend = audio;
        if (realClock) world.Time.RealClock = () => _wall.Elapsed.TotalSeconds;
        world.ExceptionReported += Stats.ExceptionCaught;
        session.Start(options, Stats);
    }

    public HeadlessHost Host { get; }
    public RunStats Stats { get; } = new();
    public IGameSession Session { get; }

    /// <summary>Seconds of the last frame spent in the engine's update, and of that in physics.</summary>
    public double LastUpdateSeconds { get; private set; }
    public double LastPhysicsSeconds { get; private set; }

    public double WallSeconds => _wall.Elapsed.TotalSeconds;

    /// <summary>True once the frame or level limit asked for on the command line is reached, or the player quit.</summary>
    public bool LimitReached => Session.QuitRequested ||
        (_options.Frames > 0 && Stats.Frames >= _options.Frames) || (_options.Levels > 0 && GameStats.LevelsEnded >= _options.Levels);

    public void Step(float delta)
    {
        long start = Stopwatch.GetTimestamp();
        Host.Step(delta);
        LastUpdateSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        LastPhysicsSeconds = _physicsClock?.TakeSeconds() ?? 0;
        _unloads.AfterFrame();
        Stats.Frames++;
        Stats.SimulatedSeconds += delta;
    }

    /// <summary>
    /// Closes the statistics, with the game's level and match counts, and writes the report when one was asked for;
    /// false, with one line on the error output, when the report cannot be written.
    /// </summary>
    public bool Finish()
    {
        Stats.WallSeconds = WallSeconds;
        Stats.LevelsPlayed = GameStats.LevelsPlayed;
        Stats.LevelsCompleted = GameStats.LevelsCompleted;
        Stats.LevelsFailed = GameStats.LevelsFailed;
        Stats.SetMinigames(GameStats.MiniGameMatches);
        Stats.SetMatches(GameStats.MiniGameResults);
        if (_options.ReportFile is not { } path) return true;
        try
        {
            RunReport.Write(Stats, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pinwick.Desktop: cannot write the report to {path}: {ex.Message}");
            return false;
        }
    }
}
