using System.Diagnostics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Desktop;

/// <summary>
/// The part of a run every host shares: a fresh world with the session started in it, one engine frame per
/// <see cref="Step"/>, the run's statistics and the frame and level limits.
/// </summary>
internal sealed class FrameLoop
{
    private readonly DesktopOptions _options;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly UnloadCollector _unloads = new();

    /// <param name="audio">The sound output; none keeps the silent backend the reset installs.</param>
    public FrameLoop(DesktopOptions options, IGameSession session, bool realClock, IAudioBackend? audio = null)
    {
        _options = options;
        Session = session;
        World.Reset();
        if (audio is not null) Audio.Backend = audio;
        if (options.Seed is int seed) GameRandom.Seed(seed);
        if (realClock) GameTime.RealClock = () => _wall.Elapsed.TotalSeconds;
        World.ExceptionCaught += Stats.ExceptionCaught;
        session.Start(options, Stats);
        if (!realClock) return;
        // the physics share is only shown by the window's overlay
        World.GetSystem<PhysicsClockStart>();
        World.GetSystem<PhysicsClockEnd>();
    }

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
        World.Step(delta);
        LastUpdateSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        LastPhysicsSeconds = World.FindSystem<PhysicsClockStart>()?.TakeSeconds() ?? 0;
        _unloads.AfterFrame();
        Stats.Frames++;
        Stats.SimulatedSeconds += delta;
    }

    /// <summary>Closes the statistics, with the game's level and match counts, and writes the report when one was asked for.</summary>
    public void Finish()
    {
        Stats.WallSeconds = WallSeconds;
        Stats.LevelsPlayed = GameStats.LevelsPlayed;
        Stats.LevelsCompleted = GameStats.LevelsCompleted;
        Stats.LevelsFailed = GameStats.LevelsFailed;
        Stats.SetMinigames(GameStats.MiniGameMatches);
        Stats.SetMatches(GameStats.MiniGameResults);
        if (_options.ReportFile is { } path) RunReport.Write(Stats, path);
    }
}
