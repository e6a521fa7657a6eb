namespace Pinwick.Engine;

/// <summary>What vibrates: a device or controller, or a silent stand-in. Amplitudes and frequencies are 0..1.</summary>
public interface IHapticBackend
{
    void PlayPreset(HapticPreset preset);

    void PlayTransient(float amplitude, float frequency);

    void PlayContinuous(float amplitude, float frequency, float duration);

    /// <summary>Changes the running continuous vibration.</summary>
    void UpdateContinuous(float amplitude, float frequency);

    void StopContinuous();

    void PlayPattern(HapticPattern pattern);

    /// <summary>Ends every vibration.</summary>
    void Stop();
}
