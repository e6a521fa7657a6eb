using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Maps an interface object's local pixels to window pixels (through the reference screen), keeping only the flat 2D part of its transform.</summary>
public static class CanvasMath
{
    /// <summary>Local (x right, y up) → window (origin top left, y down).</summary>
    public static Matrix4x4 LocalToWindow(in Matrix4x4 localToWorld, Letterbox box)
    {
        var m = localToWorld;
        var flat = new Matrix4x4(
            m.M11, m.M12, 0f, 0f,
            m.M21, m.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            m.M41, m.M42, 0f, 1f);
        return flat * ScreenToWindow(box);
    }

    /// <summary>Text space (x right, y down, from the rectangle's top left) → window, for the rectangle <paramref name="rect"/>.</summary>
    public static Matrix4x4 TextToWindow(in Matrix4x4 localToWorld, Engine.UI.UIRect rect, Letterbox box) =>
        new Matrix4x4(1f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 1f, 0f, rect.X, rect.Y + rect.Height, 0f, 1f) * LocalToWindow(localToWorld, box);

    private static Matrix4x4 ScreenToWindow(Letterbox box) =>
        new(box.ScaleX, 0f, 0f, 0f, 0f, -box.ScaleY, 0f, 0f, 0f, 0f, 1f, 0f, box.X, box.Y + box.Height, 0f, 1f);

    /// <summary>Where a horizontal or vertical fill of <paramref name="amount"/> leaves the rectangle and its texture window.</summary>
    public static (Engine.UI.UIRect Rect, Vector4 Uv) Crop(Engine.UI.UIRect r, Engine.UI.Image.FillKind kind, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (kind == Engine.UI.Image.FillKind.Horizontal)
        {
            float w = r.Width * amount;
            return origin == 0
                ? (r with { Width = w }, new Vector4(0f, 0f, amount, 1f))
                : (r with { X = r.X + r.Width - w, Width = w }, new Vector4(1f - amount, 0f, 1f, 1f));
        }
        float h = r.Height * amount;
        // texture v runs top to bottom; local y runs bottom to top
        return origin == 0
            ? (r with { Height = h }, new Vector4(0f, 1f - amount, 1f, 1f))
            : (r with { Y = r.Y + r.Height - h, Height = h }, new Vector4(0f, 0f, 1f, amount));
    }
}
