using Pinwick.Engine;

namespace Pinwick.Data;

/// <summary>
/// One item of the shop and its life cycle: locked, unlocked, paid in instalments, purchased. Every step announces
/// itself through the shop database; none checks the state, the payout method or the player's currencies.
/// </summary>
public sealed class ShopItem : DataAsset
{
    public enum PayoutMethod
    {
        Coin = 1,
        Key = 2,
        Ads = 3,
    }

    public enum UnlockMethod
    {
        Shop = 1,
        Progressive = 2,
        SpecialOffer = 3,
        Prize = 4,
    }

    public enum State
    {
        Locked = 1,
        Unlocked = 2,
        Purchased = 3,
    }

    public string? m_Icon;
    public Prefab? m_Prefab;
    public StaticData m_StaticData = new();
    public DynamicData m_DynamicData = new();

    private static ShopData? Shop => ShopData.Instance;

    public void Lock()
    {
        m_DynamicData.m_State = State.Locked;
        Shop?.onItemLocked?.Invoke(this);
    }

    public void Unlock()
    {
        m_DynamicData.m_State = State.Unlocked;
        Shop?.onItemUnlocked?.Invoke(this);
    }

    /// <summary>Adds an instalment; the item is purchased once the paid amount reaches the price.</summary>
    public void Payout(int _amount)
    {
        m_DynamicData.m_PaidAmount += _amount;
        Shop?.onItemPayout?.Invoke(this, _amount);
        if (m_DynamicData.m_PaidAmount >= m_StaticData.m_Price) Purchase();
    }

    /// <summary>Marks the item purchased; an overpayment is dropped.</summary>
    public void Purchase()
    {
        m_DynamicData.m_PaidAmount = m_StaticData.m_Price;
        m_DynamicData.m_State = State.Purchased;
        Shop?.onItemPurchased?.Invoke(this);
    }
}
