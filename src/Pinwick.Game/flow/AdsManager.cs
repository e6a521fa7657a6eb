/*
 * Passes advert requests from the game to the SDK and SDK events back to stored callbacks.
 * OnCreated starts the SDK, and its initialised event then hooks up the result handlers, starts
 * the interstitial cooldown and loads the banner. ShowInterstitial and ShowRewarded check their
 * conditions and store the caller's callbacks before showing anything, because the outcome arrives
 * later through the SDK handlers. Both kinds of advert share m_InterstitialLastShowTime, which
 * spaces out interstitials.
 */
using Pinwick.Core;
using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick.Managers;

/// <summary>
/// The single gateway to the ads SDK: initialises it, shows the banner, decides whether an interstitial may be shown
/// (start level, real-time cooldown, readiness), shows rewarded videos and routes their results to the callbacks.
/// </summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    public string _appKey = string.Empty;
    public string[] _bannerId = [];
    public string[] _interId = [];
    public string[] _rewardedId = [];
    public bool m_IsAdsActive = true;
    /// <summary>
    /// Real time from which the cooldown counts: SDK initialisation, the last interstitial opened
    /// or the last rewarded video finished, whichever came latest.
    /// </summary>
    public float m_InterstitialLastShowTime;
    public SceneObject? m_BannerLine;
    public RewardStatePopup? m_RewardStatePopup;

    public Action? onRewardedSuccess;
    public Action? onRewardedFailed;
    public Action? onRewardedSkipped;
    public Action? onInterstitialClosed;
    public Action? onInterstitialOpened;

    private static IAdsSdk Sdk => GameServices.Ads;

    /// <summary>
    /// Reads and writes the remote values directly with no copy here, so RemoteVariables.Instance
    /// must exist before any use.
    /// </summary>
    public float m_InterstitialCooldown
    {
        get => RemoteVariables.Instance!.m_Data.m_InterstitialCooldown;
        set => RemoteVariables.Instance!.m_Data.m_InterstitialCooldown = value;
    }

    public int m_InterstitialStartLevel
    {
        get => RemoteVariables.Instance!.m_Data.m_InterstitialStartLevel;
        set => RemoteVariables.Instance!.m_Data.m_InterstitialStartLevel = value;
    }

    public bool m_InterstitialReady => Sdk.IsInterstitialReady;

    public bool m_RewardedReady => Sdk.IsRewardedVideoAvailable;

    protected override void OnCreated()
    {
        base.OnCreated();
        Sdk.Initialize(_appKey, _rewardedId, _bannerId, _interId, false);
        Sdk.Initialized += OnVantorAdsSdkInitializedEvent;
        Sdk.BannerLoaded += OnBannerLoaded;
    }

    protected override void OnDisabled()
    {
        Sdk.Initialized -= OnVantorAdsSdkInitializedEvent;
        // This is a single assigned slot rather than an event, so it is cleared instead of
        // unsubscribed.
        Sdk.RewardedResultCallback = null;
        Sdk.InterstitialClosed -= OnInterstitialClosed;
        Sdk.InterstitialOpened -= OnInterstitialOpened;
        Sdk.BannerLoaded -= OnAdsLoaded;
    }

    public void OnVantorAdsSdkInitializedEvent(string _obj)
    {
        Sdk.RewardedResultCallback = RewardedAdResultCallback;
        Sdk.InterstitialClosed += OnInterstitialClosed;
        Sdk.InterstitialOpened += OnInterstitialOpened;
        Sdk.BannerLoaded += OnAdsLoaded;
        // Counting from here makes the first interstitial wait a full cooldown after
        // initialisation.
        m_InterstitialLastShowTime = GameTime.RealtimeSinceStartup;
        Sdk.LoadBanner();
    }

    public void OnBannerLoaded(string obj) => Sdk.ShowBanner();

    public void OnAdsLoaded(string _obj)
    {
        if (m_BannerLine != null) m_BannerLine.SetActive(m_IsAdsActive);
    }

    public bool ShowInterstitial(Action? _closedCallback, Action? _openedCallback)
    {
        // With ads off the answer is true but neither callback is stored or called, so true alone
        // doesn't mean that a close event will follow.
        if (!m_IsAdsActive) return true;
        // The saved index is 0-based: with a start level of 3, indexes 0 and 1 are refused and
        // index 2 is the first allowed.
        if (GameManager.m_CurrentLevelIndex + 1 < m_InterstitialStartLevel) return false;
        // The elapsed time must exceed the cooldown: with a cooldown of 30 and a last show at 100,
        // a request at exactly 130 is still refused.
        if (GameTime.RealtimeSinceStartup - m_InterstitialLastShowTime <= m_InterstitialCooldown || !m_InterstitialReady) return false;
        // A null argument keeps the callback stored by an earlier call, which will then run again.
        if (_closedCallback is not null) onInterstitialClosed = _closedCallback;
        if (_openedCallback is not null) onInterstitialOpened = _openedCallback;
        Sdk.ShowInterstitial();
        return true;
    }

    public bool ShowRewarded(Action? _successCallback, Action? _skipCallback, Action? _failCallback)
    {
        if (!m_IsAdsActive)
        {
            // With ads off the reward is granted at once, without a video.
            _successCallback?.Invoke();
            return true;
        }
        if (!m_RewardedReady)
        {
            if (m_RewardStatePopup != null) m_RewardStatePopup.Show();
            // Calls the argument directly, so a failure callback stored by an earlier request
            // isn't triggered here.
            _failCallback?.Invoke();
            return false;
        }
        if (_successCallback is not null) onRewardedSuccess = _successCallback;
        if (_skipCallback is not null) onRewardedSkipped = _skipCallback;
        if (_failCallback is not null) onRewardedFailed = _failCallback;
        Sdk.ShowRewardedVideo();
        return true;
    }

    public void GetInters() => ShowInterstitial(null, null);

    public void GetRewarded() => ShowRewarded(null, null, null);

    public void RewardedAdResultCallback(RewardedResult result)
    {
        switch (result)
        {
            case RewardedResult.Failed:
                Log.Info("Rewarded Failed");
                onRewardedFailed?.Invoke();
                break;
            case RewardedResult.Skipped:
                Log.Info("Rewarded Skipped");
                onRewardedSkipped?.Invoke();
                break;
            case RewardedResult.Finished:
                Log.Info("Rewarded Finished");
                // A finished video also restarts the interstitial cooldown; a failed or skipped
                // one doesn't. The time is set before the callback, so an interstitial requested
                // from inside it already meets the new cooldown.
                m_InterstitialLastShowTime = GameTime.RealtimeSinceStartup;
                onRewardedSuccess?.Invoke();
                break;
        }
    }

    /// <summary>The cooldown restarts when an interstitial actually shows; a request the SDK ignores (another advert on screen) leaves it running.</summary>
    public void OnInterstitialOpened()
    {
        m_InterstitialLastShowTime = GameTime.RealtimeSinceStartup;
        Log.Info("Interstitial Opened");
        onInterstitialOpened?.Invoke();
    }

    public void OnInterstitialClosed()
    {
        Log.Info("Interstitial Closed");
        onInterstitialClosed?.Invoke();
    }
}
