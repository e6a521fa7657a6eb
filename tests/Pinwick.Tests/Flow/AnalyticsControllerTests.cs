/*
 * Checks that the analytics controller turns each ad revenue report into two analytics events,
 * that a second controller gives way to the first, and that a failed dependency check is logged.
 * The tests set up the game host without booting the full game, add controllers by hand and drive
 * the simulated ad SDK directly. Results are read from the shared event records, filtered down to
 * the analytics service.
 */
using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class AnalyticsControllerTests
{
    private static AnalyticsController Add(string name)
    {
        var controller = new SceneObject(name).AddComponent<AnalyticsController>();
        controller.m_AdPlatform = "platform_x";
        return controller;
    }

    /// <summary>
    /// The records hold events of several services, so the filter keeps other services' entries out
    /// of the counts.
    /// </summary>
    private static List<EventRecord> Analytics() =>
        GameServices.Events.Records.Where(r => r.Service == LocalAnalyticsSdk.ServiceName).ToList();

    [Theory]
    [InlineData(AdFormat.Rewarded, "Rewarded Video")]
    [InlineData(AdFormat.Interstitial, "Fullscreen")]
    public void OneRevenueReportGivesTwoImpressionEvents(AdFormat format, string expectedFormat)
    {
        var host = GameHost.Create(0.1f);
        // The services are installed before the controller is added, so it works with the same
        // simulated SDK that the test fetches and drives below.
        GameServices.Install(new ServiceSetup
        {
            AdsSettings = new AdsSimulationSettings
            {
                m_InterstitialFillRate = 1f,
                m_RewardedFillRate = 1f,
                m_RewardedFailureRate = 0f,
                m_Networks = ["NetA"],
            },
        });
        Add("analytics");
        var sdk = GameServices.SimulatedAds;
        sdk.Initialize("key", ["rw"], ["bn"], ["in"], false);
        // Both formats load with a delay, and showing one before it is ready would give no
        // impression to check.
        host.RunUntil(() => sdk.IsInterstitialReady && sdk.IsRewardedVideoAvailable, 10f);

        if (format == AdFormat.Rewarded) sdk.ShowRewardedVideo();
        else sdk.ShowInterstitial();

        // No frame runs between showing the ad and reading the records, so the revenue must be
        // reported within the show call.
        var events = Analytics();
        // The comparison covers order too: the standard event comes first, then the custom one
        // with the same parameters.
        Assert.Equal(["ad_impression", "custom_ad_impression"], events.Select(e => e.Name));
        foreach (var e in events)
        {
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], e.Parameters.Select(p => p.Key));
            Assert.Equal("platform_x", e.Get("ad_platform"));
            Assert.Equal("NetA", e.Get("ad_source"));
            // The unit names are the ones passed to Initialize, which ties the event to the right
            // list for its format.
            Assert.Equal(format == AdFormat.Rewarded ? "rw" : "in", e.Get("ad_unit_name"));
            Assert.Equal(expectedFormat, e.Get("ad_format"));
            // The value must stay a number of type double; a float or formatted string fails here.
            Assert.IsType<double>(e.Get("value"));
            Assert.Equal("USD", e.Get("currency"));
        }
    }

    [Fact]
    public void ASecondCopyRemovesItselfAndTheFirstKeepsReporting()
    {
        var host = GameHost.Create();
        var first = Add("first");
        var second = Add("second");
        // One frame lets the removal of the second copy take effect.
        host.Step();
        Assert.Same(first, AnalyticsController.Instance);
        Assert.True(second.SceneObject == null);

        GameServices.SimulatedAds.Initialize("key", ["rw"], ["bn"], ["in"], false);
        host.RunUntil(() => GameServices.SimulatedAds.IsInitialized, 5f);
        GameServices.SimulatedAds.LoadBanner();
        host.RunFor(2f);
        GameServices.SimulatedAds.ShowBanner();
        // One banner impression gives two events. Four would mean that the removed copy was still
        // listening.
        Assert.Equal(2, Analytics().Count);
    }

    [Fact]
    public void AFailedDependencyCheckLogsTheStatusAndStillCollects()
    {
        _ = GameHost.Create();
        GameServices.Install(new ServiceSetup { AnalyticsDependencyStatus = DependencyStatus.UnavailableMissing });
        var sink = new MemoryLogSink();
        // The sink has to be in place first, because the status is logged as soon as the
        // controller is added.
        Log.AddSink(sink);
        try
        {
            Add("analytics");
        }
        finally
        {
            // The log is static, so the sink is removed even if adding the controller throws;
            // otherwise it would collect messages from later tests.
            Log.RemoveSink(sink);
        }
        Assert.True(sink.Contains("UnavailableMissing"));
        var sdk = (LocalAnalyticsSdk)GameServices.Analytics;
        Assert.True(sdk.IsCollectionEnabled);
        // Collection is switched on even though the SDK never became initialised.
        Assert.False(sdk.IsInitialized);
    }
}
