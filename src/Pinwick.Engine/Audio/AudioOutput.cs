namespace Pinwick.Engine;

/// <summary>A world's sound output: the backend in use, the master volume and mute, and the listeners of sound requests.</summary>
public sealed class AudioOutput
{
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public bool MasterMute { get; set; }

    /// <summary>Linear gain over everything, 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Sound requests raised through <see cref="SoundEvent"/>.</summary>
    public event Action<SoundRequest>? Requested;

    internal Action<SoundRequest>? RequestListeners => Requested;
}
