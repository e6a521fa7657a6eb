using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// The boundary to the outside SDKs. Each service is a local stand-in; <see cref="Install"/> points them at the data
/// folder. A world reset puts back stand-ins that keep events in memory and hold no remote values.
/// </summary>
public static class GameServices
{
    static GameServices()
    {
        World.ResetHooks += () => Install(new ServiceSetup());
        Install(new ServiceSetup());
    }

    public static IRemoteConfig RemoteConfig { get; private set; } = null!;
    public static IAdsSdk Ads { get; private set; } = null!;
    public static IAnalyticsSdk Analytics { get; private set; } = null!;
    public static IAttributionSdk Attribution { get; private set; } = null!;
    public static IPublisherAnalytics Publisher { get; private set; } = null!;

    /// <summary>Everything the three reporting services were given since the last install.</summary>
    public static EventLog Events { get; private set; } = null!;

    /// <summary>The ads stand-in, for a presenter that shows its ads and for tests.</summary>
    public static SimulatedAdsSdk SimulatedAds { get; private set; } = null!;

    public static void Install(ServiceSetup setup)
    {
        string? folder = setup.DataFolder;
        Events = new EventLog(folder is null ? null : Path.Combine(folder, EventLog.FileName));
        if (setup.RemoteConfigFile is { } given && !File.Exists(given))
            Log.Warning($"Remote configuration: '{given}' does not exist; no remote values.");
        string? cache = setup.RemoteConfigFile ?? (folder is null ? null : Path.Combine(folder, LocalRemoteConfig.CacheFileName));
        RemoteConfig = cache is null ? LocalRemoteConfig.Empty() : LocalRemoteConfig.FromFile(cache);
        SimulatedAds = new SimulatedAdsSdk(setup.AdsSettings ?? new AdsSimulationSettings(), setup.Seed);
        Ads = SimulatedAds;
        Analytics = new LocalAnalyticsSdk(Events, setup.AnalyticsDependencyStatus);
        Attribution = new LocalAttributionSdk(Events);
        Publisher = new LocalPublisherAnalytics(Events);
        World.GetSystem<ServicePump>();
    }

    internal static void Tick() => SimulatedAds.Tick();
}
