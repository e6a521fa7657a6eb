namespace Pinwick.Engine;

/// <summary>
/// Plays nothing and records the calls (tests, machines without a sound device): the most recent
/// <see cref="MaxCalls"/> at least, so a long run without sound does not grow with every sound it plays.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int MaxCalls = 4096;

    private readonly List<AudioCall> _calls = new();
    private int _nextVoice;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>The playbacks started so far, in order.</summary>
    public List<AudioPlayback> Plays => _calls.Where(c => c.Kind == AudioCallKind.Play).Select(c => c.Playback!.Value).ToList();

    public int Play(in AudioPlayback playback)
    {
        int voice = ++_nextVoice;
        Record(new AudioCall(AudioCallKind.Play, voice, playback, playback.Volume));
        return voice;
    }

    public void Stop(int voice) => Record(new AudioCall(AudioCallKind.Stop, voice, null, 0f));

    public void SetVolume(int voice, float volume) => Record(new AudioCall(AudioCallKind.SetVolume, voice, null, volume));

    public void Clear() => _calls.Clear();

    private void Record(AudioCall call)
    {
        if (_calls.Count >= 2 * MaxCalls) _calls.RemoveRange(0, MaxCalls);
        _calls.Add(call);
    }
}
