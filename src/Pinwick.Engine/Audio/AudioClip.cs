namespace Pinwick.Engine;

/// <summary>A sound as PCM samples in -1..1, interleaved by channel, with its rate; made in code or read from a file.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1, string? filePath = null) : base(name)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be positive.");
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        FilePath = filePath;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The file the clip was read from, if any.</summary>
    public string? FilePath { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Reads a PCM WAV file (8, 16 or 24-bit integer, or 32-bit float); the clip is named after the file.</summary>
    public static AudioClip FromFile(string path) =>
        WavReader.Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);
}
