/*
 * Checks which sound clip and vibration pulse the track's events produce. Recording backends take
 * the place of the engine's static audio and haptics backends, and Clips and Pulses read the
 * recorded calls back. Arrange sets up an event and returns a delegate that raises it, so a test
 * can clear the recordings between the two. xUnit creates a new instance for each test case, so
 * the track, its three tickets and the recordings start afresh, and Dispose releases the track.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Controllers;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

/// <summary>Track events sound and pulse through the feedback players, and the settings switches silence them.</summary>
public sealed class TrackSoundTests : IDisposable
{
    private readonly TrackFixture _track = new();
    private readonly SilentAudioBackend _audio = new();
    private readonly SilentHapticBackend _haptics = new();

    public TrackSoundTests()
    {
        // The tickets are given before the recording backends are installed, so this step is not
        // recorded. Events that use the last ticket need the chain not to be empty.
        _track.Give(3);
        Pinwick.Engine.Audio.Backend = _audio;
        Pinwick.Engine.Haptics.Backend = _haptics;
    }

    public void Dispose() => _track.Dispose();

    private PlayerController Runner => _track.Runner;

    private Vector3 Ahead => Runner.Transform.Position + new Vector3(0f, 0f, 60f);

    /// <summary>
    /// Names stand in play order, which the wheel test needs for its first and last clip.
    /// </summary>
    private List<string> Clips => _audio.Plays.Select(p => p.Clip.Name).ToList();

    private List<HapticPreset> Pulses => _haptics.Calls.Select(c => c.Preset).ToList();

    /// <summary>
    /// FinishArrival has no case of its own in Arrange and goes through the default branch, so a
    /// new member needs a case there.
    /// </summary>
    public enum TrackEvent { GatePlus, GateMinus, Loot, LooseTicket, ObstacleHit, MachineFeed, MachineUnlocked, DoorFeed, FinishArrival }

    [Theory]
    [InlineData(TrackEvent.GatePlus, "coin", HapticPreset.LightImpact)]
    [InlineData(TrackEvent.GateMinus, "buzz", HapticPreset.Warning)]
    [InlineData(TrackEvent.Loot, "pop", HapticPreset.LightImpact)]
    [InlineData(TrackEvent.LooseTicket, "pop", HapticPreset.LightImpact)]
    [InlineData(TrackEvent.ObstacleHit, "thud", HapticPreset.HeavyImpact)]
    [InlineData(TrackEvent.MachineFeed, "click", HapticPreset.Selection)]
    [InlineData(TrackEvent.MachineUnlocked, "coin", HapticPreset.Success)]
    [InlineData(TrackEvent.DoorFeed, "pop", HapticPreset.Selection)]
    [InlineData(TrackEvent.FinishArrival, "chime", HapticPreset.MediumImpact)]
    public void EachTrackEventHasItsSoundAndPulse(TrackEvent trackEvent, string clip, HapticPreset pulse)
    {
        var act = Arrange(trackEvent);
        // Arranging may itself make sounds, for instance in the second of play before a loose
        // ticket is collected, so the recordings are emptied after it and before the act.
        _audio.Clear();
        _haptics.Clear();
        act();
        _track.Host.Step();
        Assert.Contains(clip, Clips);
        Assert.Contains(pulse, Pulses);
    }

    [Fact]
    public void TheWheelWhooshesTicksAsPegsPassAndRingsWhenItStops()
    {
        var wheel = LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate).m_SpinWheel!;
        wheel.SpinStart(false, 100f);
        // Half a second beyond the round's duration lets the wheel stop, so that the ring is the
        // last clip recorded.
        _track.Host.RunFor(wheel.m_SpinWheel_RoundDuration + 0.5f);
        Assert.Equal("whoosh", Clips[0]);
        Assert.True(Clips.Count(c => c == "click") >= 10, $"{Clips.Count(c => c == "click")} ticks");
        Assert.Equal("coin", Clips[^1]);
        Assert.Equal(HapticPreset.Success, Pulses[^1]);
    }

    [Fact]
    public void TheSoundAndVibrationSwitchesSilenceTheTrack()
    {
        var settings = PlayerData.Instance!.m_Data.m_Settings;
        settings.m_IsSoundOn = false;
        settings.m_IsHapticOn = false;
        // The events run one after another on the same track, with the switches already off while
        // each is arranged. Nothing is cleared, so a sound made during arranging would fail the
        // test too.
        foreach (var trackEvent in Enum.GetValues<TrackEvent>()) Arrange(trackEvent)();
        _track.Host.Step();
        Assert.Empty(_audio.Plays);
        Assert.Empty(_haptics.Calls);
    }

    /// <summary>Builds what the event needs and returns the act that raises it.</summary>
    private Action Arrange(TrackEvent trackEvent)
    {
        switch (trackEvent)
        {
            case TrackEvent.GatePlus:
            case TrackEvent.GateMinus:
                // The sign of the left value separates the two events: 2 adds tickets and -1 takes
                // one away.
                var gate = TrackFixture.Make(Ahead, at => GatePrefab.Build(at, trackEvent == TrackEvent.GatePlus ? 2 : -1, 1));
                return gate.Collect_LeftGate;
            case TrackEvent.Loot:
                return TrackFixture.Make(Ahead, at => LootPrefab.Build(at, 3)).Collect;
            case TrackEvent.LooseTicket:
                var loose = Runner.GetLastTicket()!;
                // The ticket is taken out of the chain and left for a second of play, so that
                // Collect acts on a loose ticket and not on a held one.
                Runner.DecreaseTicket(loose);
                _track.Host.RunFor(1f);
                return loose.Collect;
            case TrackEvent.ObstacleHit:
                var obstacle = TrackFixture.Make(Ahead, at => ObstaclePrefab.Build(at, ObstacleMotion.Static, 3f, true));
                return () => obstacle.Impact(Runner.GetLastTicket()!);
            case TrackEvent.MachineFeed:
            case TrackEvent.MachineUnlocked:
                // One ticket is fed in both cases: with 5 the machine is merely fed, with 1 that
                // same ticket unlocks it.
                var machine = TicketMachineTests.Machine(Ahead, trackEvent == TrackEvent.MachineFeed ? 5 : 1).Machine;
                _track.Host.Step();
                // The last ticket is looked up when the act runs, not while it is arranged.
                return () => machine.TicketAccepted(Runner.GetLastTicket()!);
            case TrackEvent.DoorFeed:
                var spin = TrackFixture.Make(Ahead, at => SpinGatePrefab.Build(at, false));
                spin.Setup();
                // Takes the first door that is active after Setup, and throws if there is none.
                var door = spin.SceneObject.GetComponentsInChildren<SpinDoor>().First(d => d.SceneObject.ActiveInHierarchy);
                return () => door.TicketAccepted(Runner.GetLastTicket()!);
            default:
                return LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate).m_SpinWheel!.SpinMode;
        }
    }
}
