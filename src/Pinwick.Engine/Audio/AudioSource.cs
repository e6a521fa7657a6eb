namespace Pinwick.Engine;

/// <summary>
/// Plays clips through <see cref="Audio.Backend"/>. Whether it is playing follows the clip's length, the start
/// sample and the pitch on the real-time clock (sound is not slowed by the game's time scale). Disabling the
/// source stops it; changes of volume, mute, group or master reach the playing voice each frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public float Volume = 1f;

    /// <summary>Playback speed; negative plays backwards.</summary>
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;
    public AudioMixerGroup? OutputGroup;

    /// <summary>Starts <see cref="Clip"/> whenever the source is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>The sample the next <see cref="Play"/> starts from.</summary>
    public int TimeSamples;

    private int _voice;
    private double _endsAt;
    private double _oneShotsEndAt;
    private readonly List<int> _oneShots = new();
    private float _sentVolume;

    public bool IsPlaying => (_voice != 0 && (Loop || Now < _endsAt)) || Now < _oneShotsEndAt;

    /// <summary>The gain the backend is asked to use now.</summary>
    public float FinalVolume => Audio.FinalVolume(Volume, Mute, OutputGroup);

    /// <summary>Restarts the source with <see cref="Clip"/> from <see cref="TimeSamples"/>; nothing without a clip.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null) return;
        _sentVolume = FinalVolume;
        int start = Math.Clamp(TimeSamples, 0, Math.Max(0, Clip.SampleCount - 1));
        _voice = Audio.Backend.Play(new AudioPlayback(Clip, _sentVolume, Pitch, Loop, start, OutputGroup?.Path));
        _endsAt = Now + SecondsToEnd(Clip, start, Pitch);
    }

    /// <summary>Plays a clip over whatever the source plays, at the source's settings scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var playback = new AudioPlayback(clip, Audio.FinalVolume(Volume * volumeScale, Mute, OutputGroup), Pitch, false, 0, OutputGroup?.Path);
        _oneShots.Add(Audio.Backend.Play(playback));
        _oneShotsEndAt = Math.Max(_oneShotsEndAt, Now + SecondsToEnd(clip, 0, Pitch));
    }

    public void Stop()
    {
        StopVoice();
        foreach (int voice in _oneShots) Audio.Backend.Stop(voice);
        _oneShots.Clear();
        _oneShotsEndAt = 0;
    }

    /// <summary>Seconds a play from <paramref name="startSample"/> lasts; forever at pitch 0.</summary>
    public static double SecondsToEnd(AudioClip clip, int startSample, float pitch)
    {
        if (pitch == 0f) return double.PositiveInfinity;
        int samples = pitch > 0f ? clip.SampleCount - startSample : startSample + 1;
        return samples / (double)clip.SampleRate / MathF.Abs(pitch);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnLateFrame()
    {
        if (_voice == 0 || !IsPlaying) return;
        float volume = FinalVolume;
        if (volume == _sentVolume) return;
        _sentVolume = volume;
        Audio.Backend.SetVolume(_voice, volume);
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    private static double Now => GameTime.RealtimeAsDouble;

    private void StopVoice()
    {
        if (_voice == 0) return;
        if (IsPlaying) Audio.Backend.Stop(_voice);
        _voice = 0;
    }
}
