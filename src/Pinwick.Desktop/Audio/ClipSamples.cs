using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>The samples a playback needs: from its start sample onwards, or backwards from it for a negative pitch.</summary>
public static class ClipSamples
{
    /// <summary>Interleaved samples of <paramref name="clip"/> as played from <paramref name="start"/> (per channel).</summary>
    public static float[] From(AudioClip clip, int start, bool backwards)
    {
        int channels = clip.Channels, frames = clip.SampleCount;
        start = Math.Clamp(start, 0, Math.Max(0, frames - 1));
        if (!backwards) return clip.Samples.AsSpan(start * channels, (frames - start) * channels).ToArray();
        // backwards from the start sample (or from the end when starting at 0), keeping each frame's channel order
        int first = start == 0 ? frames - 1 : start;
        var result = new float[(first + 1) * channels];
        for (int f = 0; f <= first; f++)
            for (int c = 0; c < channels; c++)
                result[f * channels + c] = clip.Samples[(first - f) * channels + c];
        return result;
    }
}
