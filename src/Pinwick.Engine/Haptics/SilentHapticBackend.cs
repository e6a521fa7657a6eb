namespace Pinwick.Engine;

/// <summary>Vibrates nothing and records every call (tests, machines without a vibration device).</summary>
public sealed class SilentHapticBackend : IHapticBackend
{
    private readonly List<HapticCall> _calls = new();

    public IReadOnlyList<HapticCall> Calls => _calls;

    public void PlayPreset(HapticPreset preset) => _calls.Add(new HapticCall(HapticCallKind.Preset, Preset: preset));

    public void PlayTransient(float amplitude, float frequency) =>
        _calls.Add(new HapticCall(HapticCallKind.Transient, Amplitude: amplitude, Frequency: frequency));

    public void PlayContinuous(float amplitude, float frequency, float duration) =>
        _calls.Add(new HapticCall(HapticCallKind.Continuous, Amplitude: amplitude, Frequency: frequency, Duration: duration));

    public void UpdateContinuous(float amplitude, float frequency) =>
        _calls.Add(new HapticCall(HapticCallKind.UpdateContinuous, Amplitude: amplitude, Frequency: frequency));

    public void StopContinuous() => _calls.Add(new HapticCall(HapticCallKind.StopContinuous));

    public void PlayPattern(HapticPattern pattern) => _calls.Add(new HapticCall(HapticCallKind.Pattern, Pattern: pattern));

    public void Stop() => _calls.Add(new HapticCall(HapticCallKind.Stop));

    public void Clear() => _calls.Clear();
}
