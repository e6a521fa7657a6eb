/*
 * Simulates loading, showing and paying for ads with a list of timed actions and at most one
 * current presentation. Initialize schedules CompleteInitialization, which starts the interstitial
 * and rewarded loads; a banner loads only on request. A successful show uses up the ready ad and
 * reports revenue at once, and a later Tick ends the presentation, reports the outcome and
 * schedules the next load. Without Tick no timer fires and no ad ends.
 */
using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// A local stand-in for the ads mediation SDK. It loads ads after configured delays with configured fill rates,
/// shows one full-screen ad at a time through <see cref="PresentationStarted"/>, and pays revenue per impression.
/// Everything runs on real time from <see cref="Tick"/>, which the frame loop calls on the main thread.
/// </summary>
public sealed class SimulatedAdsSdk : IAdsSdk
{
    /// <summary>
    /// Due is an absolute real time in seconds. Entries stay in the order they were added, not
    /// sorted by due time.
    /// </summary>
    private readonly List<(double Due, Action Work)> _timers = new();
    /// <summary>
    /// One generator serves the fill, failure, skip and network draws, so an added or reordered
    /// draw changes later outcomes for the same seed.
    /// </summary>
    private readonly Random _random;
    private string[] _bannerIds = [];
    private string[] _interstitialIds = [];
    private string[] _rewardedIds = [];
    /// <summary>
    /// Covers the delay before IsInitialized turns true, so a repeated Initialize cannot schedule
    /// completion twice.
    /// </summary>
    private bool _initializing;
    private bool _bannerLoaded;
    private AdPresentation? _current;

    public SimulatedAdsSdk(AdsSimulationSettings settings, int seed)
    {
        Settings = settings;
        _random = new Random(seed);
    }

    /// <summary>Read at each use, so a change takes effect at the next load or show.</summary>
    public AdsSimulationSettings Settings { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsInterstitialReady { get; private set; }
    public bool IsRewardedVideoAvailable { get; private set; }
    public bool IsBannerShown { get; private set; }
    public string SdkKey { get; private set; } = string.Empty;

    /// <summary>The full-screen ad now playing, if any.</summary>
    public AdPresentation? Current => _current;

    public Action<RewardedResult>? RewardedResultCallback { get; set; }

    public event Action<string>? Initialized;
    public event Action<string>? BannerLoaded;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<string, AdInfo>? InterstitialRevenuePaid;
    public event Action<string, AdInfo>? RewardedRevenuePaid;
    public event Action<string, AdInfo>? BannerRevenuePaid;

    /// <summary>The presenter hook: raised when a full-screen ad starts, so an overlay can show it.</summary>
    public event Action<AdPresentation>? PresentationStarted;

    /// <summary>Raised when a full-screen ad has ended.</summary>
    public event Action<AdPresentation>? PresentationEnded;

    private static double Now => GameTime.RealtimeAsDouble;

    public void Initialize(string sdkKey, string[] rewardedIds, string[] bannerIds, string[] interstitialIds, bool debug)
    {
        if (IsInitialized || _initializing) return;
        _initializing = true;
        SdkKey = sdkKey;
        _rewardedIds = rewardedIds;
        _bannerIds = bannerIds;
        _interstitialIds = interstitialIds;
        After(Settings.m_InitializationDelay, CompleteInitialization);
    }

    public void LoadBanner()
    {
        // An early request is dropped, not queued; callers have to wait for Initialized.
        if (!IsInitialized || _bannerIds.Length == 0) return;
        After(Settings.m_BannerLoadDelay, () =>
        {
            _bannerLoaded = true;
            BannerLoaded?.Invoke(_bannerIds[0]);
        });
    }

    public void ShowBanner()
    {
        // Nothing sets IsBannerShown back to false, so an instance reports banner revenue at most
        // once.
        if (!_bannerLoaded || IsBannerShown) return;
        IsBannerShown = true;
        BannerRevenuePaid?.Invoke(_bannerIds[0], Impression(_bannerIds[0], Settings.m_BannerRevenue));
    }

    public void ShowInterstitial()
    {
        // A refused interstitial raises no event, whereas a refused rewarded video reports Failed.
        if (!IsInterstitialReady || _current is not null) return;
        IsInterstitialReady = false;
        var unit = _interstitialIds[0];
        Present(new AdPresentation(AdFormat.Interstitial, unit, Settings.m_InterstitialDuration, Now));
        InterstitialOpened?.Invoke();
        InterstitialRevenuePaid?.Invoke(unit, Impression(unit, Settings.m_InterstitialRevenue));
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable || _current is not null)
        {
            // Even a zero delay goes through the timer list, so the callback comes from Tick and
            // not from inside the caller's own call.
            After(0f, () => RewardedResultCallback?.Invoke(RewardedResult.Failed));
            return;
        }
        IsRewardedVideoAvailable = false;
        // The ready ad is already spent here, so a failed video starts a new load; it is never
        // presented and pays nothing.
        if (Draw(Settings.m_RewardedFailureRate))
        {
            After(0f, () => RewardedResultCallback?.Invoke(RewardedResult.Failed));
            LoadRewarded();
            return;
        }
        var unit = _rewardedIds[0];
        var ad = new AdPresentation(AdFormat.Rewarded, unit, Settings.m_RewardedDuration, Now);
        // With a 15 second duration the close falls due 7.5 seconds in, and a Tick between then
        // and the full duration yields Skipped.
        if (Draw(Settings.m_RewardedSkipRate)) ad.CloseAt(Now + ad.Duration / 2f);
        Present(ad);
        RewardedRevenuePaid?.Invoke(unit, Impression(unit, Settings.m_RewardedRevenue));
    }

    /// <summary>Runs due work and ends a finished ad; called once per frame.</summary>
    public void Tick()
    {
        double now = Now;
        if (_current is { } ad && ad.ShouldEnd(now)) EndPresentation(ad, now);
        if (AnyDue(now)) RunDue(now);
    }

    private void RunDue(double now)
    {
        // Due entries are copied and removed before any runs, because work may add timers. Those
        // wait for a later Tick, even with zero delay.
        var due = _timers.FindAll(t => IsDue(t.Due, now));
        _timers.RemoveAll(t => IsDue(t.Due, now));
        foreach (var (_, work) in due) work();
    }

    /// <summary>Looked at every frame, so the list of due work is only made in a frame that has some.</summary>
    private bool AnyDue(double now)
    {
        foreach (var (due, _) in _timers)
            if (IsDue(due, now)) return true;
        return false;
    }

    /// <summary>
    /// The small tolerance absorbs rounding: work due at 10.0 runs at 9.9999995. AdPresentation
    /// uses the same margin.
    /// </summary>
    private static bool IsDue(double due, double now) => now + 1e-6 >= due;

    private void CompleteInitialization()
    {
        // Both flags change before the event, so a handler can call LoadBanner straight away.
        _initializing = false;
        IsInitialized = true;
        Initialized?.Invoke("initialized");
        LoadInterstitial();
        LoadRewarded();
    }

    /// <summary>
    /// Repeats itself until an ad is found. With the default settings, draws after an unfilled load
    /// are about 7 seconds apart: 5 of retry delay, then 2 of loading.
    /// </summary>
    private void LoadInterstitial()
    {
        if (_interstitialIds.Length == 0) return;
        After(Settings.m_InterstitialLoadDelay, () =>
        {
            if (Draw(Settings.m_InterstitialFillRate)) IsInterstitialReady = true;
            else After(Settings.m_RetryDelay, LoadInterstitial);
        });
    }

    private void LoadRewarded()
    {
        if (_rewardedIds.Length == 0) return;
        After(Settings.m_RewardedLoadDelay, () =>
        {
            if (Draw(Settings.m_RewardedFillRate)) IsRewardedVideoAvailable = true;
            else After(Settings.m_RetryDelay, LoadRewarded);
        });
    }

    private void Present(AdPresentation ad)
    {
        // Set before the event, so handlers already see the ad in Current and a nested show
        // request is refused.
        _current = ad;
        PresentationStarted?.Invoke(ad);
    }

    private void EndPresentation(AdPresentation ad, double now)
    {
        ad.End(now);
        // Cleared before the events, so a handler may start another ad that is ready.
        _current = null;
        PresentationEnded?.Invoke(ad);
        if (ad.Format == AdFormat.Interstitial)
        {
            InterstitialClosed?.Invoke();
            LoadInterstitial();
        }
        else
        {
            RewardedResultCallback?.Invoke(ad.WasClosedEarly ? RewardedResult.Skipped : RewardedResult.Finished);
            LoadRewarded();
        }
    }

    private AdInfo Impression(string unit, double revenue)
    {
        var networks = Settings.m_Networks;
        string network = networks.Count == 0 ? string.Empty : networks[_random.Next(networks.Count)];
        return new AdInfo(unit, network, revenue);
    }

    /// <summary>
    /// Rates at or beyond 0 and 1 are decided without using a random number. A rate of 0.9 succeeds
    /// for draws below 0.9.
    /// </summary>
    private bool Draw(float rate) => rate >= 1f || (rate > 0f && _random.NextDouble() < rate);

    /// <summary>
    /// A negative delay counts as zero.
    /// </summary>
    private void After(float seconds, Action work) => _timers.Add((Now + Math.Max(0f, seconds), work));
}
