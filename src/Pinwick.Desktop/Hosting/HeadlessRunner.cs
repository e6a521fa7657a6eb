using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Runs the loop without a window or sound, on the fixed clock, as fast as it can.</summary>
internal static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <param name="stopRequested">Asked before every frame; true ends the run as a reached limit does.</param>
    /// <param name="log">Where the world's log goes (the console).</param>
    public static int Run(DesktopOptions options, IGameSession session, Func<bool> stopRequested, ILogSink? log = null)
    {
        var loop = new FrameLoop(options, session, realClock: false, log: log);
        while (!loop.LimitReached && !stopRequested()) loop.Step(FrameTime);
        return loop.Finish() ? Program.ExitOk : Program.ExitFailure;
    }
}
