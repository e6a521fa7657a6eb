/*
 * Checks how a screen starts, shows and hides, and how a button plays its feedback and tints its
 * graphics. BuildScreen and BuildButton assemble small scenes inside World.Build and hand back the
 * parts, with counting feedbacks wired in so that plays can be compared as numbers. A host or
 * UIFixture has to exist before a scene is built, and results that depend on input are read after
 * the host has been stepped.
 */
using System.Numerics;
using Pinwick.Core.UI;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Tests.UI;

namespace Pinwick.Tests.Screens;

public class ScreenBaseTests
{
    /// <summary>
    /// The button is built at offset zero on the canvas, and a touch at this point lands on it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class ProbeScreen : Screen<ProbeScreen>;

    private static (ProbeScreen Screen, SceneObject Content, CountingFeedback Show, CountingFeedback Hide) BuildScreen()
    {
        ProbeScreen screen = null!;
        SceneObject content = null!;
        CountingFeedback show = null!, hide = null!;
        World.Build(() =>
        {
            var root = new SceneObject("Probe");
            // No field of the screen is given this object, yet the screen turns it off, so it
            // finds its content on its own.
            content = new SceneObject("Content", root.Transform);
            show = CountingFeedback.OnNewPlayer("Show", root.Transform, out var showPlayer);
            hide = CountingFeedback.OnNewPlayer("Hide", root.Transform, out var hidePlayer);
            screen = root.AddComponent<ProbeScreen>();
            screen.m_ShowFeedback = showPlayer;
            screen.m_HideFeedback = hidePlayer;
        });
        return (screen, content, show, hide);
    }

    [Fact]
    public void StartsHiddenWithItsContentOffAndPlaysTheHideOnceBeforeTheFirstFrame()
    {
        var host = new HeadlessHost();
        var (screen, content, show, hide) = BuildScreen();
        Assert.False(content.ActiveSelf);
        host.Step();
        Assert.Same(screen, ProbeScreen.Instance);
        Assert.Equal(Screen<ProbeScreen>.State.Hidden, screen.m_State);
        Assert.Equal((0, 1), (show.Plays, hide.Plays));
    }

    [Fact]
    public void ShowIsGuardedButHideReplays()
    {
        var host = new HeadlessHost();
        var (screen, _, show, hide) = BuildScreen();
        host.Step();
        screen.Show();
        screen.Show();
        Assert.Equal(1, show.Plays);
        screen.Hide();
        screen.Hide();
        // One play comes from the start-up hide and two from the calls above: a Hide on a hidden
        // screen plays again, while the second Show did not.
        Assert.Equal(1 + 2, hide.Plays);
        Assert.Equal(Screen<ProbeScreen>.State.Hidden, screen.m_State);
    }

    private static (UIFixture Ui, CoreButton Button, TextLabel Text, Image Icon, CountingFeedback Click) BuildButton()
    {
        var ui = new UIFixture();
        CoreButton button = null!;
        TextLabel text = null!;
        Image icon = null!;
        CountingFeedback click = null!;
        World.Build(() =>
        {
            var face = UIFixture.MakeImage("Button", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
            button = face.SceneObject.AddComponent<CoreButton>();
            text = RectTransform.Create("Text", face.Transform).SceneObject.AddComponent<TextLabel>();
            icon = UIFixture.MakeImage("Icon", face.Transform, new Vector2(-150, 0), new Vector2(60, 60));
            click = CountingFeedback.OnNewPlayer("Click", face.Transform, out var player);
            button.m_ClickFeedback = player;
            // Pressed and disabled get different colours, so the tint test can tell which of the
            // two was applied.
            button.Colors = button.Colors with { Pressed = new Color(0.5f, 0.6f, 0.7f), Disabled = new Color(0.3f, 0.3f, 0.3f, 0.5f) };
        });
        return (ui, button, text, icon, click);
    }

    [Fact]
    public void PressDragOffAndReleasePlaysTheClickFeedbackWithoutClicking()
    {
        var (ui, button, _, _, click) = BuildButton();
        int clicks = 0;
        button.onClick += () => clicks++;
        // The button is 200 high and so reaches 100 above its centre; the finger lets go 600
        // above, well outside. The feedback belongs to the press and counts one, while the click
        // needs a release on the button. The tap below then adds one to both.
        ui.Script.Drag(Centre, Centre + new Vector2(0, 600), 3);
        ui.Host.Step(6);
        Assert.Equal((1, 0), (click.Plays, clicks));
        ui.Script.Tap(Centre);
        ui.Host.Step(3);
        Assert.Equal((2, 1), (click.Plays, clicks));
    }

    [Fact]
    public void EveryGraphicOfTheButtonTakesThePressedAndTheDisabledColour()
    {
        var (ui, button, text, icon, _) = BuildButton();
        var face = button.GetComponent<Image>()!;
        ui.Script.Wait().Down(Centre);
        ui.Host.Step(2);
        Assert.All(new Graphic[] { face, text, icon }, g => Assert.Equal(button.Colors.Pressed, g.Tint));
        // The finger is lifted first, so the disabled tint is not mixed up with a press. It is
        // expected right after Interactable changes, with no frame stepped in between.
        ui.Script.Up();
        ui.Host.Step(2);
        button.Interactable = false;
        Assert.All(new Graphic[] { face, text, icon }, g => Assert.Equal(button.Colors.Disabled, g.Tint));
    }
}
