namespace Pinwick.Engine;

/// <summary>The clocks of one world. Scaled time drives gameplay; real time ignores the time scale.</summary>
public sealed class WorldClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeAsDouble { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>True while physics-step callbacks run; <see cref="DeltaTime"/> is then the fixed step.</summary>
    public bool InPhysicsStep { get; private set; }
    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; private set; }

    /// <summary>Real seconds since start-up, from the host's clock (the fixed clock when headless).</summary>
    public double RealtimeAsDouble => RealClock?.Invoke() ?? UnscaledTimeAsDouble;

    /// <summary>The host's wall clock; absent means real time follows the simulated unscaled clock.</summary>
    public Func<double>? RealClock { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    internal float FrameDelta { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        TimeAsDouble += FrameDelta;
        DeltaTime = FrameDelta;
    }

    internal void BeginPhysicsStep()
    {
        PhysicsStepCount++;
        InPhysicsStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal void EndPhysicsStep()
    {
        InPhysicsStep = false;
        DeltaTime = FrameDelta;
    }
}
