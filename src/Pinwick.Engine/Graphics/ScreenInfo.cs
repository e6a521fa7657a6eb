namespace Pinwick.Engine;

/// <summary>
/// The screen the game is shown on. Screen coordinates are pixels with the origin at the bottom left, y up.
/// The host sets the size; headless runs use the 1080 × 1920 portrait reference.
/// </summary>
public static class ScreenInfo
{
    public static int Width { get; set; } = 1080;
    public static int Height { get; set; } = 1920;

    /// <summary>Dots per inch of the screen (a phone-like 320 when headless).</summary>
    public static float Dpi { get; set; } = 320f;

    public static float Aspect => Height == 0 ? 1f : Width / (float)Height;

    internal static void Reset()
    {
        Width = 1080;
        Height = 1920;
        Dpi = 320f;
    }
}
