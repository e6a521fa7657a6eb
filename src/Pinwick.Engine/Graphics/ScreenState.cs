namespace Pinwick.Engine;

/// <summary>The screen a world is shown on, in pixels; headless runs keep the 1080 × 1920 portrait reference.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;

    /// <summary>Dots per inch of the screen (a phone-like 320 when headless).</summary>
    public float Dpi { get; set; } = 320f;
}
