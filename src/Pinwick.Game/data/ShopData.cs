using Pinwick.Core;

namespace Pinwick.Data;

/// <summary>The shop's items in authored order, their categories, and the events of the item life cycle.</summary>
public sealed class ShopData : Database<ShopData, ShopItem>
{
    public Action<ShopItem>? onItemLocked;
    public Action<ShopItem>? onItemUnlocked;
    public Action<ShopItem, int>? onItemPayout;
    public Action<ShopItem>? onItemPurchased;
    public List<string> m_Categories = new();

    /// <summary>A new list of the items of <paramref name="_category"/> (exact match), in list order.</summary>
    public List<ShopItem> GetCategoryItems(string _category) =>
        m_Items.FindAll(item => item.m_StaticData.m_CategoryId == _category);

    /// <summary>The first item of the category whose unlock level lies above the level number (index + 1).</summary>
    public ShopItem? GetNextLockedItem(int _currentLevelIndex, string _category) =>
        m_Items.Find(item => IsAhead(item, _currentLevelIndex) && item.m_StaticData.m_CategoryId == _category);

    public ShopItem? GetNextLockedItem(int _currentLevelIndex) => m_Items.Find(item => IsAhead(item, _currentLevelIndex));

    private static bool IsAhead(ShopItem item, int levelIndex) => levelIndex + 1 < item.m_DynamicData.m_UnlockLevel;
}
