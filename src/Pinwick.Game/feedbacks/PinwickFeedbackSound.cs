/*
 * Chooses a clip, works out its volume, pitch and start sample, and sends it down one of four
 * playback routes. OnInitialise prepares the source or pool that the Cached and Pool routes need;
 * the other two need no preparation. OnPlay picks the clip and PlayAudioSource does the rest, with
 * PlayOn setting up the source for the routes that hold one directly. The editor test methods
 * bypass OnPlay and use a temporary host of their own.
 */
using System.Collections;
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>
/// Plays a clip (or a random one of a list) through the global sound event, a cached source, a source made for the
/// play or a pool of sources. Silent while the player's sound switch is off.
/// </summary>
public sealed class PinwickFeedbackSound : Feedback
{
    public enum PlayMethods
    {
        Event = 0,
        Cached = 1,
        OnDemand = 2,
        Pool = 3,
    }

    public AudioClip? Sfx;
    public AudioClip?[] RandomSfx = [];
    public bool TestButton;
    public bool TestStopButton;
    public PlayMethods PlayMethod = PlayMethods.Event;
    public int PoolSize = 10;
    public float MinVolume = 1f;
    public float MaxVolume = 1f;
    public float MinPitch = 1f;
    public float MaxPitch = 1f;
    public AudioMixerGroup? SfxAudioMixerGroup;

    private AudioClip? RandomClip;
    private AudioSource? CachedAudioSource;
    private AudioSourcePool? Pool;
    private float Duration;
    private AudioSource? EditorAudioSource;

    /// <summary>
    /// The random pick isn't known before the play, so without Sfx the longest clip in the list
    /// stands for the duration, or 0 if there is none. Assigned values are ignored.
    /// </summary>
    public override float FeedbackDuration
    {
        get
        {
            if (Sfx is not null) return Sfx.Length;
            float longest = 0f;
            foreach (var clip in RandomSfx)
                if (clip is not null) longest = Math.Max(longest, clip.Length);
            return longest;
        }
        set { }
    }

    /// <summary>The pooled sources (Pool mode, after initialisation).</summary>
    public IReadOnlyList<AudioSource> PooledSources => Pool?.Sources ?? [];

    /// <summary>The length of the clip last played.</summary>
    public float LastDuration => Duration;

    protected override void OnInitialise(SceneObject owner)
    {
        // Only the method chosen at this point gets its source or pool. Switching PlayMethod to
        // Cached or Pool afterwards finds a null field, and the play is silent.
        if (PlayMethod == PlayMethods.Cached) CachedAudioSource = CreateAudioSource(owner, "CachedFeedbackAudioSource");
        if (PlayMethod == PlayMethods.Pool) Pool = new AudioSourcePool(owner.Transform, PoolSize);
    }

    private static AudioSource CreateAudioSource(SceneObject owner, string name)
    {
        var host = new SceneObject(name, owner.Transform);
        host.Transform.Position = owner.Transform.Position;
        return host.AddComponent<AudioSource>();
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (!FeedbackSettings.IsSoundOn || !Active) return;
        // Sfx wins over the list, and the random draw is made only when Sfx is null. An empty list
        // or a null entry ends the play here.
        var clip = Sfx ?? PickRandomClip();
        if (clip is null) return;
        Duration = clip.Length;
        PlayAudioSource(clip, position, ResolveIntensity(intensity));
    }

    /// <summary>A uniform draw, or the bound itself when both are equal, so a fixed sound takes nothing from the game's random sequence.</summary>
    private static float Between(float min, float max) => min == max ? min : GameRandom.Range(min, max);

    private AudioClip? PickRandomClip()
    {
        if (RandomSfx.Length == 0) return null;
        // Relies on Range leaving out its upper bound: three clips must give index 0, 1 or 2.
        RandomClip = RandomSfx[GameRandom.Range(0, RandomSfx.Length)];
        return RandomClip;
    }

    private void PlayAudioSource(AudioClip clip, Vector3 position, float intensity)
    {
        // Volume is drawn before pitch, and both after the clip. Reordering them would change
        // which values a given random sequence produces.
        float volume = Between(MinVolume, MaxVolume);
        float pitch = Between(MinPitch, MaxPitch);
        // A reversed play starts on the last sample and runs back with a negated pitch: 1000
        // samples start at 999, and pitch 1 becomes -1.
        int startSample = NormalPlayDirection ? 0 : clip.SampleCount - 1;
        if (!NormalPlayDirection) pitch = -pitch;
        if (!Timing.ConstantIntensity) volume *= intensity;
        switch (PlayMethod)
        {
            case PlayMethods.Event:
                SoundEvent.Raise(clip, SfxAudioMixerGroup, volume, pitch, startSample);
                break;
            case PlayMethods.OnDemand:
                var temp = new SceneObject("TempAudio");
                // This is the only route that uses the play position; the cached source sits under
                // the owner instead.
                temp.Transform.Position = position;
                PlayOn(temp.AddComponent<AudioSource>(), clip, startSample, volume, pitch);
                World.Destroy(temp, clip.Length);
                break;
            case PlayMethods.Cached:
                if (CachedAudioSource != null) PlayOn(CachedAudioSource, clip, startSample, volume, pitch);
                break;
            case PlayMethods.Pool:
                Pool?.TryPlay(clip, volume, pitch, SfxAudioMixerGroup, startSample);
                break;
        }
    }

    private void PlayOn(AudioSource source, AudioClip clip, int startSample, float volume, float pitch)
    {
        source.Clip = clip;
        source.TimeSamples = startSample;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = false;
        // Without a group of its own the feedback leaves the source's current output group alone.
        if (SfxAudioMixerGroup is not null) source.OutputGroup = SfxAudioMixerGroup;
        source.Play();
    }

    /// <summary>Editor aid: plays the clip once on a host that removes itself.</summary>
    public void TestPlaySound()
    {
        var clip = Sfx ?? PickRandomClip();
        if (clip is null)
        {
            Logger.LogError(nameof(PinwickFeedbackSound), Label + " on " + SceneObject.Name + " can't play in editor mode, you haven't set its Sfx.");
            return;
        }
        var host = new SceneObject("EditorTestAS_WillAutoDestroy");
        host.Transform.Position = Transform.Position;
        EditorAudioSource = host.AddComponent<AudioSource>();
        // The test ignores the sound switch, Active, intensity and play direction, and it draws
        // from the random sequence even when the bounds are equal.
        PlayOn(EditorAudioSource, clip, 0, GameRandom.Range(MinVolume, MaxVolume), GameRandom.Range(MinPitch, MaxPitch));
        StartRoutine(DestroyAfter(host, clip.Length));
    }

    /// <summary>Editor aid: stops the test play.</summary>
    public void TestStopSound()
    {
        // Only silences the latest test; its host stays until DestroyAfter removes it, after which
        // the null check skips the call.
        if (EditorAudioSource != null) EditorAudioSource.Stop();
    }

    private static IEnumerator DestroyAfter(SceneObject host, float seconds)
    {
        yield return Wait.Seconds(seconds);
        World.Destroy(host);
    }
}
