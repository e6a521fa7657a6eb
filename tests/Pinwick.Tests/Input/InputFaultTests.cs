/*
 * Checks that an exception in an input callback does not cut off the rest of the frame's events.
 * Each test attaches a handler that throws on the press and one that notes the release, then
 * queues down and up for the same frame. The exception has to end up in World.Exceptions and not
 * escape from host.Step.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.Input;

public class InputFaultTests
{
    [Fact]
    public void AThrowingTouchHandlerLosesNoLaterEventOfTheFrame()
    {
        var host = new HeadlessHost(1f / 60f);
        var script = ScriptedInput.Attach();
        var input = World.GetSystem<InputSystem>();
        var ups = new List<int>();
        input.FingerDown += _ => throw new InvalidOperationException("bad handler");
        input.FingerUp += f => ups.Add(f.Index);

        script.Down(new Vector2(500, 500)).Up();
        // The release comes in the first step; the further ones let the finger leave the input
        // list.
        host.Step(3);

        Assert.Equal([0], ups);
        Assert.Empty(input.Fingers);
        Assert.Single(World.Exceptions);
    }

    [Fact]
    public void AThrowingButtonListenerLosesNoLaterEventOfTheFrame()
    {
        var host = new HeadlessHost(1f / 60f);
        var script = ScriptedInput.Attach();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var rect = RectTransform.Create("button", canvas.Transform);
        rect.SizeDelta = new Vector2(400, 200);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onPress += () => throw new InvalidOperationException("bad listener");
        button.onClick += () => clicks++;
        host.Step();

        script.Down(new Vector2(540, 960)).Up();
        host.Step(3);

        Assert.Equal(1, clicks);
        // onPress throws before the release is handled, so a Normal state shows that the button
        // did not stay pressed.
        Assert.Equal(Button.SelectionState.Normal, button.State);
        Assert.Empty(World.GetSystem<InputSystem>().Fingers);
        Assert.Single(World.Exceptions);
    }
}
