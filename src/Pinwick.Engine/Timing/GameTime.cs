namespace Pinwick.Engine;

/// <summary>The clocks of the running world. Scaled time drives gameplay; real time ignores the time scale.</summary>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Time => (float)TimeAsDouble;
    public static double TimeAsDouble { get; private set; }
    public static float DeltaTime { get; private set; }
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>True while physics-step callbacks run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public static bool InPhysicsStep { get; private set; }
    public static long FrameCount { get; private set; }
    public static long PhysicsStepCount { get; private set; }

    /// <summary>Real seconds since start-up, from the host's clock (the fixed clock when headless).</summary>
    public static float RealtimeSinceStartup => (float)RealtimeAsDouble;
    public static double RealtimeAsDouble => RealClock?.Invoke() ?? UnscaledTimeAsDouble;

    /// <summary>The host's wall clock; absent means real time follows the simulated unscaled clock.</summary>
    public static Func<double>? RealClock { get; set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    internal static float FrameDelta { get; private set; }

    internal static void Reset()
    {
        TimeAsDouble = UnscaledTimeAsDouble = 0;
        DeltaTime = UnscaledDeltaTime = FrameDelta = 0f;
        _timeScale = 1f;
        FixedDeltaTime = 1f / 50f;
        FrameCount = PhysicsStepCount = 0;
        InPhysicsStep = false;
        RealClock = null;
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        TimeAsDouble += FrameDelta;
        DeltaTime = FrameDelta;
    }

    internal static void BeginPhysicsStep()
    {
        PhysicsStepCount++;
        InPhysicsStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal static void EndPhysicsStep()
    {
        InPhysicsStep = false;
        DeltaTime = FrameDelta;
    }
}
