namespace Pinwick.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>True when --size was given; otherwise the window opens where and as large as it was left.</summary>
    public bool SizeGiven { get; init; }
    public string? DataDir { get; init; }
    public string? RemoteConfigFile { get; init; }
    public int? Seed { get; init; }

    /// <summary>Quit after this many frames (0 = no limit).</summary>
    public int Frames { get; init; }

    /// <summary>Quit after this many levels have ended (0 = no limit).</summary>
    public int Levels { get; init; }
    public string? ScreenshotFile { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Open the test scene beside the boot scene (played in debug).</summary>
    public bool TestScene { get; init; }
    public string? ReportFile { get; init; }
    public bool BenchDraw { get; init; }

    /// <summary>The draw benchmark's number of boxes; null for its default.</summary>
    public int? BenchBoxes { get; init; }

    /// <summary>Show the engine demo scene instead of the game.</summary>
    public bool Demo { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Jump to the completed or failed screen once the first level runs.</summary>
    public string? Screen { get; init; }
}
