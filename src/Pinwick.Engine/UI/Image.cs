namespace Pinwick.Engine.UI;

/// <summary>
/// A sprite or icon, named; the renderer resolves the name (procedural icons are drawn by the desktop).
/// A filled image draws only <see cref="FillAmount"/> of itself, horizontally, vertically or radially.
/// </summary>
public sealed class Image : Graphic
{
    public enum ImageType { Simple, Filled }

    public enum FillKind { Horizontal, Vertical, Radial360 }

    private float _fillAmount = 1f;

    /// <summary>The sprite or icon name; none draws a plain rectangle in the colour.</summary>
    public string? Sprite;

    public ImageType Type = ImageType.Simple;
    public FillKind FillMethod = FillKind.Horizontal;

    /// <summary>Where the fill starts: 0 left/bottom/top for horizontal/vertical/radial, 1 the opposite side.</summary>
    public int FillOrigin;

    public bool FillClockwise = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? _fillAmount : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The local rectangle the sprite covers, for a sprite of width / height <paramref name="spriteAspect"/>.</summary>
    public UIRect GetDrawRect(float spriteAspect)
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || spriteAspect <= 0f || r.Width <= 0f || r.Height <= 0f) return r;
        if (r.Width / r.Height > spriteAspect)
        {
            float w = r.Height * spriteAspect;
            return new UIRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / spriteAspect;
        return new UIRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
