namespace Pinwick.Data;

/// <summary>A shop item's fixed description: id, category, how it is paid and its price.</summary>
public sealed class StaticData
{
    public string? m_Id;
    public string? m_CategoryId;
    public ShopItem.PayoutMethod m_PayoutMethod = ShopItem.PayoutMethod.Coin;
    public int m_Price;
}
