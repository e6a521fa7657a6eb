namespace Pinwick.Engine;

/// <summary>
/// The screen the current world is shown on (<see cref="ScreenState"/>). Screen coordinates are pixels with the
/// origin at the bottom left, y up. The host sets the size; headless runs use the 1080 × 1920 portrait reference.
/// </summary>
public static class ScreenInfo
{
    private static ScreenState Screen => World.Current.Screen;

    public static int Width
    {
        get => Screen.Width;
        set => Screen.Width = value;
    }

    public static int Height
    {
        get => Screen.Height;
        set => Screen.Height = value;
    }

    /// <summary>Dots per inch of the screen (a phone-like 320 when headless).</summary>
    public static float Dpi
    {
        get => Screen.Dpi;
        set => Screen.Dpi = value;
    }

    public static float Aspect => Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;
}
