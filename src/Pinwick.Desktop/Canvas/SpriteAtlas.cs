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
    // Painted icons get their mipmaps when first drawn: building them all would hold up the first frame.
    private readonly HashSet<string> _unfiltered = new(StringComparer.Ordinal);
    private readonly string _spriteFolder;

    public SpriteAtlas(GameFont font, string spriteFolder)
    {
        _spriteFolder = spriteFolder;
        var painted = new List<string>();
        foreach (var name in IconPainter.Names())
        {
            switch (name)
            {
                case Icons.Rounded or Icons.Button: Add(name, PaintRounded(IconPainter.Size * RoundedBorder)); break;
                case Icons.Circle: Add(name, PaintRounded(IconPainter.Size * 0.5f)); break;
                default: painted.Add(name); break;
            }
        }
        PaintSheet(painted, font);
    }

    /// <summary>The texture for a sprite name, or null to draw a plain rectangle.</summary>
    public Texture2D? Find(string name)
    {
        if (_textures.TryGetValue(name, out var texture))
        {
            if (!_unfiltered.Remove(name)) return texture;
            Filter(ref texture);
            return _textures[name] = texture;
        }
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

    /// <summary>
    /// Paints the icons side by side on one render target, each clipped to its own square, and reads them back at
    /// once: one target and one read of the picture instead of one of each per icon.
    /// </summary>
    private void PaintSheet(List<string> names, GameFont font)
    {
        int size = IconPainter.Size;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(names.Count));
        int rows = (names.Count + columns - 1) / columns;
        var target = Raylib.LoadRenderTexture(columns * size, rows * size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        for (int i = 0; i < names.Count; i++)
        {
            var (x, y) = (i % columns * size, i / columns * size);
            Raylib.BeginScissorMode(x, y, size, size);
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, y, 0);
            IconPainter.Paint(names[i], font);
            Rlgl.PopMatrix();
            Raylib.EndScissorMode();
        }
        Raylib.EndTextureMode();
        // render targets are stored bottom up; turned over here so every texture reads top down
        var sheet = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref sheet);
        for (int i = 0; i < names.Count; i++)
        {
            var image = Raylib.ImageFromImage(sheet, new Rectangle(i % columns * size, i / columns * size, size, size));
            Add(names[i], Raylib.LoadTextureFromImage(image));
            Raylib.UnloadImage(image);
        }
        Raylib.UnloadImage(sheet);
    }

    /// <summary>White with a rounded square's smooth coverage as alpha; corners of half the side make a disc.</summary>
    private static Texture2D PaintRounded(float radius)
    {
        int size = IconPainter.Size;
        var pixels = new Raylib_cs.Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                byte alpha = (byte)MathF.Round(RoundedMask.Coverage(x, y, size, radius) * 255f);
                pixels[y * size + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha);
            }
        return Upload(pixels, size);
    }

    private void Add(string name, Texture2D texture)
    {
        _textures[name] = texture;
        _unfiltered.Add(name);
    }

    private static unsafe Texture2D Upload(Raylib_cs.Color[] pixels, int size)
    {
        fixed (Raylib_cs.Color* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static unsafe void Filter(ref Texture2D texture)
    {
        fixed (Texture2D* t = &texture) Raylib.GenTextureMipmaps(t);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }
}
