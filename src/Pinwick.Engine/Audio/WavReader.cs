/*
 * Turns the bytes of a WAV file into float samples in an AudioClip. Read checks the header, then
 * walks the chunks in file order; ReadFormat validates the format chunk, and its result tells
 * Decode how to convert the first data chunk, which ends the walk. No state is kept between calls,
 * and refused input raises InvalidDataException naming the path, or the clip name without one.
 */
using System.Buffers.Binary;

namespace Pinwick.Engine;

/// <summary>Decodes RIFF/WAVE PCM data into an <see cref="AudioClip"/>; anything else is refused with a clear message.</summary>
internal static class WavReader
{
    private const ushort IntegerPcm = 1;
    private const ushort FloatPcm = 3;
    private const ushort Extensible = 0xFFFE;

    public static AudioClip Read(string name, byte[] data, string? path = null)
    {
        string where = path ?? name;
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw new InvalidDataException($"'{where}' is not a WAV file.");
        (ushort format, int channels, int rate, int bits)? fmt = null;
        int offset = 12;
        while (offset + 8 <= data.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset + 4));
            int body = offset + 8;
            if (size < 0 || body + size > data.Length) throw new InvalidDataException($"'{where}' has a truncated chunk.");
            if (Tag(data, offset, "fmt ")) fmt = ReadFormat(data.AsSpan(body, size), where);
            else if (Tag(data, offset, "data"))
            {
                if (fmt is not { } f) throw new InvalidDataException($"'{where}' has sound data before its format.");
                return new AudioClip(name, Decode(data.AsSpan(body, size), f.format, f.bits, where), f.rate, f.channels, path);
            }
            // Odd-sized bodies are followed by a pad byte that the size leaves out: a 5-byte body
            // at 20 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"'{where}' has no sound data.");
    }

    private static (ushort, int, int, int) ReadFormat(ReadOnlySpan<byte> chunk, string where)
    {
        if (chunk.Length < 16) throw new InvalidDataException($"'{where}' has a short format chunk.");
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        // The extensible form holds the actual code at byte 24; a chunk too short for that keeps
        // 0xFFFE and is refused below.
        if (format == Extensible && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        bool known = (format == IntegerPcm && bits is 8 or 16 or 24) || (format == FloatPcm && bits == 32);
        if (!known || channels == 0 || rate <= 0)
            throw new InvalidDataException($"'{where}' uses an unsupported encoding (format {format}, {bits} bits).");
        return (format, channels, rate, bits);
    }

    private static float[] Decode(ReadOnlySpan<byte> pcm, ushort format, int bits, string where)
    {
        // ReadFormat admits only 8, 16, 24 or 32 bits, so the width is never zero; trailing bytes
        // short of a whole sample are dropped.
        int width = bits / 8;
        var samples = new float[pcm.Length / width];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = pcm.Slice(i * width, width);
            // 8-bit data is unsigned around 128, so 0 gives -1. For 24-bit, shifting up and back
            // extends the sign: FF FF FF becomes -1 before the division.
            samples[i] = (format, bits) switch
            {
                (FloatPcm, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => throw new InvalidDataException($"'{where}' uses {bits}-bit samples."),
            };
        }
        return samples;
    }

    /// <summary>
    /// Needs four readable bytes from the given offset, which Read's length checks ensure.
    /// </summary>
    private static bool Tag(byte[] data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];
}
