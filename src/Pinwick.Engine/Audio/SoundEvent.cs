namespace Pinwick.Engine;

/// <summary>A request to play a sound, raised through <see cref="SoundEvent"/>.</summary>
public readonly record struct SoundRequest(AudioClip Clip, AudioMixerGroup? Group, float Volume, float Pitch, int StartSample);

/// <summary>
/// The process-wide sound event: feedbacks raise it, a sound manager may listen and play the requests on its own
/// sources. Without a listener a request is played once through <see cref="Audio"/>.
/// </summary>
public static class SoundEvent
{
    static SoundEvent() => World.ResetHooks += () => Raised = null;

    public static event Action<SoundRequest>? Raised;

    public static bool HasListeners => Raised is not null;

    public static void Raise(AudioClip clip, AudioMixerGroup? group, float volume, float pitch, int startSample = 0)
    {
        var request = new SoundRequest(clip, group, volume, pitch, startSample);
        if (Raised is { } listeners) listeners(request);
        else Audio.PlayOneShot(clip, volume, pitch, group, startSample);
    }
}
