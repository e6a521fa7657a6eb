namespace Pinwick.Services;

/// <summary>What the local service stand-ins are installed with.</summary>
public sealed record ServiceSetup
{
    /// <summary>The persistent data folder: the event log and the default remote-configuration cache live there.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A remote-configuration cache file to read instead of the one in the data folder.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>Seeds the simulated ads SDK's draws.</summary>
    public int Seed { get; init; }

    public AdsSimulationSettings? AdsSettings { get; init; }

    public DependencyStatus AnalyticsDependencyStatus { get; init; } = DependencyStatus.Available;
}
