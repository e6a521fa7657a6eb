namespace Pinwick.Engine;

/// <summary>Plays nothing and records every call (tests, machines without a sound device).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> _calls = new();
    private int _nextVoice;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>The playbacks started so far, in order.</summary>
    public List<AudioPlayback> Plays => _calls.Where(c => c.Kind == AudioCallKind.Play).Select(c => c.Playback!.Value).ToList();

    public int Play(in AudioPlayback playback)
    {
        int voice = ++_nextVoice;
        _calls.Add(new AudioCall(AudioCallKind.Play, voice, playback, playback.Volume));
        return voice;
    }

    public void Stop(int voice) => _calls.Add(new AudioCall(AudioCallKind.Stop, voice, null, 0f));

    public void SetVolume(int voice, float volume) => _calls.Add(new AudioCall(AudioCallKind.SetVolume, voice, null, volume));

    public void Clear() => _calls.Clear();
}
