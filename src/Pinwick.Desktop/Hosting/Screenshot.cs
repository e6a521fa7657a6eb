using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>Saves the picture being drawn as a PNG, and refuses a picture of one single colour (nothing was drawn).</summary>
internal static unsafe class Screenshot
{
    /// <summary>Reads the back buffer before it is swapped away and writes it; returns what went wrong, or null.</summary>
    public static string? Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool blank = IsBlank(image);
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) return $"The screenshot could not be saved to '{path}'.";
        return blank ? $"The screenshot '{path}' is one single colour: nothing was drawn." : null;
    }

    /// <summary>True when every pixel has the colour of the first.</summary>
    public static bool IsBlank(ReadOnlySpan<uint> pixels)
    {
        for (int i = 1; i < pixels.Length; i++)
            if (pixels[i] != pixels[0]) return false;
        return true;
    }

    private static bool IsBlank(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            return IsBlank(new ReadOnlySpan<uint>(colors, image.Width * image.Height));
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
