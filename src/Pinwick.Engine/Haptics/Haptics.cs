namespace Pinwick.Engine;

/// <summary>
/// Vibrations of the process, forwarded to <see cref="Backend"/> while <see cref="Enabled"/>. Amplitude and
/// frequency are clamped to 0..1. One continuous vibration runs at a time; it ends after its duration (real time)
/// or when stopped. A world reset puts the silent backend back and re-enables haptics.
/// </summary>
public static class Haptics
{
    private static double _continuousEndsAt = double.NegativeInfinity;

    static Haptics() => World.ResetHooks += Reset;

    public static IHapticBackend Backend { get; set; } = new SilentHapticBackend();

    /// <summary>When false nothing reaches the backend (the player's haptic switch).</summary>
    public static bool Enabled { get; set; } = true;

    public static bool IsContinuousPlaying => GameTime.RealtimeAsDouble < _continuousEndsAt;

    public static void Play(HapticPreset preset)
    {
        if (Enabled && preset != HapticPreset.None) Backend.PlayPreset(preset);
    }

    public static void Transient(float amplitude, float frequency)
    {
        if (Enabled) Backend.PlayTransient(Unit(amplitude), Unit(frequency));
    }

    /// <summary>Starts a continuous vibration, replacing a running one.</summary>
    public static void Continuous(float amplitude, float frequency, float duration)
    {
        if (!Enabled || duration <= 0f) return;
        Backend.PlayContinuous(Unit(amplitude), Unit(frequency), duration);
        _continuousEndsAt = GameTime.RealtimeAsDouble + duration;
    }

    /// <summary>Changes the running continuous vibration; nothing when none runs.</summary>
    public static void UpdateContinuous(float amplitude, float frequency)
    {
        if (Enabled && IsContinuousPlaying) Backend.UpdateContinuous(Unit(amplitude), Unit(frequency));
    }

    public static void StopContinuous()
    {
        if (!IsContinuousPlaying) return;
        _continuousEndsAt = double.NegativeInfinity;
        Backend.StopContinuous();
    }

    public static void Pattern(HapticPattern pattern)
    {
        if (Enabled && pattern.Pulses.Count > 0) Backend.PlayPattern(pattern);
    }

    /// <summary>Ends every vibration.</summary>
    public static void Stop()
    {
        _continuousEndsAt = double.NegativeInfinity;
        Backend.Stop();
    }

    private static float Unit(float value) => Math.Clamp(value, 0f, 1f);

    private static void Reset()
    {
        Backend = new SilentHapticBackend();
        Enabled = true;
        _continuousEndsAt = double.NegativeInfinity;
    }
}
