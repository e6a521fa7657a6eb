namespace Pinwick.Services;

/// <summary>The advertising mediation SDK: the operations and events the game relies on. Events arrive on the main thread.</summary>
public interface IAdsSdk
{
    void Initialize(string sdkKey, string[] rewardedIds, string[] bannerIds, string[] interstitialIds, bool debug);

    bool IsInitialized { get; }

    /// <summary>Raised once the SDK is ready.</summary>
    event Action<string>? Initialized;

    /// <summary>Raised whenever a banner has loaded, with its ad unit identifier.</summary>
    event Action<string>? BannerLoaded;

    void LoadBanner();

    void ShowBanner();

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    event Action? InterstitialOpened;

    event Action? InterstitialClosed;

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    /// <summary>The single receiver of rewarded results.</summary>
    Action<RewardedResult>? RewardedResultCallback { get; set; }

    event Action<string, AdInfo>? InterstitialRevenuePaid;

    event Action<string, AdInfo>? RewardedRevenuePaid;

    event Action<string, AdInfo>? BannerRevenuePaid;
}
