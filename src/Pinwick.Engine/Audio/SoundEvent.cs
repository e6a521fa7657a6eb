namespace Pinwick.Engine;

/// <summary>A request to play a sound, raised through <see cref="SoundEvent"/>.</summary>
public readonly record struct SoundRequest(AudioClip Clip, AudioMixerGroup? Group, float Volume, float Pitch, int StartSample);

/// <summary>
/// The current world's sound event: feedbacks raise it, a sound manager may listen and play the requests on its own
/// sources. Without a listener a request is played once through <see cref="Audio"/>.
/// </summary>
public static class SoundEvent
{
    public static event Action<SoundRequest>? Raised
    {
        add => World.Current.Sound.Requested += value;
        remove => World.Current.Sound.Requested -= value;
    }

    public static bool HasListeners => World.Current.Sound.RequestListeners is not null;

    public static void Raise(AudioClip clip, AudioMixerGroup? group, float volume, float pitch, int startSample = 0)
    {
        var request = new SoundRequest(clip, group, volume, pitch, startSample);
        if (World.Current.Sound.RequestListeners is { } listeners) listeners(request);
        else Audio.PlayOneShot(clip, volume, pitch, group, startSample);
    }
}
