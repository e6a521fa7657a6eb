/*
 * Builds the offer panel inside the completed screen and stores its changeable widgets on the
 * CompletedScreen passed in, whose methods also handle the buttons. The returned object is the
 * parent of both the backdrop and the card, so switching it shows or hides the two together.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The panel that offers the next mini-game: its icon, the unlock buttons (with or without an ad) and "Lose it".</summary>
public static class UnlockPanel
{
    public static SceneObject Build(Transform body, CompletedScreen screen)
    {
        var panel = UiKit.Stretch("MiniGamePanel", body);
        // The backdrop is stretched to cover the body, which UiKit.Image cannot do because it
        // makes a fixed size.
        var dim = UiKit.Stretch("Dim", panel.Transform).SceneObject.AddComponent<Engine.UI.Image>();
        dim.Color = UiPalette.Backdrop;
        var card = UiKit.Image("Card", panel.Transform, new Vector2(0f, -20f), new Vector2(800f, 980f), UiPalette.Splash, Icons.Rounded);
        var c = card.Transform;
        UiKit.Label("Title", c, new Vector2(0f, 370f), new Vector2(760f, 140f), "NEW GAME!", 100f, UiPalette.Gold);
        UiKit.Image("IconBack", c, new Vector2(0f, 110f), new Vector2(380f), UiPalette.Card, Icons.Circle).RaycastTarget = false;
        screen.m_MiniGameIcon = UiKit.Icon("MiniGameIcon", c, new Vector2(0f, 110f), 280f, Icons.Star, UiPalette.Splash);
        screen.m_MiniGameTitleText = UiKit.Label("MiniGameTitle", c, new Vector2(0f, -150f), new Vector2(760f, 110f), "", 84f, UiPalette.Gold);
        // Both unlock buttons have the same place and size, so only one should be active at a
        // time. Their lower edge, -290 - 85 = -375, meets the top of the "Lose it" button, so a
        // taller button would overlap it.
        screen.m_UnlockMiniGameButtonWithAds = ButtonKit.Make("UnlockWithAdsBtn", c, new Vector2(0f, -290f), new Vector2(640f, 170f), UiPalette.Go, screen.OnClickUnlockGameBtnWithAds, "UNLOCK", 80f, Icons.Ad);
        screen.m_UnlockMiniGameButton = ButtonKit.Make("UnlockBtn", c, new Vector2(0f, -290f), new Vector2(640f, 170f), UiPalette.Go, screen.OnClickUnlockGameBtn, "UNLOCK", 80f);
        screen.m_LoseItButton = ButtonKit.Make("LoseItBtn", c, new Vector2(0f, -430f), new Vector2(400f, 110f), UiPalette.SplashDeep, screen.OnClickLoseItBtn, "Lose it", 54f);
        screen.m_MiniGamePanelShowFeedback = FeedbackKit.Pop("PanelShow", panel.Transform, c, InterfaceSounds.Pop, HapticPreset.Success);
        return panel.SceneObject;
    }
}
