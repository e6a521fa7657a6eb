using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// The boundary to the outside SDKs. Each service is a local stand-in; <see cref="Install"/> points them at the data
/// folder. Until then a world has stand-ins that keep events in memory and hold no remote values. The stand-ins'
/// events are delivered once per frame by the <see cref="ServicePump"/> the game's host lists.
/// </summary>
public static class GameServices
{
    private static readonly WorldLocal<Slot> Current = new(static () => new Slot());

    private static ServiceSet Set => Current.Value.Services ??= new ServiceSet(new ServiceSetup());

    public static IRemoteConfig RemoteConfig => Set.RemoteConfig;
    public static IAdsSdk Ads => Set.SimulatedAds;
    public static IAnalyticsSdk Analytics => Set.Analytics;
    public static IAttributionSdk Attribution => Set.Attribution;
    public static IPublisherAnalytics Publisher => Set.Publisher;

    /// <summary>Everything the three reporting services were given since the last install.</summary>
    public static EventLog Events => Set.Events;

    /// <summary>The ads stand-in, for a presenter that shows its ads and for tests.</summary>
    public static SimulatedAdsSdk SimulatedAds => Set.SimulatedAds;

    /// <summary>Replaces the current world's stand-ins.</summary>
    public static void Install(ServiceSetup setup) => Current.Value.Services = new ServiceSet(setup);

    internal static void Tick() => SimulatedAds.Tick();

    private sealed class Slot
    {
        public ServiceSet? Services;
    }

    /// <summary>One install's stand-ins, all reporting to one event log.</summary>
    private sealed class ServiceSet
    {
        public ServiceSet(ServiceSetup setup)
        {
            string? folder = setup.DataFolder;
            Events = new EventLog(folder is null ? null : Path.Combine(folder, EventLog.FileName));
            if (setup.RemoteConfigFile is { } given && !File.Exists(given))
                Log.Warning($"Remote configuration: '{given}' does not exist; no remote values.");
            string? cache = setup.RemoteConfigFile ?? (folder is null ? null : Path.Combine(folder, LocalRemoteConfig.CacheFileName));
            RemoteConfig = cache is null ? LocalRemoteConfig.Empty() : LocalRemoteConfig.FromFile(cache);
            SimulatedAds = new SimulatedAdsSdk(setup.AdsSettings ?? new AdsSimulationSettings(), setup.Seed);
            Analytics = new LocalAnalyticsSdk(Events, setup.AnalyticsDependencyStatus);
            Attribution = new LocalAttributionSdk(Events);
            Publisher = new LocalPublisherAnalytics(Events);
        }

        public EventLog Events { get; }
        public IRemoteConfig RemoteConfig { get; }
        public SimulatedAdsSdk SimulatedAds { get; }
        public IAnalyticsSdk Analytics { get; }
        public IAttributionSdk Attribution { get; }
        public IPublisherAnalytics Publisher { get; }
    }
}
