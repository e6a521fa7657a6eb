/*
 * Forwards the ads SDK's paid impressions to the analytics SDK. OnCreated claims the world's
 * single instance slot, starts analytics and then subscribes one handler per ad kind. Each handler
 * adds its own format text and hands the impression to OnImpressionTrackedEvent, which logs it.
 * OnDestroyed removes the handlers again, but only for the copy that added them.
 */
using System.Runtime.CompilerServices;
using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// The game's analytics component: starts the analytics SDK and reports every paid ad impression twice,
/// as "ad_impression" and as "custom_ad_impression". One instance survives; a second copy removes itself.
/// </summary>
public sealed class AnalyticsController : Behaviour
{
    public const string Currency = "USD";

    private static readonly WorldLocal<StrongBox<AnalyticsController?>> Registered = new(static () => new StrongBox<AnalyticsController?>());

    public static AnalyticsController? Instance
    {
        get => Registered.Value.Value;
        private set => Registered.Value.Value = value;
    }

    /// <summary>The mediation platform's identifier sent as "ad_platform" (authored from the service configuration).</summary>
    public string m_AdPlatform = string.Empty;

    private bool _subscribed;

    protected override void OnCreated()
    {
        // A duplicate returns before subscribing; otherwise each impression would be logged again
        // for every extra copy.
        if (Instance != null)
        {
            SceneObject.SetActive(false);
            World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        StartAnalytics();
        var ads = GameServices.Ads;
        ads.InterstitialRevenuePaid += OnInterstitialRevenue;
        ads.RewardedRevenuePaid += OnRewardedRevenue;
        ads.BannerRevenuePaid += OnBannerRevenue;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // Still false in a duplicate, which has no handlers to remove.
        if (!_subscribed) return;
        var ads = GameServices.Ads;
        ads.InterstitialRevenuePaid -= OnInterstitialRevenue;
        ads.RewardedRevenuePaid -= OnRewardedRevenue;
        ads.BannerRevenuePaid -= OnBannerRevenue;
    }

    public void OnImpressionTrackedEvent(string adUnitId, AdInfo adInfo, string adFormat)
    {
        // Both events get this same array, so they agree in content and order. Revenue stays a
        // double, which the event log writes as a JSON number.
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", m_AdPlatform),
            new("ad_source", adInfo.NetworkName),
            new("ad_unit_name", adInfo.AdUnitIdentifier),
            new("ad_format", adFormat),
            new("value", adInfo.Revenue),
            new("currency", Currency),
        ];
        GameServices.Analytics.LogEvent("ad_impression", parameters);
        GameServices.Analytics.LogEvent("custom_ad_impression", parameters);
    }

    private static void StartAnalytics()
    {
        var analytics = GameServices.Analytics;
        // LocalAnalyticsSdk returns an already completed task, so ExecuteSynchronously lets this
        // run inline, before OnCreated subscribes to the ads events.
        analytics.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // Collection is enabled whatever the status; only touching the default instance
            // depends on Available.
            analytics.SetAnalyticsCollectionEnabled(true);
            var status = task.Result;
            if (status == DependencyStatus.Available) _ = analytics.DefaultInstance;
            else Log.Error($"Could not resolve all analytics dependencies: {status}");
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    private void OnInterstitialRevenue(string adUnitId, AdInfo info) => OnImpressionTrackedEvent(adUnitId, info, "Fullscreen");

    private void OnRewardedRevenue(string adUnitId, AdInfo info) => OnImpressionTrackedEvent(adUnitId, info, "Rewarded Video");

    private void OnBannerRevenue(string adUnitId, AdInfo info) => OnImpressionTrackedEvent(adUnitId, info, "Banner");
}
