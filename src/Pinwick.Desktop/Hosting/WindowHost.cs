using System.Diagnostics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>The native window: runs the frame loop, draws the world and the overlay, saves the screenshot.</summary>
internal sealed class WindowHost : IDisposable
{
    public const string Title = "Arcade Dash";

    /// <summary>Raylib's own log shows warnings and errors only.</summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;
    private const double TargetFrameSeconds = 1.0 / 60.0;
    private const float MaxFrameDelta = 0.1f;
    private const double PaceNapSeconds = 0.002;
    private const double CoarseSleepFactor = 4;
    private const int CoarseSleepRuns = 3;
    private static readonly Raylib_cs.Color BarColor = new(18, 18, 28, 255);

    private readonly GameFont _font;
    private readonly GameFont _regularFont;
    private readonly SpriteAtlas _sprites;
    private readonly SceneRenderer _scene;
    private readonly CanvasRenderer _canvas;
    private readonly FrameTimings _timings = new();
    private readonly RaylibInput _input = new();
    private readonly WindowPlace _place;
    private string? _captureFailure;
    private bool _coarseSleep;
    private int _oversleeps;

    private WindowHost(RaylibAudioBackend? audio, WindowPlace place)
    {
        Audio = audio;
        _place = place;
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        _font = new GameFont(Path.Combine(fonts, "DejaVuSans-Bold.ttf"));
        _regularFont = new GameFont(Path.Combine(fonts, "DejaVuSans.ttf"));
        _sprites = new SpriteAtlas(_font, Path.Combine(AppContext.BaseDirectory, "content", "sprites"));
        _scene = new SceneRenderer(_font, _sprites);
        _canvas = new CanvasRenderer(_font, _regularFont, _sprites);
    }

    /// <summary>Opens the window, or explains why there is none (no display) and returns null.</summary>
    public static WindowHost? Open(DesktopOptions options)
    {
        if (!DisplayProbe.Available())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayHint);
            return null;
        }
        Raylib.SetTraceLogLevel(RaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var place = new WindowPlace(options);
        Raylib.InitWindow(place.Width, place.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayHint);
            return null;
        }
        place.Restore();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        return new WindowHost(options.BenchDraw ? null : RaylibAudioBackend.Open(), place);
    }

    /// <summary>Bytes the drawing has allocated on the managed heap since the window opened.</summary>
    public long DrawAllocatedBytes { get; private set; }

    /// <summary>The sound device, when there is one.</summary>
    public RaylibAudioBackend? Audio { get; }

    /// <summary>
    /// Plays until the window closes, a limit is reached or a stop is requested (Ctrl+C, a termination request); false
    /// when the screenshot could not be saved.
    /// Unpaced runs draw as fast as they can; <paramref name="frameSeconds"/> collects each frame's length.
    /// </summary>
    public bool Run(FrameLoop loop, DesktopOptions options, Func<bool>? stopRequested = null, bool paced = true, List<double>? frameSeconds = null)
    {
        var overlay = new FrameOverlay(_font, () => loop.Session.StateName);
        World.GetSystem<InputSystem>().Source ??= _input;
        long last = Stopwatch.GetTimestamp();
        float delta = (float)TargetFrameSeconds;
        while (!_input.CloseRequested)
        {
            var box = Layout();
            _input.Sample(box);
            loop.Step(delta);
            Audio?.Update();
            // A second look at the window's events this frame, so a quick click during a slow update is not lost.
            Raylib.PollInputEvents();
            _input.Sample(box);
            if (_input.TakePressed(Key.F3)) overlay.Toggle();
            if (_input.TakePressed(Key.F11)) _place.ToggleFullscreen();
            if (_input.CloseRequested) break;
            bool lastFrame = loop.LimitReached || stopRequested?.Invoke() == true;
            double draw = DrawFrame(box, overlay, loop.WallSeconds, lastFrame ? options.ScreenshotFile : null);
            _input.Sample(box); // ending the drawing polled the window's events: every poll is followed by a sample
            if (paced && !lastFrame) Pace(last, box);
            long now = Stopwatch.GetTimestamp();
            double frame = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            _timings.AddFrame(frame, loop.LastUpdateSeconds, loop.LastPhysicsSeconds, draw);
            frameSeconds?.Add(frame);
            if (lastFrame) return CaptureSucceeded();
            delta = Math.Min((float)frame, MaxFrameDelta);
        }
        // Closed by the player: the window still exists, so the last picture is drawn once more to be saved.
        if (options.ScreenshotFile is not null) DrawFrame(Layout(), overlay, loop.WallSeconds, options.ScreenshotFile);
        return CaptureSucceeded();
    }

    public void Dispose()
    {
        _place.Save();
        Audio?.Dispose();
        _scene.Dispose();
        _sprites.Dispose();
        _regularFont.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Fits the play area to the window; the engine always sees the reference screen.</summary>
    private static Letterbox Layout()
    {
        ScreenInfo.Width = Letterbox.ReferenceWidth;
        ScreenInfo.Height = Letterbox.ReferenceHeight;
        ScreenInfo.Dpi = Letterbox.ReferenceDpi;
        return Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private double DrawFrame(Letterbox box, FrameOverlay overlay, double now, string? capturePath)
    {
        long start = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        _scene.Draw(box, Raylib.GetScreenHeight());
        _canvas.Draw(box);
        overlay.Draw(box, _timings, now);
        if (capturePath is not null) _captureFailure = Screenshot.Save(capturePath);
        Raylib.EndDrawing();
        DrawAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private bool CaptureSucceeded()
    {
        if (_captureFailure is null) return true;
        Console.Error.WriteLine(_captureFailure);
        return false;
    }

    /// <summary>
    /// Waits out the rest of a 60 Hz frame in short naps, looking at the window's events after each, so that a
    /// click shorter than a frame still shows its press and its release. Where the system's sleep is coarse
    /// (naps in a row oversleeping several times over), it yields instead of sleeping.
    /// </summary>
    private void Pace(long frameStart, Letterbox box)
    {
        while (true)
        {
            double left = TargetFrameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left <= 0) return;
            if (left > PaceNapSeconds && !_coarseSleep) Nap();
            else Thread.Yield();
            Raylib.PollInputEvents();
            _input.Sample(box);
            if (_input.CloseRequested) return;
        }
    }

    private void Nap()
    {
        long start = Stopwatch.GetTimestamp();
        Thread.Sleep(TimeSpan.FromSeconds(PaceNapSeconds));
        bool overslept = Stopwatch.GetElapsedTime(start).TotalSeconds > PaceNapSeconds * CoarseSleepFactor;
        _oversleeps = overslept ? _oversleeps + 1 : 0;
        if (_oversleeps >= CoarseSleepRuns) _coarseSleep = true;
    }
}
