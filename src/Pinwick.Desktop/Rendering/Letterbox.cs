using System.Numerics;

namespace Pinwick.Desktop;

/// <summary>
/// The 9:16 play area inside a window of any size, centred, with bars filling the rest. The engine sees the play
/// area as the 1080 × 1920 reference screen whatever the window size, so gestures, canvas pixels and thresholds
/// measure the same on a small window as on a phone.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The reference screen the engine works in (the size the interface is authored at).</summary>
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    /// <summary>Screen dots per inch of the reference screen.</summary>
    public const float ReferenceDpi = 320f;

    /// <summary>The largest 9:16 rectangle that fits the window (at least one pixel each way).</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width = windowWidth, height = (int)((long)windowWidth * AspectHeight / AspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)((long)windowHeight * AspectWidth / AspectHeight);
        }
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Window pixels per reference pixel across.</summary>
    public float ScaleX => Width / (float)ReferenceWidth;

    /// <summary>Window pixels per reference pixel up.</summary>
    public float ScaleY => Height / (float)ReferenceHeight;

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>Window pixels (origin top left, y down) to engine screen pixels: reference pixels from the bottom left of the play area, y up.</summary>
    public Vector2 ToScreen(Vector2 window) => new((window.X - X) / ScaleX, (Y + Height - window.Y) / ScaleY);

    /// <summary>Engine screen pixels back to window pixels.</summary>
    public Vector2 ToWindow(Vector2 screen) => new(screen.X * ScaleX + X, Y + Height - screen.Y * ScaleY);
}
