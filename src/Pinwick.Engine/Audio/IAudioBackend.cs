namespace Pinwick.Engine;

/// <summary>What plays sound: the desktop's device, or a silent stand-in.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle (positive).</summary>
    int Play(in AudioPlayback playback);

    /// <summary>Stops a voice; an unknown or finished handle is ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's final volume.</summary>
    void SetVolume(int voice, float volume);
}
