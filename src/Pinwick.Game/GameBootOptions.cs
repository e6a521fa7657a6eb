namespace Pinwick;

/// <summary>How a host starts the game.</summary>
public sealed record GameBootOptions
{
    /// <summary>The persistent data folder (data.json, analytics.jsonl, remote-config.json); absent uses the platform's.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A remote-configuration cache file to read instead of remote-config.json in the data folder.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>Seeds the game's random source and the simulated ads SDK.</summary>
    public int Seed { get; init; }

    /// <summary>Starts with the authored record's debug switch on; a remote value for it still wins.</summary>
    public bool Debug { get; init; }

    /// <summary>Opens the test scene beside the boot scene: in debug it is played instead of the levels, otherwise the first clear closes it.</summary>
    public bool TestScene { get; init; }

    /// <summary>A screen to jump to once the first level runs ("completed" or "failed"); absent plays normally.</summary>
    public string? Screen { get; init; }

    /// <summary>What the pause panel's quit button does; absent leaves the button without effect.</summary>
    public Action? OnQuit { get; init; }
}
