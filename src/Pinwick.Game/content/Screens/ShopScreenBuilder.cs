/*
 * Builds the shop screen as a tree: screen, panel, one ShopGroup, a ShopTab per entry in Tabs, and
 * a LookCard for each look in that tab's category. Build adds the tabs in table order and ties the
 * done button to the LookShop it returns. Tab content starts hidden, and a tab button goes through
 * Switch, which uses the group's list to leave one tab visible. Each card gets its look, colours
 * and widgets here and handles its own click.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The shop of runner looks: a card with one tab per category (colours, hats, trails) and a card per look.</summary>
public static class ShopScreenBuilder
{
    /// <summary>
    /// The order sets both the buttons' places from left to right and the order of the group's
    /// m_Tabs. The position formula in Tab centres exactly three entries.
    /// </summary>
    private static readonly (string Category, string Title)[] Tabs =
        [(RunnerLook.ColourCategory, "COLOURS"), (RunnerLook.HatCategory, "HATS"), (RunnerLook.TrailCategory, "TRAILS")];

    private const float TabY = 470f;
    private static readonly Vector2 CardSize = new(400f, 420f);

    public static LookShop Build(Transform screens)
    {
        var parts = ScreenKit.Build<ShopScreen>("ShopScreen", screens, UiPalette.Backdrop);
        var shop = parts.Screen.SceneObject.AddComponent<LookShop>();
        var panel = UiKit.Image("Panel", parts.Body.Transform, new Vector2(0f, -60f), new Vector2(980f, 1380f), UiPalette.Splash, Icons.Rounded);
        var p = panel.Transform;
        UiKit.Label("Title", p, new Vector2(0f, 600f), new Vector2(900f, 130f), "SHOP", 104f, UiPalette.Gold);
        var group = UiKit.Stretch("Looks", p).SceneObject.AddComponent<ShopGroup>();
        group.m_Container = group.SceneObject;
        for (int i = 0; i < Tabs.Length; i++) group.m_Tabs.Add(Tab(p, group, i));
        parts.Screen.m_Groups.Add(group);
        var done = ButtonKit.Make("DoneBtn", p, new Vector2(0f, -605f), new Vector2(520f, 140f), UiPalette.Go, shop.OnClickClose, "DONE", 72f);
        ButtonKit.Main(done);
        return shop;
    }

    private static ShopTab Tab(Transform panel, ShopGroup group, int index)
    {
        var (category, title) = Tabs[index];
        // Indices 0, 1 and 2 give -300, 0 and 300; with buttons 280 wide that leaves gaps of 20.
        float x = (index - 1) * 300f;
        var container = UiKit.Stretch(title + "Tab", group.Transform);
        var tab = container.SceneObject.AddComponent<ShopTab>();
        tab.m_Container = container.SceneObject;
        // The button's parent is the panel and not the tab's container, so it can still be pressed
        // while the tab's content is hidden.
        tab.m_Button = ButtonKit.Make(title + "Btn", panel, new Vector2(x, TabY), new Vector2(280f, 110f), UiPalette.SplashDeep, () => Switch(group, tab), title, 46f);
        // the marker under the tab's button lives in the tab's content, so it shows exactly while the tab does
        UiKit.Image("Marker", container.Transform, new Vector2(x, TabY - 72f), new Vector2(220f, 14f), UiPalette.Gold, Icons.Rounded).RaycastTarget = false;
        var looks = LookShop.All.FindAll(l => l.Category == category);
        for (int k = 0; k < looks.Count; k++)
        {
            // Two columns, filled row by row: k = 0 gives (-215, 140), k = 1 gives (215, 140) and
            // k = 2 gives (-215, -300). The division k / 2 must stay an integer one, or the two
            // cards of a row would sit at different heights. Two rows end at -510, just above the
            // done button's top edge at -535.
            var at = new Vector2((k % 2 - 0.5f) * 430f, 140f - k / 2 * 440f);
            Card(container.Transform, looks[k], at);
        }
        container.SceneObject.SetActive(false);
        return tab;
    }

    /// <summary>Only the chosen tab shows: the group shows its first tab without remembering it, so the others are hidden here.</summary>
    private static void Switch(ShopGroup group, ShopTab tab)
    {
        foreach (var other in group.m_Tabs)
            if (!ReferenceEquals(other, tab)) group.HideTab(other);
        group.ShowTab(tab);
    }

    private static void Card(Transform tab, RunnerLook look, Vector2 at)
    {
        // The click handler is set a few lines down, because it belongs to the LookCard, which can
        // only be added once the button exists.
        var button = ButtonKit.Make("Look_" + look.Id, tab, at, CardSize, UiPalette.Card, null);
        var card = button.SceneObject.AddComponent<LookCard>();
        card.m_Look = look;
        card.m_Button = button;
        button.onClick = card.OnClick;
        var c = button.Transform;
        // The rim is 16 pixels wider than the swatch on the same centre, which leaves a ring of 8
        // around it.
        UiKit.Image("Rim", c, new Vector2(0f, 80f), new Vector2(206f), UiPalette.CardSubtle, Icons.Circle).RaycastTarget = false;
        UiKit.Image("Swatch", c, new Vector2(0f, 80f), new Vector2(190f), look.m_Body, Icons.Circle).RaycastTarget = false;
        // A look without an item, without an icon, or with the plain circle as its icon shows the
        // colour swatch alone.
        if (look.m_Item?.m_Icon is { } icon && icon != Icons.Circle) UiKit.Icon("Icon", c, new Vector2(0f, 80f), 120f, icon);
        var name = UiKit.Label("Name", c, new Vector2(0f, -50f), new Vector2(380f, 60f), look.m_Title.ToUpperInvariant(), 40f, UiPalette.CardText, outline: false);
        name.WordWrap = false;
        var face = UiKit.Image("Face", c, new Vector2(0f, -140f), new Vector2(330f, 96f), UiPalette.Go, Icons.Rounded);
        face.RaycastTarget = false;
        card.m_Face = face;
        card.m_BuyColor = look.ForAnAd ? UiPalette.Ad : UiPalette.Go;
        card.m_OwnedColor = UiPalette.Neutral;
        card.m_WornColor = UiPalette.SplashDeep;
        // The coin and ad icons share one spot on the face, and the card holds a reference to each
        // so that they can be switched separately.
        card.m_CoinIcon = UiKit.Icon("Coin", face.Transform, new Vector2(-110f, 0f), 64f, Icons.Coin).SceneObject;
        card.m_AdIcon = UiKit.Icon("Ad", face.Transform, new Vector2(-110f, 0f), 64f, Icons.Ad).SceneObject;
        card.m_PriceText = UiKit.Label("Price", face.Transform, new Vector2(24f, 3f), new Vector2(250f, 96f), "0", 44f);
    }
}
