using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// The textures behind sprite names: the procedural icons, painted once at start-up, and PNG files under
/// <c>content/sprites/</c> loaded on first use. A name with neither is reported once and drawn as a plain rectangle.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    /// <summary>Share of the rounded icon's side taken by each corner, for stretching it.</summary>
    public const float RoundedBorder = 0.375f;

    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly string _spriteFolder;

    public SpriteAtlas(GameFont font, string spriteFolder)
    {
        _spriteFolder = spriteFolder;
        foreach (var name in IconPainter.Names()) _textures[name] = name switch
        {
            Icons.Rounded or Icons.Button => PaintRounded(IconPainter.Size * RoundedBorder),
            Icons.Circle => PaintRounded(IconPainter.Size * 0.5f),
            _ => Paint(name, font),
        };
    }

    /// <summary>The texture for a sprite name, or null to draw a plain rectangle.</summary>
    public Texture2D? Find(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        if (_missing.Contains(name)) return null;
        string path = Path.Combine(_spriteFolder, name + ".png");
        if (IsPlainName(name) && File.Exists(path))
        {
            texture = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(texture))
            {
                Filter(ref texture);
                _textures[name] = texture;
                return texture;
            }
        }
        _missing.Add(name);
        Log.Warning($"Sprite '{name}' is neither a drawn icon nor a file in {_spriteFolder}; it is drawn as a plain rectangle.");
        return null;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    /// <summary>Sprite names come from content; only plain file names are looked up, never paths.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains("..", StringComparison.Ordinal);

    private static Texture2D Paint(string name, GameFont font)
    {
        var target = Raylib.LoadRenderTexture(IconPainter.Size, IconPainter.Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        IconPainter.Paint(name, font);
        Raylib.EndTextureMode();
        // render targets are stored bottom up; turned over here so every texture reads top down
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Filter(ref texture);
        return texture;
    }

    /// <summary>White with a rounded square's smooth coverage as alpha; corners of half the side make a disc.</summary>
    private static Texture2D PaintRounded(float radius)
    {
        int size = IconPainter.Size;
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                byte alpha = (byte)MathF.Round(RoundedMask.Coverage(x, y, size, radius) * 255f);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Filter(ref texture);
        return texture;
    }

    private static unsafe void Filter(ref Texture2D texture)
    {
        fixed (Texture2D* t = &texture) Raylib.GenTextureMipmaps(t);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }
}
