namespace Pinwick.Engine;

/// <summary>
/// Vibrations of the current world (<see cref="HapticOutput"/>), forwarded to <see cref="Backend"/> while
/// <see cref="Enabled"/>. One continuous vibration runs at a time; it ends after its duration (real time) or when
/// stopped. A new world starts with the silent backend and haptics enabled.
/// </summary>
public static class Haptics
{
    private static HapticOutput Output => World.Current.Vibration;

    public static IHapticBackend Backend
    {
        get => Output.Backend;
        set => Output.Backend = value;
    }

    /// <summary>When false nothing reaches the backend (the player's haptic switch).</summary>
    public static bool Enabled
    {
        get => Output.Enabled;
        set => Output.Enabled = value;
    }

    public static bool IsContinuousPlaying => Output.IsContinuousPlaying;

    public static void Play(HapticPreset preset) => Output.Play(preset);

    public static void Transient(float amplitude, float frequency) => Output.Transient(amplitude, frequency);

    /// <summary>Starts a continuous vibration, replacing a running one.</summary>
    public static void Continuous(float amplitude, float frequency, float duration) => Output.Continuous(amplitude, frequency, duration);

    /// <summary>Changes the running continuous vibration; nothing when none runs.</summary>
    public static void UpdateContinuous(float amplitude, float frequency) => Output.UpdateContinuous(amplitude, frequency);

    public static void StopContinuous() => Output.StopContinuous();

    public static void Pattern(HapticPattern pattern) => Output.Pattern(pattern);

    /// <summary>Ends every vibration.</summary>
    public static void Stop() => Output.Stop();
}
