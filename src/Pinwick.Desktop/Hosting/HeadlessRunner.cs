namespace Pinwick.Desktop;

/// <summary>Runs the loop without a window or sound, on the fixed clock, as fast as it can.</summary>
internal static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static int Run(DesktopOptions options, IGameSession session)
    {
        var loop = new FrameLoop(options, session, realClock: false);
        bool cancelled = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            cancelled = true;
        };
        while (!loop.LimitReached && !Volatile.Read(ref cancelled)) loop.Step(FrameTime);
        loop.Finish();
        return 0;
    }
}
