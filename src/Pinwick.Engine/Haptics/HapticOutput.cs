namespace Pinwick.Engine;

/// <summary>
/// A world's vibrations, forwarded to <see cref="Backend"/> while <see cref="Enabled"/>. Amplitude and frequency are
/// clamped to 0..1. One continuous vibration runs at a time; it ends after its duration (real time) or when stopped.
/// </summary>
public sealed class HapticOutput
{
    private readonly WorldClock _clock;
    private double _continuousEndsAt = double.NegativeInfinity;

    internal HapticOutput(WorldClock clock) => _clock = clock;

    public IHapticBackend Backend { get; set; } = new SilentHapticBackend();

    /// <summary>When false nothing reaches the backend (the player's haptic switch).</summary>
    public bool Enabled { get; set; } = true;

    public bool IsContinuousPlaying => _clock.RealtimeAsDouble < _continuousEndsAt;

    public void Play(HapticPreset preset)
    {
        if (Enabled && preset != HapticPreset.None) Backend.PlayPreset(preset);
    }

    public void Transient(float amplitude, float frequency)
    {
        if (Enabled) Backend.PlayTransient(Unit(amplitude), Unit(frequency));
    }

    /// <summary>Starts a continuous vibration, replacing a running one.</summary>
    public void Continuous(float amplitude, float frequency, float duration)
    {
        if (!Enabled || duration <= 0f) return;
        Backend.PlayContinuous(Unit(amplitude), Unit(frequency), duration);
        _continuousEndsAt = _clock.RealtimeAsDouble + duration;
    }

    /// <summary>Changes the running continuous vibration; nothing when none runs.</summary>
    public void UpdateContinuous(float amplitude, float frequency)
    {
        if (Enabled && IsContinuousPlaying) Backend.UpdateContinuous(Unit(amplitude), Unit(frequency));
    }

    public void StopContinuous()
    {
        if (!IsContinuousPlaying) return;
        _continuousEndsAt = double.NegativeInfinity;
        Backend.StopContinuous();
    }

    public void Pattern(HapticPattern pattern)
    {
        if (Enabled && pattern.Pulses.Count > 0) Backend.PlayPattern(pattern);
    }

    /// <summary>Ends every vibration.</summary>
    public void Stop()
    {
        _continuousEndsAt = double.NegativeInfinity;
        Backend.Stop();
    }

    private static float Unit(float value) => Math.Clamp(value, 0f, 1f);
}
