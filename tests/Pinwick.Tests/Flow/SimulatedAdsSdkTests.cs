/*
 * Checks the timing and the events of the simulated ad SDK on a host with 0.1-second frames.
 * Initialize starts a delay; when it is over, interstitials and rewarded videos load by
 * themselves, whereas a banner loads on request. Showing an ad raises its events, and its end
 * follows after a set duration or when the presenter closes it. The tests step time to just before
 * and just after each deadline, so the delays in Certain and the RunFor values must be changed
 * together.
 */
using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class SimulatedAdsSdkTests
{
    /// <summary>
    /// Rates of 1 and 0 leave nothing to chance, so the outcome depends on time alone.
    /// Initialisation and loading take 1 second each, which makes both full-screen formats ready
    /// about 2 seconds after Start.
    /// </summary>
    private static AdsSimulationSettings Certain() => new()
    {
        m_InitializationDelay = 1f,
        m_BannerLoadDelay = 0.5f,
        m_InterstitialLoadDelay = 1f,
        m_RewardedLoadDelay = 1f,
        m_InterstitialFillRate = 1f,
        m_RewardedFillRate = 1f,
        m_RewardedFailureRate = 0f,
        m_InterstitialDuration = 2f,
        m_RewardedDuration = 3f,
    };

    /// <summary>
    /// Initialize is called here already, but its delay runs only with the host's frames, so a test
    /// can still subscribe to Initialized afterwards. The units are told apart by one letter, and
    /// "i" and "b" come back in the revenue events.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAdsSdk Sdk) Start(AdsSimulationSettings settings)
    {
        var host = GameHost.Create(0.1f);
        GameServices.Install(new ServiceSetup { AdsSettings = settings });
        var sdk = GameServices.SimulatedAds;
        sdk.Initialize("key", ["r"], ["b"], ["i"], false);
        return (host, sdk);
    }

    [Fact]
    public void InitialisesAfterItsDelayAndThenLoadsBothFormats()
    {
        var (host, sdk) = Start(Certain());
        var initializedAt = new List<double>();
        sdk.Initialized += _ => initializedAt.Add(GameTime.RealtimeAsDouble);
        host.RunFor(0.9f);
        Assert.False(sdk.IsInitialized);
        host.RunFor(0.2f);
        Assert.True(sdk.IsInitialized);
        Assert.Single(initializedAt);
        // Loading begins only when initialisation is over, so at 1.1 seconds nothing is ready; the
        // load delay of 1 second has to pass as well.
        Assert.False(sdk.IsInterstitialReady);
        host.RunFor(1.05f);
        Assert.True(sdk.IsInterstitialReady);
        Assert.True(sdk.IsRewardedVideoAvailable);
    }

    [Fact]
    public void NoFillMeansNeverReady()
    {
        var settings = Certain();
        settings.m_InterstitialFillRate = 0f;
        settings.m_RewardedFillRate = 0f;
        var (host, sdk) = Start(settings);
        host.RunFor(30f);
        Assert.False(sdk.IsInterstitialReady);
        Assert.False(sdk.IsRewardedVideoAvailable);
    }

    [Fact]
    public void AnInterstitialOpensPaysClosesAfterItsDurationAndReloads()
    {
        var (host, sdk) = Start(Certain());
        host.RunFor(2.1f);
        var journal = new List<string>();
        sdk.InterstitialOpened += () => journal.Add("opened");
        sdk.InterstitialClosed += () => journal.Add("closed");
        sdk.InterstitialRevenuePaid += (unit, info) => journal.Add($"paid {unit} {info.Revenue}");
        AdPresentation? shown = null;
        sdk.PresentationStarted += ad => shown = ad;

        sdk.ShowInterstitial();
        // No frame has run since the call, so opening and payment are raised inside
        // ShowInterstitial itself; only the closing waits for time to pass.
        Assert.Equal(["opened", "paid i 0.012"], journal);
        Assert.Equal(AdFormat.Interstitial, shown!.Format);
        Assert.False(sdk.IsInterstitialReady);
        host.RunFor(1.9f);
        Assert.Equal(2, journal.Count);
        host.RunFor(0.2f);
        Assert.Equal("closed", journal[^1]);
        Assert.True(shown.IsOver);
        // Just over one load delay after the closing the next ad is ready, without a new request.
        host.RunFor(1.1f);
        Assert.True(sdk.IsInterstitialReady);
    }

    [Theory]
    [InlineData(false, 0f, RewardedResult.Finished)]
    [InlineData(true, 0f, RewardedResult.Skipped)]
    [InlineData(false, 1f, RewardedResult.Failed)]
    public void ARewardedVideoReportsOneResult(bool presenterCloses, float failureRate, RewardedResult expected)
    {
        var settings = Certain();
        settings.m_RewardedFailureRate = failureRate;
        var (host, sdk) = Start(settings);
        host.RunFor(2.1f);
        var results = new List<RewardedResult>();
        sdk.RewardedResultCallback = results.Add;
        // Closing from within PresentationStarted ends the video before its 3 seconds are over,
        // which makes the result Skipped.
        if (presenterCloses) sdk.PresentationStarted += ad => ad.Close();

        sdk.ShowRewardedVideo();
        // Runs past the full 3 seconds, so that a video closed early would be caught if it
        // reported a second result at its normal end.
        host.RunFor(3.5f);
        Assert.Equal([expected], results);
    }

    [Fact]
    public void AVideoShownWhileNoneIsAvailableFails()
    {
        var (host, sdk) = Start(Certain());
        var results = new List<RewardedResult>();
        sdk.RewardedResultCallback = results.Add;
        // No time has passed, so the SDK is not even initialised. The callback must still get a
        // result, or a caller waiting for one would hang.
        sdk.ShowRewardedVideo();
        host.Step();
        Assert.Equal([RewardedResult.Failed], results);
    }

    [Fact]
    public void ABannerLoadsAfterItsDelayAndPaysWhenShown()
    {
        var (host, sdk) = Start(Certain());
        host.RunFor(1.1f);
        var loaded = new List<string>();
        var paid = new List<string>();
        sdk.BannerLoaded += loaded.Add;
        sdk.BannerRevenuePaid += (unit, _) => paid.Add(unit);
        sdk.LoadBanner();
        host.RunFor(0.6f);
        Assert.Equal(["b"], loaded);
        sdk.ShowBanner();
        // The second call finds the banner already shown and must not pay again.
        sdk.ShowBanner();
        Assert.True(sdk.IsBannerShown);
        Assert.Equal(["b"], paid);
    }
}
