namespace Pinwick.Engine;

/// <summary>
/// A fixed set of audio sources on child objects of a parent. A play takes the first source that is not playing;
/// when every source is busy the play is dropped.
/// </summary>
public sealed class AudioSourcePool
{
    private readonly AudioSource[] _sources;

    /// <summary>Creates <paramref name="size"/> hosts named <paramref name="hostName"/> + index under <paramref name="parent"/>.</summary>
    public AudioSourcePool(Transform parent, int size, string hostName = "PooledAudioSource")
    {
        _sources = new AudioSource[Math.Max(0, size)];
        for (int i = 0; i < _sources.Length; i++)
        {
            var host = new SceneObject(hostName + i, parent);
            _sources[i] = host.AddComponent<AudioSource>();
        }
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    public int BusyCount => _sources.Count(s => s && s.IsPlaying);

    /// <summary>The first live source that is not playing, or null when all are busy.</summary>
    public AudioSource? FreeSource() => _sources.FirstOrDefault(s => s && !s.IsPlaying);

    /// <summary>Plays on a free source; false (and nothing played) when all are busy.</summary>
    public bool TryPlay(AudioClip clip, float volume = 1f, float pitch = 1f, AudioMixerGroup? group = null, int startSample = 0)
    {
        var source = FreeSource();
        if (source is null) return false;
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = false;
        source.TimeSamples = startSample;
        if (group is not null) source.OutputGroup = group;
        source.Play();
        return true;
    }
}
