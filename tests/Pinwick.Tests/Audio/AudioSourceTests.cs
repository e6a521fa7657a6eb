/*
 * Checks how sources, mixer groups, the source pool and sound events turn into calls on a silent
 * backend that records them. Make sets up the host, backend and clip, and Source puts the clip on
 * a new speaker object. Sound time passes as the host steps, so a test starts a sound, runs the
 * host for a known time, then reads IsPlaying and the recorded calls. Make has to come first,
 * because a new host ends the world before it and the backend is static.
 */
using Pinwick.Engine;
using Output = Pinwick.Engine.Audio;

namespace Pinwick.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A host on a 0.1 s clock, a fresh silent backend, and a one-second clip of 100 samples.</summary>
    private static (HeadlessHost Host, SilentAudioBackend Backend, AudioClip Clip) Make()
    {
        var host = new HeadlessHost(0.1f);
        var backend = new SilentAudioBackend();
        Output.Backend = backend;
        return (host, backend, new AudioClip("beep", new float[100], 100));
    }

    private static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The clip lasts 100 / 100 = 1 s. Pitch 2 halves that, starting at sample 50 leaves half of
    /// it, and pitch -1 from sample 99 runs backwards over the whole clip. Stopping one 0.1 s step
    /// short of the expected end pins the moment to a single step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f)]
    [InlineData(2f, 0, 0.5f)]
    [InlineData(1f, 50, 0.5f)]
    [InlineData(-1f, 99, 1f)]
    public void PlaysForTheRestOfTheClipAtItsPitch(float pitch, int startSample, float seconds)
    {
        var (host, backend, clip) = Make();
        var source = Source(clip);
        source.Pitch = pitch;
        source.TimeSamples = startSample;
        source.Play();
        host.RunFor(seconds - 0.1f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.1f);
        Assert.False(source.IsPlaying);
        var play = Assert.Single(backend.Plays);
        Assert.Equal((pitch, startSample, "beep"), (play.Pitch, play.StartSample, play.Clip.Name));
    }

    /// <summary>
    /// With the time scale at 0 the one-second clip is still heard at 0.5 s and over by 3.5 s, so
    /// sound runs on unscaled time.
    /// </summary>
    [Fact]
    public void LoopingPlaysUntilStoppedAndTheTimeScaleDoesNotShortenSound()
    {
        var (host, backend, clip) = Make();
        GameTime.TimeScale = 0f;
        var looping = Source(clip);
        looping.Loop = true;
        looping.Play();
        var once = Source(clip);
        once.Play();
        host.RunFor(0.5f);
        Assert.True(once.IsPlaying);
        host.RunFor(3f);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Assert.False(looping.IsPlaying);
        Assert.Equal(AudioCallKind.Stop, backend.Calls[^1].Kind);
    }

    [Fact]
    public void VolumeCombinesSourceGroupsAndMasterAndFollowsChangesWhilePlaying()
    {
        var (host, backend, clip) = Make();
        var master = new AudioMixerGroup("Master") { Volume = 0.5f };
        var sfx = new AudioMixerGroup("Sfx", master) { Volume = 0.5f };
        var source = Source(clip);
        source.Volume = 0.8f;
        source.OutputGroup = sfx;
        source.Play();
        var play = Assert.Single(backend.Plays);
        // 0.8 from the source times 0.5 from Sfx times 0.5 from Master gives 0.2.
        Assert.Equal((0.2f, "Master/Sfx"), (play.Volume, play.Group));

        master.Mute = true;
        host.Step();
        Assert.Equal(new AudioCall(AudioCallKind.SetVolume, backend.Calls[0].Voice, null, 0f), backend.Calls[^1]);
        master.Mute = false;
        Output.MasterMute = true;
        host.Step();
        // One mute replaces the other between two steps, so the volume stays 0 and nothing new is
        // sent: the calls remain the play and one SetVolume.
        Assert.Equal(2, backend.Calls.Count);
    }

    [Fact]
    public void MutedSourceStillPlaysSilentlyAndDisablingStopsIt()
    {
        var (host, backend, clip) = Make();
        var source = Source(clip);
        source.Mute = true;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, backend.Plays[0].Volume);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioCallKind.Stop, backend.Calls[^1].Kind);
        // A step after disabling must pass without an exception.
        host.Step();
    }

    /// <summary>
    /// The clip ends at 1.0 s. The one-shots start at 0.8 s and end at 1.1 s and 1.8 s, so at 1.7 s
    /// only the longer one keeps the source busy, and at 1.9 s nothing does.
    /// </summary>
    [Fact]
    public void OneShotsOverlapAndKeepTheSourceBusy()
    {
        var (host, backend, clip) = Make();
        var source = Source(clip);
        var shortClip = new AudioClip("tick", new float[30], 100);
        source.Play();
        host.RunFor(0.8f);
        source.PlayOneShot(shortClip, 0.5f);
        source.PlayOneShot(clip, 0.5f);
        Assert.Equal(3, backend.Plays.Count);
        Assert.Equal(0.5f, backend.Plays[1].Volume);
        host.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayWithoutAClipDoesNothing()
    {
        var (_, backend, _) = Make();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void PoolDropsPlaysWhileAllTenSourcesAreBusy()
    {
        var (host, backend, clip) = Make();
        var owner = new SceneObject("sound-fx");
        var pool = new AudioSourcePool(owner.Transform, 10);
        Assert.Equal("PooledAudioSource9", pool.Sources[9].SceneObject.Name);
        for (int i = 0; i < 10; i++) Assert.True(pool.TryPlay(clip));
        Assert.False(pool.TryPlay(clip));
        // The refused eleventh play must not reach the backend either.
        Assert.Equal(10, backend.Plays.Count);
        host.RunFor(1f);
        Assert.True(pool.TryPlay(clip, 0.5f, -1f, startSample: 99));
        Assert.Equal(1, pool.BusyCount);
    }

    [Fact]
    public void SoundEventGoesToListenersOrPlaysOnceWithoutThem()
    {
        var (_, backend, clip) = Make();
        SoundEvent.Raise(clip, null, 0.5f, 1f);
        Assert.Equal(0.5f, Assert.Single(backend.Plays).Volume);

        var heard = new List<SoundRequest>();
        SoundEvent.Raised += heard.Add;
        SoundEvent.Raise(clip, null, 1f, -1f, 99);
        Assert.Equal(new SoundRequest(clip, null, 1f, -1f, 99), Assert.Single(heard));
        // The count is still one from the first raise: with a listener attached, the event no
        // longer plays the clip itself.
        Assert.Single(backend.Plays);
    }
}
