/*
 * Tests which graphic a screen point hits and which control receives the touch. Stack piles four
 * named graphics over the screen centre on two canvases, and its Hit method returns the name of
 * the one the UI system picks there, or null. Tests switch parts of the pile off, reorder canvases
 * or change scale, then ask again. The drawing order is checked too, since it must agree with the
 * order of hits.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Point = new(540, 960);

    /// <summary>Four graphics stacked over the screen centre: back, its child, a later sibling, and a second canvas in front.</summary>
    private sealed class Stack
    {
        public readonly UIFixture Ui = new();
        public readonly Image Back, Child, Sibling, Overlay;
        public readonly Canvas Front;

        public Stack()
        {
            // The sizes shrink from 600 at the back to 100 in front, and all four cover the
            // centre, so what is hit there depends on order and not on position.
            Back = UIFixture.MakeImage("back", Ui.Canvas.Transform, Vector2.Zero, new Vector2(600, 600));
            Child = UIFixture.MakeImage("child", Back.Transform, Vector2.Zero, new Vector2(300, 300));
            Sibling = UIFixture.MakeImage("sibling", Ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 200));
            Front = UIFixture.MakeCanvas("front", 5);
            Overlay = UIFixture.MakeImage("overlay", Front.Transform, Vector2.Zero, new Vector2(100, 100));
            // Lets the new rectangles be laid out before the first hit test.
            Ui.Host.Step();
        }

        public string? Hit() => World.GetSystem<UISystem>().Raycast(Point)?.SceneObject.Name;
    }

    /// <summary>
    /// A case lists name:change pairs separated by spaces, and an empty list leaves the stack as
    /// built. In the last row, back stops blocking raycasts for its child as well, so nothing is
    /// left to hit.
    /// </summary>
    [Theory]
    [InlineData("", "overlay")]
    [InlineData("overlay:inactive", "sibling")]
    [InlineData("overlay:noraycast", "sibling")]
    [InlineData("front:noblock", "sibling")]
    [InlineData("overlay:disabled sibling:inactive", "child")]
    [InlineData("overlay:inactive sibling:noraycast child:inactive", "back")]
    [InlineData("front:inactive back:noblock sibling:inactive", null)]
    public void PicksTheFrontMostRaycastTarget(string switches, string? expected)
    {
        var stack = new Stack();
        foreach (var change in switches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, what) = (change.Split(':')[0], change.Split(':')[1]);
            // A misspelt name throws here, so a case cannot run with one of its changes silently
            // left out.
            var obj = SceneObject.Find(name) ?? throw new InvalidOperationException(name);
            switch (what)
            {
                case "inactive": obj.SetActive(false); break;
                case "noraycast": obj.GetComponent<Graphic>()!.RaycastTarget = false; break;
                case "disabled": obj.GetComponent<Graphic>()!.Enabled = false; break;
                case "noblock": obj.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            }
        }
        // No frame is stepped after the changes, so the hit test must see them at once.
        Assert.Equal(expected, stack.Hit());
    }

    [Fact]
    public void GraphicsAreDrawnBackToFrontInTheOrderHitsAreTested()
    {
        var stack = new Stack();
        stack.Child.Enabled = false;
        var names = World.GetSystem<UISystem>().GraphicsBackToFront().Select(g => g.SceneObject.Name);
        // Siblings come in the order they were created, and the canvas with sort order 5 comes
        // last. The disabled child is left out.
        Assert.Equal(["back", "sibling", "overlay"], names);
    }

    [Fact]
    public void HigherSortOrderWinsOverLaterCreation()
    {
        var stack = new Stack();
        var late = UIFixture.MakeCanvas("late", 0);
        UIFixture.MakeImage("late image", late.Transform, Vector2.Zero, new Vector2(100, 100));
        Assert.Equal("overlay", stack.Hit());
        // At sort order 0 the late canvas lay below the front one, which has 5, although it was
        // created last; 9 lifts it above.
        late.SortOrder = 9;
        Assert.Equal("late image", stack.Hit());
    }

    [Fact]
    public void HitFollowsScaleAndMisses()
    {
        var stack = new Stack();
        stack.Front.SceneObject.SetActive(false);
        stack.Sibling.SceneObject.SetActive(false);
        stack.Child.SceneObject.SetActive(false);
        var system = World.GetSystem<UISystem>();
        // Back is 600 wide and ends 300 from the centre, so a point 400 away misses. Doubled in
        // scale it reaches 600, and the same point hits.
        Assert.Null(system.Raycast(Point + new Vector2(400, 0)));
        stack.Back.Transform.LocalScale = new Vector3(2f);
        Assert.Equal("back", system.Raycast(Point + new Vector2(400, 0))?.SceneObject.Name);
    }

    [Fact]
    public void ReceiverIsTheNearestControlAboveTheHitGraphic()
    {
        var ui = new UIFixture();
        var button = ui.MakeButton("button", Vector2.Zero, new Vector2(400, 200));
        var icon = UIFixture.MakeImage("icon", button.Transform, Vector2.Zero, new Vector2(50, 50));
        var system = World.GetSystem<UISystem>();
        Assert.Same(icon, system.Raycast(Point));
        // Raycast gives the graphic itself, while PickReceiver climbs from it to the button that
        // handles the touch. Near the screen corner there is no graphic, so there is no receiver
        // either.
        Assert.Same(button, system.PickReceiver(Point));
        Assert.Null(system.PickReceiver(new Vector2(10, 10)));
    }
}
