using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pinwick.Desktop;

/// <summary>
/// Keeps the Linux sound library from printing its own error lines while the sound device is probed: on a machine
/// without sound it writes dozens of them, and the game reports the outcome in one line itself.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="probe"/> with the library's messages switched off (where the library exists).</summary>
    public static void Quiet(Action probe)
    {
        bool silenced = OperatingSystem.IsLinux() && SetHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            probe();
        }
        finally
        {
            if (silenced) SetHandler(0); // back to the library's default handler
        }
    }

    private static bool SetHandler(nint handler)
    {
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The library's handler takes printf-style arguments; the ones after the format are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(nint handler);
}
