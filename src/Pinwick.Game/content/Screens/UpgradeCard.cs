/*
 * Builds a card that is itself one large button, and hands its changeable texts, icons and faces
 * to a PropertyBtn on the same object. Face makes the two pills at the card's foot, one for a coin
 * cost and one for an ad, in the same place. The ad pill starts hidden, and CoinPrice rearranges
 * it to hold a second line.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>One upgrade card of the tap-to-play screen: icon, title, level, what it adds, and its coin or ad face.</summary>
public static class UpgradeCard
{
    public static PropertyBtn Build(Transform body, int propertyId, Vector2 position, string title, string icon, Color color)
    {
        // The handler is left null until the PropertyBtn that owns it has been added to this
        // button.
        var button = ButtonKit.Make("PropertyBtn_" + propertyId, body, position, new Vector2(320f, 460f), UiPalette.Card, null);
        var card = button.Transform;
        var property = button.SceneObject.AddComponent<PropertyBtn>();
        property.m_PropertyId = propertyId;
        property.m_Btn = button;
        button.onClick = property.OnClick;
        // Parts lying over the button ignore touches, so a tap anywhere on the card reaches the
        // button.
        UiKit.Image("IconBack", card, new Vector2(0f, 130f), new Vector2(150f), color, Icons.Circle).RaycastTarget = false;
        property.m_Icon = UiKit.Icon("Icon", card, new Vector2(0f, 130f), 100f, icon);
        property.m_TitleText = UiKit.Label("Title", card, new Vector2(0f, 14f), new Vector2(300f, 96f), title, 40f, UiPalette.CardText, outline: false);
        property.m_LevelText = UiKit.Label("Level", card, new Vector2(0f, -56f), new Vector2(300f, 44f), "LEVEL 1", 34f, UiPalette.CardSubtle, outline: false);
        property.m_ValueText = UiKit.Label("Value", card, new Vector2(0f, -98f), new Vector2(300f, 50f), "+1", 44f, color, outline: false);
        property.m_CostContainer = Face(card, "CostFace", UiPalette.Go, Icons.Coin, out var cost, out var coin, shaded: true);
        property.m_CostText = cost;
        property.m_CostIcon = coin;
        // The lookup relies on the name given in Shade and on shaded: true above; without either,
        // Find has nothing to return and this line fails.
        property.m_TopLevelShade = property.m_CostContainer.Transform.Find("TopLevelShade")!.SceneObject;
        property.m_RewardedContainer = Face(card, "RewardedFace", UiPalette.Ad, Icons.Ad, out var free, out _, shaded: false);
        property.m_RewardedCostText = CoinPrice(property.m_RewardedContainer.Transform, free);
        property.m_RewardedContainer.SetActive(false);
        return property;
    }

    /// <summary>
    /// The pill along the card's foot: an icon and a text (the cost, "FREE", or "COMING SOON"). A shaded face also
    /// holds a hidden grey cover between them, for the top level.
    /// </summary>
    private static SceneObject Face(Transform card, string name, Color color, string icon, out TextLabel text, out SceneObject iconObject, bool shaded)
    {
        var pill = UiKit.Image(name, card, new Vector2(0f, -172f), new Vector2(280f, 100f), color, Icons.Rounded);
        pill.RaycastTarget = false;
        iconObject = UiKit.Icon("Icon", pill.Transform, new Vector2(-96f, 0f), 70f, icon).SceneObject;
        // The cover is added after the icon and before the text, so it hides the icon while the
        // text stays readable on top of it.
        if (shaded) Shade(pill.Transform);
        // The icon decides the first text: the ad face reads "FREE" and any other face starts at
        // "0".
        text = UiKit.Label("Text", pill.Transform, new Vector2(20f, 2f), new Vector2(250f, 100f), icon == Icons.Ad ? "FREE" : "0", 46f);
        return pill.SceneObject;
    }

    /// <summary>"FREE" moves up to make room for the coin price under it.</summary>
    private static TextLabel CoinPrice(Transform face, TextLabel free)
    {
        var rect = RectTransform.Of(free.SceneObject);
        // The text box now spans -8 to 48 within the pill's -50 to 50, which leaves the lower part
        // for the coin and its price.
        rect.AnchoredPosition = new Vector2(20f, 20f);
        rect.SizeDelta = new Vector2(250f, 56f);
        free.FontSize = 40f;
        UiKit.Icon("Coin", face, new Vector2(-40f, -26f), 34f, Icons.Coin);
        var price = UiKit.Label("CoinPrice", face, new Vector2(40f, -24f), new Vector2(110f, 40f), "0", 30f, UiPalette.Text);
        price.Alignment = TextLabel.Align.Left;
        return price;
    }

    private static void Shade(Transform pill)
    {
        // The size repeats the pill's 280 by 100 from Face; change both together so that the cover
        // still fits.
        var shade = UiKit.Image("TopLevelShade", pill, Vector2.Zero, new Vector2(280f, 100f), UiPalette.Disabled, Icons.Rounded);
        shade.RaycastTarget = false;
        shade.SceneObject.SetActive(false);
    }
}
