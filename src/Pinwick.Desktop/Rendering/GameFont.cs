using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// The bundled TTF font, rasterised once at a large size and filtered for scaling down, with each string's
/// UTF-8 bytes and size cached so drawing text every frame does not allocate.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    public const int BaseSize = 72;
    public const float SpacingRatio = 0.02f;
    private const int CacheLimit = 2048;
    private const string ExtraGlyphs = "×•…°€£¥←→↑↓★✓✗";

    private readonly Dictionary<string, (byte[] Utf8, Vector2 Size)> _cache = new(StringComparer.Ordinal);

    public GameFont(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The game font is missing: {path}", path);
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        foreach (var rune in ExtraGlyphs.EnumerateRunes()) codepoints.Add(rune.Value);
        Font = Raylib.LoadFontEx(path, BaseSize, codepoints.ToArray(), codepoints.Count);
        if (!Raylib.IsFontValid(Font)) throw new InvalidOperationException($"The game font could not be loaded: {path}");
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(&texture);
        Font.Texture = texture;
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
    }

    public Font Font;

    /// <summary>Size of the text at <see cref="BaseSize"/>.</summary>
    public Vector2 Measure(string text) => Entry(text).Size;

    /// <summary>Draws text with its top left at <paramref name="position"/>, <paramref name="size"/> pixels high.</summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color)
    {
        var entry = Entry(text);
        fixed (byte* p = entry.Utf8)
            Raylib.DrawTextEx(Font, (sbyte*)p, position, size, size * SpacingRatio, color);
    }

    public void Dispose() => Raylib.UnloadFont(Font);

    private (byte[] Utf8, Vector2 Size) Entry(string text)
    {
        if (_cache.TryGetValue(text, out var entry)) return entry;
        if (_cache.Count >= CacheLimit) _cache.Clear();
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Vector2 size;
        fixed (byte* p = bytes) size = Raylib.MeasureTextEx(Font, (sbyte*)p, BaseSize, BaseSize * SpacingRatio);
        entry = (bytes, size);
        _cache[text] = entry;
        return entry;
    }
}
