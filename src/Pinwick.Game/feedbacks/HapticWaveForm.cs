using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>A phone vibration wave form: alternating pause and vibration lengths (ms) with one amplitude (0..255) each.</summary>
public sealed class HapticWaveForm : DataAsset
{
    public long[] m_Pattern = [];
    public int[] m_Amplitudes = [];
}
