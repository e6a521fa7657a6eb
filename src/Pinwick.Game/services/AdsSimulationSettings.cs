namespace Pinwick.Services;

/// <summary>How the simulated ads SDK behaves: delays in real seconds, rates from 0 to 1, revenue in US dollars.</summary>
public sealed class AdsSimulationSettings
{
    public float m_InitializationDelay = 1.5f;
    public float m_BannerLoadDelay = 1f;
    public float m_InterstitialLoadDelay = 2f;
    public float m_RewardedLoadDelay = 2f;

    /// <summary>Wait before another load after a load that found no ad.</summary>
    public float m_RetryDelay = 5f;

    /// <summary>Share of loads that find an ad.</summary>
    public float m_InterstitialFillRate = 0.9f;
    public float m_RewardedFillRate = 0.9f;

    /// <summary>Share of shown rewarded videos that fail before they play.</summary>
    public float m_RewardedFailureRate = 0.05f;

    /// <summary>Share of rewarded videos that the simulated viewer closes halfway (when no presenter ends it first).</summary>
    public float m_RewardedSkipRate;

    /// <summary>How long an ad plays before it ends by itself.</summary>
    public float m_InterstitialDuration = 5f;
    public float m_RewardedDuration = 15f;

    public double m_InterstitialRevenue = 0.012;
    public double m_RewardedRevenue = 0.025;
    public double m_BannerRevenue = 0.0008;

    /// <summary>Ad network names reported with impressions; one is drawn per impression.</summary>
    public List<string> m_Networks = new() { "Simulated Network" };
}
