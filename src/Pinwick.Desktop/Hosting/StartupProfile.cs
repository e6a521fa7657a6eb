using System.Runtime;

namespace Pinwick.Desktop;

/// <summary>
/// Start-up compilation on a second core: each start records which methods it compiled into the data folder, and
/// the next start compiles them in the background ahead of the main thread.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // without a writable data folder the start simply compiles on the main thread
        }
    }
}
