namespace Pinwick.Engine;

/// <summary>
/// Vibrates nothing and records the calls (tests, machines without a vibration device): the most recent
/// <see cref="MaxCalls"/> at least, so a long run does not grow with every pulse it plays.
/// </summary>
public sealed class SilentHapticBackend : IHapticBackend
{
    public const int MaxCalls = 4096;

    private readonly List<HapticCall> _calls = new();

    public IReadOnlyList<HapticCall> Calls => _calls;

    public void PlayPreset(HapticPreset preset) => Record(new HapticCall(HapticCallKind.Preset, Preset: preset));

    public void PlayTransient(float amplitude, float frequency) =>
        Record(new HapticCall(HapticCallKind.Transient, Amplitude: amplitude, Frequency: frequency));

    public void PlayContinuous(float amplitude, float frequency, float duration) =>
        Record(new HapticCall(HapticCallKind.Continuous, Amplitude: amplitude, Frequency: frequency, Duration: duration));

    public void UpdateContinuous(float amplitude, float frequency) =>
        Record(new HapticCall(HapticCallKind.UpdateContinuous, Amplitude: amplitude, Frequency: frequency));

    public void StopContinuous() => Record(new HapticCall(HapticCallKind.StopContinuous));

    public void PlayPattern(HapticPattern pattern) => Record(new HapticCall(HapticCallKind.Pattern, Pattern: pattern));

    public void Stop() => Record(new HapticCall(HapticCallKind.Stop));

    public void Clear() => _calls.Clear();

    private void Record(HapticCall call)
    {
        if (_calls.Count >= 2 * MaxCalls) _calls.RemoveRange(0, MaxCalls);
        _calls.Add(call);
    }
}
