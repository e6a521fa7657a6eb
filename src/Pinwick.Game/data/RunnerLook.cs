using Pinwick.Engine;

namespace Pinwick.Data;

/// <summary>
/// One look the shop sells for the runner, and the shop item that sells it (its id, category "colour", "hat" or
/// "trail", payout method and price).
/// </summary>
public sealed class RunnerLook : DataAsset
{
    public enum Hat { None, Crown, TopHat, PartyHat }

    public enum Trail { None, Tickets, Rainbow }

    public const string ColourCategory = "colour";
    public const string HatCategory = "hat";
    public const string TrailCategory = "trail";

    public string m_Title = string.Empty;
    public ShopItem? m_Item;
    public Color m_Body = Color.White;
    public Color m_Dark = Color.White;
    public Hat m_Hat;
    public Trail m_Trail;

    public string Id => m_Item?.m_StaticData.m_Id ?? string.Empty;
    public string Category => m_Item?.m_StaticData.m_CategoryId ?? string.Empty;
    public int Price => m_Item?.m_StaticData.m_Price ?? 0;
    public bool ForAnAd => m_Item?.m_StaticData.m_PayoutMethod == ShopItem.PayoutMethod.Ads;
}
