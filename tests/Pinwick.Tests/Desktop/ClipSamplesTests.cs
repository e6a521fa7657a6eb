using Pinwick.Desktop;
using Pinwick.Engine;

namespace Pinwick.Tests.Desktop;

public class ClipSamplesTests
{
    // two channels, four frames: left 1..4, right 10..40
    private static readonly AudioClip Stereo = new("stereo", [1f, 10f, 2f, 20f, 3f, 30f, 4f, 40f], 8000, channels: 2);

    [Theory]
    [InlineData(0, false, new[] { 1f, 10f, 2f, 20f, 3f, 30f, 4f, 40f })]
    [InlineData(2, false, new[] { 3f, 30f, 4f, 40f })]
    [InlineData(99, false, new[] { 4f, 40f })]                              // past the end: the last frame
    [InlineData(0, true, new[] { 4f, 40f, 3f, 30f, 2f, 20f, 1f, 10f })]     // backwards from the end
    [InlineData(1, true, new[] { 2f, 20f, 1f, 10f })]                       // backwards from frame 1
    [InlineData(-5, false, new[] { 1f, 10f, 2f, 20f, 3f, 30f, 4f, 40f })]
    public void PlaybackStartsAtItsSampleAndKeepsChannelsTogether(int start, bool backwards, float[] expected) =>
        Assert.Equal(expected, ClipSamples.From(Stereo, start, backwards));
}
