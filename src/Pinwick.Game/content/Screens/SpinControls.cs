using System.Numerics;
using Pinwick.Engine;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The spin wheel's controls: spin again for an ad, or play the game the wheel chose. Hidden until the wheel shows them.</summary>
public static class SpinControls
{
    public static SceneObject Build(Transform screens, GameScreen game)
    {
        var panel = UiKit.Stretch("SpinUI", screens);
        var p = panel.Transform;
        Announcement(p);
        ButtonKit.Make("ReRollBtn", p, new Vector2(-250f, -600f), new Vector2(470f, 170f), UiPalette.Ad, game.OnClickReRoll, "SPIN AGAIN", 54f, Icons.Ad);
        var holder = ButtonKit.PulseHolder("ApplyHolder", p, new Vector2(260f, -600f), new Vector2(440f, 170f));
        ButtonKit.Main(ButtonKit.Make("ApplyBtn", holder, Vector2.Zero, new Vector2(440f, 170f), UiPalette.Go, game.OnClickApplyMechanic, "PLAY!", 80f));
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>"YOU PLAY" and the chosen game, on a card between the wheel and the buttons.</summary>
    private static void Announcement(Transform panel)
    {
        var banner = panel.SceneObject.AddComponent<SpinResultBanner>();
        var card = UiKit.Image("ResultCard", panel, new Vector2(0f, -370f), new Vector2(900f, 220f), UiPalette.Ink, Icons.Rounded);
        card.RaycastTarget = false;
        var c = card.Transform;
        UiKit.Image("IconBack", c, new Vector2(-330f, 0f), new Vector2(180f), UiPalette.Card, Icons.Circle).RaycastTarget = false;
        banner.m_Icon = UiKit.Icon("GameIcon", c, new Vector2(-330f, 0f), 140f, Icons.Star);
        UiKit.Label("Caption", c, new Vector2(90f, 58f), new Vector2(640f, 60f), "YOU PLAY", 44f, UiPalette.Gold);
        var title = UiKit.Label("GameTitle", c, new Vector2(90f, -28f), new Vector2(640f, 110f), "", 80f);
        title.WordWrap = false;
        banner.m_TitleText = title;
        banner.m_Card = card.SceneObject;
    }
}
