using Pinwick.Engine;

namespace Pinwick.Tests.Audio;

public class SilentBackendTests
{
    /// <summary>A long run without a sound or vibration device keeps only the recent calls, the newest last, instead of every call it ever made.</summary>
    [Fact]
    public void SilentBackendsKeepTheirRecentCallsOnly()
    {
        var audio = new SilentAudioBackend();
        var haptics = new SilentHapticBackend();
        for (int i = 0; i < 3 * SilentAudioBackend.MaxCalls; i++)
        {
            audio.SetVolume(1, i);
            haptics.PlayTransient(1f, i);
        }
        Assert.InRange(audio.Calls.Count, SilentAudioBackend.MaxCalls, 2 * SilentAudioBackend.MaxCalls);
        Assert.InRange(haptics.Calls.Count, SilentHapticBackend.MaxCalls, 2 * SilentHapticBackend.MaxCalls);
        Assert.Equal(3 * SilentAudioBackend.MaxCalls - 1, audio.Calls[^1].Volume);
        Assert.Equal(3 * SilentHapticBackend.MaxCalls - 1, haptics.Calls[^1].Frequency);
    }
}
