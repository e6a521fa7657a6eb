/*
 * Covers the shop's item rules, its groups and tabs and its paged carousel, without booting the
 * whole game. Items raise their events on the ShopData found through the asset registry, so
 * Database has to run before an item is unlocked or paid. The screen and carousel tests build
 * their objects by hand, then use the host to run the first frame or to let a slide finish.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

public sealed class ShopTests
{
    private readonly HeadlessHost _host = new();

    private static ShopData Database(params ShopItem[] items)
    {
        var shop = new ShopData { Name = "ShopData" };
        shop.m_Items.AddRange(items);
        AssetRegistry.Register(shop);
        return shop;
    }

    private static ShopItem Item(string id, string category = "hats", int price = 50, int unlockLevel = 0) => new()
    {
        Name = id,
        m_StaticData = new StaticData { m_Id = id, m_CategoryId = category, m_Price = price },
        m_DynamicData = new DynamicData { m_Id = id, m_UnlockLevel = unlockLevel },
    };

    [Fact]
    public void InstalmentsRaiseTheirEventsAndThePurchaseDropsTheOverpayment()
    {
        var shop = Database();
        // The item is not in the database's list, yet its events arrive there: it is the
        // registration that links them, not membership.
        var item = Item("cap");
        var log = new List<string>();
        shop.onItemPayout += (i, amount) => log.Add("payout " + amount);
        shop.onItemPurchased += i => log.Add("purchased " + i.Name);
        shop.onItemUnlocked += i => log.Add("unlocked");
        item.Unlock();
        item.Payout(30);
        // At a price of 50 the first 30 leaves the item unpaid. The second makes 60, which buys
        // it, and the paid amount is cut back to 50. The payout event still reports the full 30,
        // and it comes before the purchase event.
        item.Payout(30);
        Assert.Equal(["unlocked", "payout 30", "payout 30", "purchased cap"], log);
        Assert.Equal((50, ShopItem.State.Purchased), (item.m_DynamicData.m_PaidAmount, item.m_DynamicData.m_State));
        // Locking works on a purchased item too and replaces that state.
        item.Lock();
        Assert.Equal(ShopItem.State.Locked, item.m_DynamicData.m_State);
    }

    [Fact]
    public void TheNextLockedItemIsTheFirstWhoseUnlockLevelLiesAboveTheLevelNumber()
    {
        var shop = Database(Item("a", unlockLevel: 5), Item("b", "shoes", unlockLevel: 6), Item("c", unlockLevel: 7), Item("d", "Hats"));
        // The argument counts from zero, so 4 means level number 5. Item a unlocks at 5, which is
        // not above 5, so b with 6 is next. In the last query, 6 means level 7, and the one shoe
        // at 6 is already behind it.
        Assert.Equal("b", shop.GetNextLockedItem(4)!.Name);
        Assert.Equal("c", shop.GetNextLockedItem(4, "hats")!.Name);
        Assert.Null(shop.GetNextLockedItem(6, "shoes"));
        // Item d is left out because its category is written with a capital: the comparison is
        // case-sensitive.
        Assert.Equal(["a", "c"], shop.GetCategoryItems("hats").Select(i => i.Name));
    }

    /// <summary>
    /// A group is itself a tab, so one helper makes both and callers that need a group cast the
    /// result.
    /// </summary>
    private static ShopTab Tab(string name, Transform parent, bool group = false)
    {
        var obj = new SceneObject(name, parent);
        var tab = group ? obj.AddComponent<ShopGroup>() : obj.AddComponent<ShopTab>();
        tab.m_Container = new SceneObject(name + "Content", obj.Transform);
        return tab;
    }

    [Fact]
    public void ShowingTheScreenAgainBringsBackTheGroupAndTabChosenLast()
    {
        ShopScreen screen = null!;
        ShopGroup first = null!, second = null!;
        World.Build(() =>
        {
            var root = new SceneObject("ShopScreen");
            _ = new SceneObject("Content", root.Transform);
            screen = root.AddComponent<ShopScreen>();
            first = (ShopGroup)Tab("first", root.Transform, group: true);
            second = (ShopGroup)Tab("second", root.Transform, group: true);
            foreach (var g in new[] { first, second })
                for (int i = 0; i < 2; i++) g.m_Tabs.Add(Tab(g.Name + i, g.Transform));
            screen.m_Groups.AddRange([first, second]);
        });
        _host.Step();
        screen.Show();
        Assert.Same(first, screen.GetActiveGroup());
        Assert.Same(first.m_Tabs[0], first.GetActiveTab());
        // The first show has nothing to restore and falls back on the first group and its first
        // tab, without recording a last group.
        Assert.Null(screen.m_LastActiveGroup);
        screen.ShowGroup(second);
        second.ShowTab(second.m_Tabs[1]);
        screen.Hide();
        screen.Show();
        Assert.Same(second, screen.GetActiveGroup());
        Assert.Same(second.m_Tabs[1], second.GetActiveTab());
        Assert.False(first.m_IsActive);
    }

    private static ShopCarousel Carousel(int pages)
    {
        var container = RectTransform.Create("Pages");
        container.SizeDelta = new Vector2(100, 300);
        var gridRect = RectTransform.Create("Grid", container.Transform);
        gridRect.AnchorMin = Vector2.Zero;
        gridRect.AnchorMax = Vector2.One;
        // The two sides get different offsets, 20 and 30, so the width check shows that both are
        // counted.
        gridRect.OffsetMin = new Vector2(20, 0);
        gridRect.OffsetMax = new Vector2(30, 0);
        var grid = gridRect.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(600, 300);
        grid.Spacing = new Vector2(20, 0);
        var carousel = new SceneObject("Carousel").AddComponent<ShopCarousel>();
        (carousel.m_PageContainer, carousel.m_PageGrid) = (container, grid);
        for (int i = 0; i < pages; i++) carousel.m_Pages.Add(RectTransform.Create("Page" + i, container.Transform).SceneObject.AddComponent<ShopCarouselPage>());
        return carousel;
    }

    [Fact]
    public void PagingStopsAtBothEndsAndSlidesTheContainerByCells()
    {
        var carousel = Carousel(3);
        // Already on the first page, so the index stays 0. Of the three NextPage calls below, the
        // third has no page left and the index stays 2.
        carousel.PrevPage();
        Assert.Equal(0, carousel.m_ActivePageIndex);
        carousel.NextPage();
        carousel.NextPage();
        carousel.NextPage();
        Assert.Equal(2, carousel.m_ActivePageIndex);
        Assert.Same(carousel.m_Pages[2], carousel.m_ActivePage);
        _host.RunFor(0.3f);
        // Two pages at the cell width of 600 give 1200; the spacing of 20 is not part of the
        // slide. The slide takes time, hence the run before this check.
        Assert.Equal(-1200f, carousel.m_PageContainer!.Transform.LocalPosition.X, 2);
        carousel.SetScrollRectWidth();
        // Each page counts as 600 plus 20 spacing, the last one included: 3 times 620 is 1860, and
        // the offsets bring it to 1910. The height of 300 is kept.
        Assert.Equal(new Vector2(3 * 620 + 20 + 30, 300), carousel.m_PageContainer.SizeDelta);
        Assert.NotNull(carousel.m_Pages[0].m_Rect);
    }
}
