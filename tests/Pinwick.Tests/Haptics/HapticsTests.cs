/*
 * Checks what the static haptics front end, aliased here as Device, passes on to its backend. Make
 * creates a host whose clock moves in 0.1 s frames and puts a fresh recording backend in place;
 * the tests then compare the recorded calls. The backend is shared static state, so each test that
 * sends calls starts with Make.
 */
using Pinwick.Engine;
using Device = Pinwick.Engine.Haptics;

namespace Pinwick.Tests.Haptics;

public class HapticsTests
{
    private static (HeadlessHost Host, SilentHapticBackend Backend) Make()
    {
        var host = new HeadlessHost(0.1f);
        var backend = new SilentHapticBackend();
        Device.Backend = backend;
        return (host, backend);
    }

    [Fact]
    public void PresetsTransientsAndPatternsAreRecordedAndNoneIsSkipped()
    {
        var (_, backend) = Make();
        Device.Play(HapticPreset.HeavyImpact);
        Device.Play(HapticPreset.None);
        // The amplitude 1.5 is above the range and arrives as 1.
        Device.Transient(1.5f, 0.3f);
        var pattern = HapticPattern.FromWaveform([0, 50, 100], [0, 255, 0], repeatFrom: 1);
        Device.Pattern(pattern);
        Device.Stop();

        Assert.Equal(
            [
                new HapticCall(HapticCallKind.Preset, Preset: HapticPreset.HeavyImpact),
                new HapticCall(HapticCallKind.Transient, Amplitude: 1f, Frequency: 0.3f),
                new HapticCall(HapticCallKind.Pattern, Pattern: pattern),
                new HapticCall(HapticCallKind.Stop),
            ],
            backend.Calls);
        // The lengths are milliseconds, so 0 + 50 + 100 gives 0.15 s, and amplitude 255 maps to 1.
        Assert.Equal((0.15f, 1f, 1), (pattern.Duration, pattern.Pulses[1].Amplitude, pattern.RepeatFrom));
    }

    [Fact]
    public void ContinuousRunsForItsDurationAndTakesUpdatesOnlyWhileRunning()
    {
        var (host, backend) = Make();
        Device.Continuous(0.8f, 0.4f, 0.5f);
        host.RunFor(0.3f);
        Device.UpdateContinuous(0.2f, 0.9f);
        Assert.True(Device.IsContinuousPlaying);
        // At 0.6 s the 0.5 s effect has run out by itself, so the update and stop that follow must
        // not reach the backend.
        host.RunFor(0.3f);
        Assert.False(Device.IsContinuousPlaying);
        Device.UpdateContinuous(1f, 1f);
        Device.StopContinuous();

        Assert.Equal(
            [
                new HapticCall(HapticCallKind.Continuous, Amplitude: 0.8f, Frequency: 0.4f, Duration: 0.5f),
                new HapticCall(HapticCallKind.UpdateContinuous, Amplitude: 0.2f, Frequency: 0.9f),
            ],
            backend.Calls);
    }

    [Fact]
    public void StoppingContinuousEarlyReachesTheBackend()
    {
        var (_, backend) = Make();
        Device.Continuous(1f, 1f, 2f);
        // No frame has run, so the effect still has its 2 s left and the stop must be sent on.
        Device.StopContinuous();
        Assert.False(Device.IsContinuousPlaying);
        Assert.Equal(HapticCallKind.StopContinuous, backend.Calls[^1].Kind);
    }

    [Fact]
    public void DisabledHapticsSendNothing()
    {
        var (_, backend) = Make();
        Device.Enabled = false;
        Device.Play(HapticPreset.Success);
        Device.Transient(1f, 1f);
        // A dropped start must not mark the effect as playing either.
        Device.Continuous(1f, 1f, 1f);
        Assert.Empty(backend.Calls);
        Assert.False(Device.IsContinuousPlaying);
    }

    [Fact]
    public void WaveformNeedsOneAmplitudePerLength() =>
        Assert.Throws<ArgumentException>(() => HapticPattern.FromWaveform([10, 20], [255]));
}
