namespace Pinwick.Data;

/// <summary>A shop item's changing status: its state, how it unlocks, what has been paid, and its unlock level.</summary>
public sealed class DynamicData
{
    public string? m_Id;
    public ShopItem.State m_State = ShopItem.State.Locked;
    public ShopItem.UnlockMethod m_UnlockMethod = ShopItem.UnlockMethod.Shop;
    public int m_PaidAmount;
    public int m_UnlockLevel;
}
