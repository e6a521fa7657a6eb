namespace Pinwick.Engine;

/// <summary>The clocks of the current world (<see cref="WorldClock"/>). Scaled time drives gameplay; real time ignores the time scale.</summary>
public static class GameTime
{
    private static WorldClock Clock => World.Current.Time;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Time => (float)Clock.TimeAsDouble;
    public static double TimeAsDouble => Clock.TimeAsDouble;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledTime => (float)Clock.UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble => Clock.UnscaledTimeAsDouble;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>True while physics-step callbacks run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public static bool InPhysicsStep => Clock.InPhysicsStep;
    public static long FrameCount => Clock.FrameCount;
    public static long PhysicsStepCount => Clock.PhysicsStepCount;

    /// <summary>Real seconds since start-up, from the host's clock (the fixed clock when headless).</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeAsDouble;
    public static double RealtimeAsDouble => Clock.RealtimeAsDouble;

    /// <summary>The host's wall clock; absent means real time follows the simulated unscaled clock.</summary>
    public static Func<double>? RealClock
    {
        get => Clock.RealClock;
        set => Clock.RealClock = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
