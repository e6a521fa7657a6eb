/*
 * Parses the command line, starts the startup profile and runs the game headless or in a window.
 * Bad options and a help request return before either is started. The headless runner and the
 * windowed loop watch the same StopSignals through a callback, and the outcome becomes the process
 * exit code.
 */
using Pinwick.Core.Data;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public const int ExitOk = 0, ExitFailure = 1, ExitUsage = 2;

    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Pinwick.Desktop: {parsed.Error}");
            Console.Error.WriteLine(OptionParser.Usage());
            return ExitUsage;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage());
            return ExitOk;
        }
        StartupProfile.Start(options.DataDir ?? DataFolder.DefaultPath);
        using var stop = new StopSignals();
        return options.Headless ? HeadlessRunner.Run(options, SessionFor(options), () => stop.Requested, new ConsoleLogSink()) : RunWindowed(options, stop);
    }

    private static IGameSession SessionFor(DesktopOptions options) => options.Demo ? new DemoScene() : new GameSession();

    private static int RunWindowed(DesktopOptions options, StopSignals stop)
    {
        using var window = WindowHost.Open(options);
        if (window is null) return ExitFailure;
        // The benchmark needs the open window but neither a session nor a frame loop.
        if (options.BenchDraw) return DrawBenchmark.Run(options, window);
        var loop = new FrameLoop(options, SessionFor(options), realClock: true, window.Audio, new ConsoleLogSink());
        bool ok = window.Run(loop, options, () => stop.Requested);
        // Finish runs even when the window loop reported failure; success needs both results to be
        // true.
        bool reported = loop.Finish();
        return ok && reported ? ExitOk : ExitFailure;
    }
}
