using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// Scales a canvas with the screen against a reference resolution. The scale factor blends, on a logarithmic scale,
/// between matching the width (0) and matching the height (1).
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;

    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height; kept in [0, 1].</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per reference pixel for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || ScreenInfo.Width <= 0 || ScreenInfo.Height <= 0)
                return 1f;
            float logWidth = MathF.Log2(ScreenInfo.Width / ReferenceResolution.X);
            float logHeight = MathF.Log2(ScreenInfo.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        }
    }
}
