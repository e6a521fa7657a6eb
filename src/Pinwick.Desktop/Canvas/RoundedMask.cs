using System.Numerics;

namespace Pinwick.Desktop;

/// <summary>
/// The rounded square behind panels and buttons, as smooth coverage per texel. Panels stretch its corners several
/// times over, so a hard-edged corner would show as steps; a soft one-texel edge stays smooth when magnified.
/// </summary>
public static class RoundedMask
{
    /// <summary>How much of texel (x, y) of a <paramref name="size"/> square with corners of <paramref name="radius"/> is covered, 0 to 1.</summary>
    public static float Coverage(int x, int y, int size, float radius)
    {
        float half = size * 0.5f;
        var p = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - radius);
        float distance = Vector2.Max(p, Vector2.Zero).Length() + MathF.Min(MathF.Max(p.X, p.Y), 0f) - radius;
        return Math.Clamp(0.5f - distance, 0f, 1f);
    }
}
