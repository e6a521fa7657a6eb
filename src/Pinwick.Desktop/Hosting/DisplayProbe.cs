using System.Runtime.InteropServices;

namespace Pinwick.Desktop;

/// <summary>
/// Asks, before the native window library starts, whether a display can be reached at all: that library does not
/// survive starting without one.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayHint = "No window could be opened (is there a display?). Run under xvfb-run -a, or use --headless.";

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            _ = XCloseDisplay(display); // only the opening answers the question
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
