using System.Numerics;

namespace Pinwick.Desktop;

/// <summary>The 9:16 play area inside a window of any size, centred, with bars filling the rest.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The canvas reference size the interface is authored at.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Screen dots per inch of the 1080-pixel-wide reference, so a drag measures the same on any window.</summary>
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

    public float Dpi => ReferenceDpi * Width / ReferenceWidth;

    /// <summary>Window pixels per canvas reference pixel.</summary>
    public float CanvasScale => Width / ReferenceWidth;

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>Window pixels (origin top left, y down) to engine screen pixels (origin bottom left of the play area, y up).</summary>
    public Vector2 ToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>Engine screen pixels back to window pixels.</summary>
    public Vector2 ToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
