namespace Pinwick.Engine;

/// <summary>One step of a vibration pattern; an amplitude of 0 is a pause. Amplitude and frequency are 0..1.</summary>
public readonly record struct HapticPulse(float Duration, float Amplitude, float Frequency = 0.5f);

/// <summary>A vibration pattern: its steps in order, and the step to loop back to after the last (-1: play once).</summary>
public sealed class HapticPattern(IReadOnlyList<HapticPulse> pulses, int repeatFrom = -1)
{
    public IReadOnlyList<HapticPulse> Pulses { get; } = pulses;
    public int RepeatFrom { get; } = repeatFrom < pulses.Count ? repeatFrom : -1;

    /// <summary>Seconds of one pass through the steps.</summary>
    public float Duration => Pulses.Sum(p => p.Duration);

    /// <summary>Builds a pattern from alternating pause and vibration lengths in milliseconds with one amplitude (0..255) per length.</summary>
    public static HapticPattern FromWaveform(long[] milliseconds, int[] amplitudes, int repeatFrom = -1)
    {
        if (milliseconds.Length != amplitudes.Length)
            throw new ArgumentException("A waveform needs one amplitude per length.", nameof(amplitudes));
        var pulses = new HapticPulse[milliseconds.Length];
        for (int i = 0; i < pulses.Length; i++)
            pulses[i] = new HapticPulse(milliseconds[i] / 1000f, Math.Clamp(amplitudes[i], 0, 255) / 255f);
        return new HapticPattern(pulses, repeatFrom);
    }
}
