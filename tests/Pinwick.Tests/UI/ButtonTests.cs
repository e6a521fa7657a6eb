/*
 * Tests how a button turns touches into press, release and click events, and into selection states
 * and tints. Setup builds a fixture with one 400 x 200 button at the screen centre and a Journal
 * that records the events by name. Touches are queued on the fixture's script and take effect as
 * the host steps, so frames must be stepped between scripting a touch and asserting its result.
 * Tests of tint also let time pass for the fade.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button spans 340 to 740 across and 860 to 1060 upwards, so the second point lies 440
    /// above its top edge.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Outside = new(540, 1500);

    private sealed class Journal
    {
        public readonly List<string> Lines = new();

        /// <summary>
        /// One list for the three events keeps their relative order, so a test can check the
        /// sequence and not just the counts.
        /// </summary>
        public Journal(Button button)
        {
            button.onPress += () => Lines.Add("press");
            button.onRelease += () => Lines.Add("release");
            button.onClick += () => Lines.Add("click");
        }
    }

    private static (UIFixture Ui, Button Button, Journal Journal) Setup()
    {
        var ui = new UIFixture();
        var button = ui.MakeButton("play", Vector2.Zero, new Vector2(400, 200));
        return (ui, button, new Journal(button));
    }

    [Fact]
    public void PressAndReleaseOverTheButtonClicks()
    {
        var (ui, button, journal) = Setup();
        ui.Script.Wait().Down(Centre);
        ui.Host.Step(2);
        Assert.Equal(Button.SelectionState.Pressed, button.State);
        // A move of 150 stays within the half width of 200, so the release still counts as a
        // click.
        ui.Script.Move(Centre + new Vector2(150, 0)).Wait().Up();
        ui.Host.Step(3);
        Assert.Equal(["press", "release", "click"], journal.Lines);
        Assert.Equal(Button.SelectionState.Normal, button.State);
    }

    [Fact]
    public void PressAndReleaseInsideOneFrameStillClicks()
    {
        var (ui, _, journal) = Setup();
        // With no wait between them, both touches are handled in the single frame stepped below,
        // and the three events must still come in order.
        ui.Script.Down(Centre).Up();
        ui.Host.Step();
        Assert.Equal(["press", "release", "click"], journal.Lines);
    }

    [Fact]
    public void DraggingOffBeforeReleaseRaisesTheReleaseButNoClick()
    {
        var (ui, button, journal) = Setup();
        var states = new List<Button.SelectionState>();
        button.onStateChanged += states.Add;
        ui.Script.Drag(Centre, Outside, 3, release: false);
        ui.Host.Step(4);
        Assert.Equal(Button.SelectionState.Normal, button.State);
        ui.Script.Move(Centre); // back over it while held: pressed again
        ui.Host.Step();
        Assert.Equal(Button.SelectionState.Pressed, button.State);
        ui.Script.Move(Outside).Wait().Up();
        ui.Host.Step(3);
        // Coming back over the button restores the Pressed state but raises no second press. The
        // release is raised even though the finger is lifted off the button, where it makes no
        // click.
        Assert.Equal(["press", "release"], journal.Lines);
        Assert.Equal([Button.SelectionState.Pressed, Button.SelectionState.Normal, Button.SelectionState.Pressed, Button.SelectionState.Normal], states);
    }

    [Fact]
    public void ReleaseOverAnotherButtonClicksNeither()
    {
        var (ui, _, journal) = Setup();
        var other = ui.MakeButton("other", new Vector2(0, 500), new Vector2(400, 200));
        var otherJournal = new Journal(other);
        // The drag ends on the centre of the other button. That one hears nothing, not even a
        // release, because the touch began elsewhere.
        ui.Script.Drag(Centre, Centre + new Vector2(0, 500), 2);
        ui.Host.Step(4);
        Assert.Equal(["press", "release"], journal.Lines);
        Assert.Empty(otherJournal.Lines);
    }

    [Fact]
    public void ButtonHiddenWhileHeldHearsNothingMore()
    {
        var (ui, button, journal) = Setup();
        ui.Script.Wait().Down(Centre);
        ui.Host.Step(2);
        button.SceneObject.SetActive(false);
        // The finger is lifted while the button is hidden, so neither release nor click is raised.
        // Shown again, the button must be Normal and not stuck in Pressed.
        ui.Script.Up();
        ui.Host.Step();
        Assert.Equal(["press"], journal.Lines);
        button.SceneObject.SetActive(true);
        Assert.Equal(Button.SelectionState.Normal, button.State);
    }

    [Theory]
    [InlineData(false)] // the button switched off
    [InlineData(true)]  // a canvas group above it switched off
    public void NonInteractableButtonShowsTheDisabledColourAndIgnoresTouches(bool byGroup)
    {
        var (ui, button, journal) = Setup();
        var label = UIFixture.MakeImage("label", button.Transform, Vector2.Zero, new Vector2(100, 50));
        // Keeps the label, which covers the tap point, out of the hit test, so that the tap meets
        // the button's own graphic.
        label.RaycastTarget = false;
        // The group sits on the canvas, so the button is disabled from above while its own
        // Interactable stays untouched.
        if (byGroup) ui.Canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        else button.Interactable = false;
        // Gives the tint time to finish fading before it is compared exactly.
        ui.Host.RunFor(0.2f);
        Assert.Equal(Button.SelectionState.Disabled, button.State);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.Tint);
        Assert.Equal(Color.White, label.Tint); // only the target graphic is tinted by the plain button

        var downs = new List<Finger>();
        World.GetSystem<InputSystem>().FingerDown += downs.Add;
        ui.Script.Tap(Centre);
        ui.Host.Step(2);
        Assert.Empty(journal.Lines);
        Assert.Single(downs); // the touch was not the interface's, so the game sees it
    }

    [Fact]
    public void StateTintFadesOverTheFadeDuration()
    {
        var (ui, button, _) = Setup();
        button.Colors = button.Colors with { FadeDuration = 0.5f };
        ui.Script.Wait().Down(Centre);
        // Two frames are enough to register the press but fall well short of the 0.5 s fade. The
        // comparison below needs a pressed colour whose red is under 1, or there would be no room
        // between the two ends.
        ui.Host.Step(2);
        var halfway = button.TargetGraphic!.Tint;
        Assert.True(halfway.R < 1f && halfway.R > button.Colors.Pressed.R, $"tint {halfway} should be between normal and pressed");
        // 0.6 s is longer than the whole fade, so the tint must have arrived exactly.
        ui.Host.RunFor(0.6f);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic!.Tint);
        // The displayed colour is the graphic's own colour times the tint; for a white graphic
        // that is the tint itself.
        Assert.Equal(button.Colors.Pressed * Color.White, button.TargetGraphic!.DisplayColor);
    }

    [Fact]
    public void SelectedButtonTakesTheSelectedStateUntilAnotherIsSelected()
    {
        var (ui, button, _) = Setup();
        var other = ui.MakeButton("other", new Vector2(0, 500), new Vector2(400, 200));
        button.Select();
        Assert.Equal(Button.SelectionState.Selected, button.State);
        // Selection is exclusive and takes effect at once: the first button returns to Normal with
        // no frame stepped in between.
        other.Select();
        Assert.Equal(Button.SelectionState.Normal, button.State);
        Assert.Equal(Button.SelectionState.Selected, other.State);
    }
}
