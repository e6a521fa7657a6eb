using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>A controller rumble wave form: step lengths (ms) with low- and high-frequency motor amplitudes (0..255).</summary>
public sealed class RumbleWaveForm : DataAsset
{
    public long[] m_Pattern = [];
    public int[] m_LowFrequencyAmplitudes = [];
    public int[] m_HighFrequencyAmplitudes = [];

    /// <summary>The stronger motor of each step, as the single amplitude a vibration pattern carries.</summary>
    public int[] CombinedAmplitudes() =>
        m_Pattern.Select((_, i) => Math.Max(At(m_LowFrequencyAmplitudes, i), At(m_HighFrequencyAmplitudes, i))).ToArray();

    private static int At(int[] values, int i) => i < values.Length ? values[i] : 0;
}
