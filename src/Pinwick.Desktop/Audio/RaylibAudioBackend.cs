using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Plays the engine's clips on the sound device. Each clip is uploaded once (per start sample and direction); each
/// voice is a light alias of it, so the same clip can sound several times at once. Call <see cref="Update"/> every
/// frame to restart looping voices and free finished ones.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int MaxVoices = 32;
    private const float MinPitch = 0.01f;

    private readonly Dictionary<(AudioClip Clip, int Start, bool Backwards), Sound> _sounds = new(new ClipKeyComparer());
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice;

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device; without one, says so in one line and returns null (the game stays silent).</summary>
    public static RaylibAudioBackend? Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None); // the outcome is reported below, in one line
        AlsaMessages.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(WindowHost.RaylibLogLevel);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Console.Error.WriteLine("No sound device found: the game runs silently."); // before any world exists
        return null;
    }

    public int Play(in AudioPlayback playback)
    {
        int voice = ++_nextVoice;
        if (playback.Clip.SampleCount == 0) return voice;
        if (_voices.Count >= MaxVoices) Stop(_voices.Keys.Min()); // the oldest voice gives way
        var alias = Raylib.LoadSoundAlias(SoundFor(playback.Clip, playback.StartSample, playback.Pitch < 0f));
        Raylib.SetSoundVolume(alias, Math.Clamp(playback.Volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Max(MathF.Abs(playback.Pitch), MinPitch));
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, playback.Loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Restarts looping voices that reached their end and frees the others.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (voice, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _finished.Add(voice);
        }
        foreach (int voice in _finished) Stop(voice);
    }

    public void Dispose()
    {
        foreach (int voice in _voices.Keys.ToArray()) Stop(voice);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip, int start, bool backwards)
    {
        if (!backwards) start = Math.Clamp(start, 0, clip.SampleCount - 1);
        var key = (clip, start, backwards);
        if (_sounds.TryGetValue(key, out var sound)) return sound;
        var samples = ClipSamples.From(clip, start, backwards);
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[key] = sound;
        return sound;
    }

    /// <summary>Clips are told apart by identity, not by the engine's alive-aware equality.</summary>
    private sealed class ClipKeyComparer : IEqualityComparer<(AudioClip Clip, int Start, bool Backwards)>
    {
        public bool Equals((AudioClip Clip, int Start, bool Backwards) a, (AudioClip Clip, int Start, bool Backwards) b) =>
            ReferenceEquals(a.Clip, b.Clip) && a.Start == b.Start && a.Backwards == b.Backwards;

        public int GetHashCode((AudioClip Clip, int Start, bool Backwards) k) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Clip), k.Start, k.Backwards);
    }
}
