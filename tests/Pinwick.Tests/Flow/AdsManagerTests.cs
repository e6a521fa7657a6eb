/*
 * Checks when the ads manager shows interstitials, rewarded videos and the banner strip, and which
 * callbacks it runs. Each test boots the whole game through FlowFixture, then swaps the real clock
 * for a field that Advance moves while stepping the host. The constructor leaves that clock at 2
 * s, with the ad SDK ready since 1.5 s. Times given to AdvanceTo are absolute on this clock, so
 * they must not go backwards within a test.
 */
using Pinwick.Engine;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public sealed class AdsManagerTests : IDisposable
{
    private readonly FlowFixture _flow = new();
    private double _clock;

    public AdsManagerTests()
    {
        // The lambda reads the field on each call, so changing _clock is enough to move real time.
        GameTime.RealClock = () => _clock;
        // Fill rates of 1 and a failure rate of 0 take chance out of the results, and the fixed
        // delays and durations make the expected times computable.
        GameServices.SimulatedAds.Settings = new AdsSimulationSettings
        {
            m_InitializationDelay = 1.5f,
            m_InterstitialLoadDelay = 2f,
            m_RewardedLoadDelay = 2f,
            m_InterstitialFillRate = 1f,
            m_RewardedFillRate = 1f,
            m_RewardedFailureRate = 0f,
            m_InterstitialDuration = 5f,
            m_RewardedDuration = 15f,
        };
        Advance(2f);
        Ads.m_InterstitialCooldown = 20f;
        // A start level of 0 lifts the level condition, leaving the cooldown to decide in tests
        // that don't set their own.
        Ads.m_InterstitialStartLevel = 0;
    }

    public void Dispose() => _flow.Dispose();

    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>Moves the real clock on in frames of at most half a second.</summary>
    private void Advance(float seconds)
    {
        double end = _clock + seconds;
        // The tolerance keeps a rounding remainder from costing an extra frame. From 2 s,
        // Advance(1.2) steps to 2.5, 3.0 and then 3.2, as the last step is cut to fit.
        while (_clock < end - 1e-9)
        {
            _clock = Math.Min(end, _clock + 0.5);
            _flow.Host.Step();
        }
    }

    private void AdvanceTo(double time) => Advance((float)(time - _clock));

    [Fact]
    public void TheCooldownStartsWhenTheSdkIsReadyAndCountsRealTime()
    {
        Assert.Equal(1.5f, Ads.m_InterstitialLastShowTime);
        // Game time is frozen from here on, so a cooldown counted in scaled time would never run
        // out.
        GameTime.TimeScale = 0f;
        AdvanceTo(21.5);
        Assert.True(Ads.m_InterstitialReady);
        // 1.5 + 20 = 21.5: at exactly the cooldown's length the ad is still refused, and half a
        // second later it is allowed.
        Assert.False(Ads.ShowInterstitial(null, null));
        AdvanceTo(22.0);
        Assert.True(Ads.ShowInterstitial(null, null));
        Assert.Equal(AdFormat.Interstitial, GameServices.SimulatedAds.Current!.Format);
        AdvanceTo(42.0);
        Assert.True(Ads.m_InterstitialReady);
        // The ad opened at 22, so 42 is again the exact limit. Counting from its close at 27 would
        // also refuse it at 42.5, where it must show.
        Assert.False(Ads.ShowInterstitial(null, null));
        AdvanceTo(42.5);
        Assert.True(Ads.ShowInterstitial(null, null));
    }

    /// <summary>
    /// The index is zero-based while the start level counts from one: with start level 5, index 3
    /// is the fourth level and index 4 the fifth.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void NoInterstitialBeforeTheStartLevel(int levelIndex, bool expected)
    {
        Ads.m_InterstitialStartLevel = 5;
        GameManager.m_CurrentLevelIndex = levelIndex;
        AdvanceTo(30.0);
        Assert.Equal(expected, Ads.ShowInterstitial(null, null));
    }

    [Fact]
    public void InterstitialCallbacksRunAroundTheAdAndStay()
    {
        var journal = new List<string>();
        AdvanceTo(30.0);
        Ads.ShowInterstitial(() => journal.Add("closed"), () => journal.Add("opened"));
        Assert.Equal(["opened"], journal);
        AdvanceTo(35.5);
        Assert.Equal(["opened", "closed"], journal);
        AdvanceTo(60.0);
        // Passing null keeps the callbacks of the earlier call, so both run again for this ad.
        Ads.ShowInterstitial(null, null);
        AdvanceTo(66.0);
        Assert.Equal(["opened", "closed", "opened", "closed"], journal);
    }

    [Fact]
    public void AFinishedRewardedVideoRestartsTheInterstitialCooldown()
    {
        AdvanceTo(25.0);
        bool rewarded = false;
        Assert.True(Ads.ShowRewarded(() => rewarded = true, null, null));
        AdvanceTo(40.5);
        Assert.True(rewarded);
        AdvanceTo(50.5);
        Assert.True(Ads.m_InterstitialReady);
        // The video ended at about 40, so the cooldown lasts until about 60. Measured from 1.5 it
        // would have expired long ago.
        Assert.False(Ads.ShowInterstitial(null, null));
    }

    [Fact]
    public void AnInterstitialIgnoredWhileAnotherAdvertShowsLeavesTheCooldownRunning()
    {
        AdvanceTo(25.0);
        Assert.True(Ads.ShowRewarded(null, null, null));
        AdvanceTo(30.0);
        Assert.True(Ads.m_InterstitialReady);
        Ads.ShowInterstitial(null, null);
        Assert.Equal(AdFormat.Rewarded, GameServices.SimulatedAds.Current!.Format);
        // The ignored request must not count as a show, or the player would gain another 20 s
        // without interstitials.
        Assert.Equal(1.5f, Ads.m_InterstitialLastShowTime);
    }

    [Fact]
    public void RewardedCallbacksAreKeptUntilAnotherRequestReplacesThem()
    {
        var journal = new List<string>();
        AdvanceTo(5.0);
        Ads.ShowRewarded(() => journal.Add("success 1"), () => journal.Add("skip 1"), () => journal.Add("fail 1"));
        AdvanceTo(20.5);
        Assert.Equal(["success 1"], journal);

        AdvanceTo(23.0);
        // Closing each ad as soon as it starts turns the next video into a skipped one.
        GameServices.SimulatedAds.PresentationStarted += ad => ad.Close();
        Ads.ShowRewarded(() => journal.Add("success 2"), null, null);
        Advance(1f);
        // The second request passed null for skip, so the first request's handler is still the one
        // that runs.
        Assert.Equal(["success 1", "skip 1"], journal);

        Ads.RewardedAdResultCallback(RewardedResult.Failed);
        Ads.RewardedAdResultCallback(RewardedResult.Finished);
        Ads.RewardedAdResultCallback((RewardedResult)7);
        // Fail still belongs to the first request, success was replaced by the second, and the
        // undefined result 7 runs nothing.
        Assert.Equal(["success 1", "skip 1", "fail 1", "success 2"], journal);
    }

    [Fact]
    public void WithoutARewardedVideoThePopupShowsAndTheFailureRunsAtOnce()
    {
        GameServices.SimulatedAds.Settings.m_RewardedFillRate = 0f;
        var journal = new List<string>();
        Assert.False(Ads.ShowRewarded(() => journal.Add("success"), () => journal.Add("skip"), () => journal.Add("fail")));
        Assert.Equal(["fail"], journal);
        // A refused request must not leave its success callback behind, where a later video could
        // run it.
        Assert.Null(Ads.onRewardedSuccess);
        var container = Ads.m_RewardStatePopup!.m_Container!;
        Assert.True(container.ActiveSelf);
        // The popup closes after roughly 2 s of host time; _clock stands still here, so the
        // replaced real clock plays no part.
        _flow.Host.RunFor(1.9f);
        Assert.True(container.ActiveSelf);
        _flow.Host.RunFor(0.2f);
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void WithAdsSwitchedOffRewardsAreGrantedAtOnceAndNothingIsShown()
    {
        Ads.m_IsAdsActive = false;
        bool rewarded = false;
        Assert.True(Ads.ShowRewarded(() => rewarded = true, null, null));
        Assert.True(rewarded);
        AdvanceTo(30.0);
        Assert.True(Ads.ShowInterstitial(null, null));
        Assert.Null(GameServices.SimulatedAds.Current);
        // Switching ads off hides the strip behind the banner, but the simulated SDK still has its
        // banner up.
        Assert.True(GameServices.SimulatedAds.IsBannerShown);
        Assert.False(Ads.m_BannerLine!.ActiveSelf);
    }

    [Fact]
    public void TheBannerStripShowsOnceABannerHasLoaded()
    {
        Assert.False(Ads.m_BannerLine!.ActiveSelf);
        AdvanceTo(4.0);
        Assert.True(GameServices.SimulatedAds.IsBannerShown);
        Assert.True(Ads.m_BannerLine.ActiveSelf);
    }
}
