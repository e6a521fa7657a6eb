namespace Pinwick.Engine;

/// <summary>
/// The current world's sound output (<see cref="AudioOutput"/>): the backend in use and the master volume and mute.
/// A new world starts with the silent backend and the default master settings; hosts install theirs.
/// </summary>
public static class Audio
{
    private static AudioOutput Output => World.Current.Sound;

    public static IAudioBackend Backend
    {
        get => Output.Backend;
        set => Output.Backend = value;
    }

    public static bool MasterMute
    {
        get => Output.MasterMute;
        set => Output.MasterMute = value;
    }

    /// <summary>Linear gain over everything, 0..1.</summary>
    public static float MasterVolume
    {
        get => Output.MasterVolume;
        set => Output.MasterVolume = value;
    }

    /// <summary>The gain a source of <paramref name="volume"/> plays at, after its mute, its group and the master.</summary>
    public static float FinalVolume(float volume, bool mute, AudioMixerGroup? group)
    {
        if (mute || MasterMute) return 0f;
        return Math.Clamp(volume, 0f, 1f) * (group?.EffectiveVolume ?? 1f) * Math.Clamp(MasterVolume, 0f, 1f);
    }

    /// <summary>Plays a clip once without a source (nothing tracks it); returns the backend's voice.</summary>
    public static int PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f, AudioMixerGroup? group = null, int startSample = 0) =>
        Backend.Play(new AudioPlayback(clip, FinalVolume(volume, false, group), pitch, false, startSample, group?.Path));
}
