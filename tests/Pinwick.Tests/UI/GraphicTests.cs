/*
 * Tests how a graphic's own colour, the tint set by a button and the alpha of canvas groups
 * combine into DisplayColor. TintAllButton extends the button's state transition to tint the
 * graphics below it, and one test drives it with a touch and the Interactable switch. The other
 * nests two canvas groups and checks the product of the alphas.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class GraphicTests
{
    /// <summary>A button that tints every graphic below it, the way the game's own button does.</summary>
    private sealed class TintAllButton : Button
    {
        protected override void OnStateTransition(SelectionState state, bool instant)
        {
            base.OnStateTransition(state, instant);
            // Inactive graphics are included so that they already carry the current tint when
            // shown. The duration of 0 applies it without a fade.
            foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphic.CrossFadeTint(Colors.For(state), 0f, true);
        }
    }

    [Fact]
    public void DerivedButtonCanTintAllItsGraphicsOnEveryStateChange()
    {
        var ui = new UIFixture();
        var image = UIFixture.MakeImage("button", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var button = image.SceneObject.AddComponent<TintAllButton>();
        var label = UIFixture.MakeImage("label", image.Transform, Vector2.Zero, new Vector2(100, 50));
        label.Color = Color.Blue;
        ui.Script.Wait().Down(new Vector2(540, 960));
        ui.Host.Step(2);
        Assert.Equal(button.Colors.Pressed, label.Tint);
        Assert.Equal(Color.Blue * button.Colors.Pressed, label.DisplayColor); // the authored colour survives the tint
        button.Interactable = false;
        Assert.Equal(button.Colors.Disabled, label.Tint);
        GameTime.TimeScale = 0f; // state tints do not wait for game time
        // The finger is still down from the script, so the button returns to Pressed and not to
        // Normal.
        button.Interactable = true;
        ui.Host.Step();
        Assert.Equal(button.Colors.Pressed, label.Tint);
    }

    [Fact]
    public void CanvasGroupAlphasMultiplyIntoTheDisplayedColour()
    {
        var ui = new UIFixture();
        var panel = UIFixture.MakeImage("panel", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var icon = UIFixture.MakeImage("icon", panel.Transform, Vector2.Zero, new Vector2(50, 50));
        icon.Color = new Color(1, 1, 1, 0.8f);
        ui.Canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 2f; // kept within [0, 1]
        // 0.8 x 0.5 x 1 = 0.4, since the inner alpha of 2 counts as 1.
        Assert.Equal(0.4f, icon.DisplayColor.A, 4);
        group.Alpha = 0.25f;
        Assert.Equal(0.1f, icon.DisplayColor.A, 4);
        // A group also acts on the graphic of its own object: the panel's image, with alpha 1,
        // shows 0.5 x 0.25 = 0.125.
        Assert.Equal(0.125f, panel.DisplayColor.A, 4);
    }
}
