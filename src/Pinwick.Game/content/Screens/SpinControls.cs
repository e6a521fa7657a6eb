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
        ButtonKit.Make("ReRollBtn", p, new Vector2(-250f, -600f), new Vector2(470f, 170f), UiPalette.Ad, game.OnClickReRoll, "SPIN AGAIN", 54f, Icons.Ad);
        var holder = ButtonKit.PulseHolder("ApplyHolder", p, new Vector2(260f, -600f), new Vector2(440f, 170f));
        ButtonKit.Main(ButtonKit.Make("ApplyBtn", holder, Vector2.Zero, new Vector2(440f, 170f), UiPalette.Go, game.OnClickApplyMechanic, "PLAY!", 80f));
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
