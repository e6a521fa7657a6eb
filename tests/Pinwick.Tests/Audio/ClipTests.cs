/*
 * Checks the two ways a clip comes about: synthesised in code, or read from WAV data. Wav builds a
 * small file in memory whose header fields the tests can vary, so good, unsupported and cut-off
 * data come from the same writer. Tests that go through AudioClip.FromFile write to a uniquely
 * named temporary file and delete it in a finally block, even when an assertion fails.
 */
using System.Text;
using Pinwick.Engine;

namespace Pinwick.Tests.Audio;

public class ClipTests
{
    /// <summary>
    /// Holds factories rather than finished clips, so that the test can make each sound twice and
    /// compare the samples.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Synthesised => new()
    {
        { "click", ClipSynth.Click },
        { "pop", ClipSynth.Pop },
        { "coin", ClipSynth.Coin },
        { "whoosh", ClipSynth.Whoosh },
        { "win", ClipSynth.Win },
        { "lose", ClipSynth.Lose },
    };

    [Theory]
    [MemberData(nameof(Synthesised))]
    public void SynthesisedClipsAreAudibleBoundedAndRepeatable(string name, Func<AudioClip> make)
    {
        var clip = make();
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.02f, 1f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f);
        Assert.Equal(clip.Samples, make().Samples);
    }

    private static byte[] Wav(short format, short channels, int rate, short bits, byte[] pcm)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own 8-byte header: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36, plus the samples.
        w.Write(36 + pcm.Length);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(pcm.Length);
        w.Write(pcm);
        return stream.ToArray();
    }

    [Fact]
    public void WavFileBecomesAClipWithItsSamplesAndLength()
    {
        var path = Path.Combine(Path.GetTempPath(), $"pinwick-{Guid.NewGuid():N}.wav");
        byte[] pcm = [0x00, 0x40, 0x00, 0xC0, 0xFF, 0x7F, 0x00, 0x80];
        File.WriteAllBytes(path, Wav(1, 2, 2, 16, pcm));
        try
        {
            var clip = AudioClip.FromFile(path);
            // Four 16-bit samples over two channels make two frames, which last 1 s at 2 Hz.
            // Dividing by 32768 puts the lowest sample at exactly -1 and the highest just under 1.
            Assert.Equal((2, 2, 1f, path), (clip.Channels, clip.SampleCount, clip.Length, clip.FilePath));
            Assert.Equal([0.5f, -0.5f, 32767f / 32768f, -1f], clip.Samples);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The first row never reaches Wav, so its format and bits are ignored. The others change one
    /// field each from the accepted pair of format 1 and 16 bits.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 16, "not a WAV file")]
    [InlineData(true, 2, 16, "unsupported encoding")]
    [InlineData(true, 1, 12, "unsupported encoding")]
    public void BadWavDataIsRefusedWithTheFileNamed(bool riff, short format, short bits, string message)
    {
        var data = riff ? Wav(format, 1, 8000, bits, new byte[4]) : Encoding.ASCII.GetBytes("OggS and then some bytes");
        var path = Path.Combine(Path.GetTempPath(), $"pinwick-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, data);
        try
        {
            var ex = Assert.Throws<InvalidDataException>(() => AudioClip.FromFile(path));
            Assert.Contains(message, ex.Message);
            Assert.Contains(path, ex.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TruncatedDataChunkIsRefused()
    {
        var data = Wav(1, 1, 8000, 16, new byte[8]);
        // The data header still promises 8 bytes while only 4 remain.
        Array.Resize(ref data, data.Length - 4);
        Assert.Throws<InvalidDataException>(() => WavReader.Read("short", data));
    }
}
