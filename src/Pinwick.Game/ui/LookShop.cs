using Pinwick.Core;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// The shop of runner looks: buys a look for coins or a rewarded advertisement through the shop kit's item life
/// cycle, chooses owned looks (one colour, hat and trail at a time) and keeps both in the player file.
/// </summary>
public sealed class LookShop : SingletonComponent<LookShop>
{
    /// <summary>Raised after a look was bought or chosen, for the runner and the cards to show it.</summary>
    public Action? onLooksChanged;

    private static LooksData Looks => PlayerData.Instance!.m_Data.m_Looks;

    public static List<RunnerLook> All => GameContent.All<RunnerLook>();

    protected override void OnEnabled()
    {
        if (ShopData.Instance is { } shop) shop.onItemPurchased += OnItemPurchased;
    }

    protected override void OnDisabled()
    {
        if (ShopData.Instance is { } shop) shop.onItemPurchased -= OnItemPurchased;
    }

    public static bool IsOwned(RunnerLook look) => Looks.m_Owned.Contains(look.Id);

    public static bool IsChosen(RunnerLook look) => Chosen(look.Category) == look.Id;

    /// <summary>The chosen look of a category, if any is chosen and still sold.</summary>
    public static RunnerLook? ChosenLook(string category) => All.Find(l => l.Category == category && l.Id == Chosen(category));

    /// <summary>The items take the owned state from the player file (the kit keeps item status in memory only).</summary>
    public static void SyncItems()
    {
        foreach (var look in All)
        {
            if (look.m_Item is not { } item) continue;
            item.m_DynamicData.m_State = IsOwned(look) ? ShopItem.State.Purchased : ShopItem.State.Unlocked;
            item.m_DynamicData.m_PaidAmount = IsOwned(look) ? look.Price : 0;
        }
    }

    /// <summary>Opens the shop screen with every item's state read from the player file.</summary>
    public void OnClickOpen()
    {
        SyncItems();
        ShopScreen.Instance?.Show();
    }

    public void OnClickClose() => ShopScreen.Instance?.Hide();

    /// <summary>Chooses an owned look (choosing the chosen hat or trail again takes it off); buys one not yet owned.</summary>
    public void OnClickLook(RunnerLook look)
    {
        if (IsOwned(look)) Choose(look);
        else Buy(look);
    }

    public static bool CanAfford(RunnerLook look) => look.ForAnAd || PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value >= look.Price;

    private void Buy(RunnerLook look)
    {
        if (look.m_Item is not { } item) return;
        if (look.ForAnAd)
        {
            AdsManager.Instance?.ShowRewarded(() => item.Purchase(), null, null);
            return;
        }
        var coins = PlayerData.Instance!.m_Data.m_Currencies.m_Coin;
        if (coins.m_Value < look.Price) return;
        coins.m_Value -= look.Price;
        item.Payout(look.Price);
    }

    private void OnItemPurchased(ShopItem item)
    {
        var look = All.Find(l => ReferenceEquals(l.m_Item, item));
        if (look is null) return;
        if (!IsOwned(look)) Looks.m_Owned.Add(look.Id);
        Choose(look);
    }

    private void Choose(RunnerLook look)
    {
        bool takeOff = look.Category != RunnerLook.ColourCategory && IsChosen(look);
        SetChosen(look.Category, takeOff ? string.Empty : look.Id);
        PlayerData.Instance!.SavePersistentData();
        onLooksChanged?.Invoke();
    }

    private static string Chosen(string category) => category switch
    {
        RunnerLook.ColourCategory => Looks.m_Colour,
        RunnerLook.HatCategory => Looks.m_Hat,
        RunnerLook.TrailCategory => Looks.m_Trail,
        _ => string.Empty,
    };

    private static void SetChosen(string category, string id)
    {
        switch (category)
        {
            case RunnerLook.ColourCategory: Looks.m_Colour = id; break;
            case RunnerLook.HatCategory: Looks.m_Hat = id; break;
            case RunnerLook.TrailCategory: Looks.m_Trail = id; break;
        }
    }
}
