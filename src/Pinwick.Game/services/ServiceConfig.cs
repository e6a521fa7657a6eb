using Pinwick.Core;

namespace Pinwick.Services;

/// <summary>
/// The configuration of the outside services: the ads SDK key and ad unit identifiers, the attribution milestone
/// tokens, the mediation platform's identifier, and how the local ads stand-in behaves. Authored as a data asset.
/// </summary>
public sealed class ServiceConfig : SingletonAsset<ServiceConfig>
{
    /// <summary>The mediation SDK key (86 characters: letters, digits, '-' and '_').</summary>
    public string m_SdkKey = string.Empty;

    public string[] m_BannerIds = [];
    public string[] m_InterstitialIds = [];
    public string[] m_RewardedIds = [];

    /// <summary>The attribution tokens of the milestones at level 10, 20, 30, 40 and 50, in that order.</summary>
    public string[] m_AttributionTokens = [];

    /// <summary>The identifier of the mediation platform reported with ad impressions.</summary>
    public string m_AdPlatform = string.Empty;

    public AdsSimulationSettings m_Simulation = new();

    /// <summary>The token of the milestone reached at <paramref name="levelIndex"/> (9, 19, 29, 39, 49), or absent.</summary>
    public string? MilestoneToken(int levelIndex)
    {
        if (levelIndex < 9 || (levelIndex - 9) % 10 != 0) return null;
        int milestone = (levelIndex - 9) / 10;
        return milestone < m_AttributionTokens.Length && milestone < 5 ? m_AttributionTokens[milestone] : null;
    }
}
