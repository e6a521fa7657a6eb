/*
 * Feeds mouse samples in window pixels through a Letterbox and a PointerTracker into the
 * InputSystem, then compares gestures, swipes and picks across window sizes. WindowMouse is the
 * input source: At queues events and the next host.Step lets the system poll them, so a sample
 * needs a step after it. Results are in reference units, 1080 by 1920 with the origin at the
 * bottom left, while shares of the play area and window pixels count down from the top.
 */
using System.Numerics;
using Pinwick.Desktop;
using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Tests.Desktop;

/// <summary>A drag across the same share of the play area measures the same whatever the window's size.</summary>
public class WindowGestureTests
{
    private sealed class WindowMouse(Letterbox box) : IInputSource
    {
        private readonly PointerTracker _tracker = new(0);
        private readonly List<InputEvent> _pending = new();

        /// <summary>Samples the mouse at a point given as a share of the play area (0..1 from the top left).</summary>
        public void At(float u, float v, bool pressed, bool held)
        {
            // Bars shift the play area, so the share is scaled by the box and offset by its
            // corner.
            var window = new Vector2(box.X + u * box.Width, box.Y + v * box.Height);
            _tracker.Sample(pressed, !held, held, box.ToScreen(window), box.Contains(window), _pending);
        }

        /// <summary>
        /// Hands over the queued events and empties the list; without the clear, the next poll
        /// would deliver them again.
        /// </summary>
        public void Poll(ICollection<InputEvent> events)
        {
            foreach (var e in _pending) events.Add(e);
            _pending.Clear();
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)] // landscape: bars at the sides
    [InlineData(540, 1200)]  // tall: bars above and below
    public void ADragFromTheCentreToTheRightEdgeIsHalfTheReferenceWidth(int width, int height)
    {
        var host = new HeadlessHost();
        var box = Letterbox.Fit(width, height);
        var mouse = new WindowMouse(box);
        var input = World.GetSystem<InputSystem>();
        input.Source = mouse;
        float gestureX = 0f;
        Swipe? ended = null;
        input.GestureUpdated += g => gestureX += g.ScreenDelta.X;
        input.SwipeEnded += s => ended = s;
        mouse.At(0.5f, 0.75f, pressed: true, held: true);
        host.Step();
        for (int i = 1; i <= 4; i++)
        {
            // Four moves of 0.125 take u from 0.5 to 1, and v climbs from 0.75 to 0.55; the
            // release below repeats the last point, so it adds no distance.
            mouse.At(0.5f + i * 0.125f, 0.75f - i * 0.05f, pressed: false, held: true);
            host.Step();
        }
        mouse.At(1f, 0.55f, pressed: false, held: false);
        host.Step();

        Assert.Equal(540f, gestureX, 0.5f);
        Assert.NotNull(ended);
        Assert.Equal(540f, ended.Vector.X, 0.5f);
        Assert.Equal(384f, ended.Vector.Y, 0.5f); // a fifth of 1920, upwards
        // The start at v = 0.75 lies a quarter of the height above the bottom: 0.25 * 1920 = 480.
        Assert.Equal(new Vector2(540f, 480f), Round(ended.StartPosition));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void AClickOnAnObjectInTheWindowPicksItThroughTheCamera(int width, int height)
    {
        var host = new HeadlessHost();
        var box = Letterbox.Fit(width, height);
        var mouse = new WindowMouse(box);
        var input = World.GetSystem<InputSystem>();
        input.Source = mouse;
        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(2f, 1f, 10f);
        target.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        // Mirrors the target in x and y at the same depth, so a mapping flipped on both axes would
        // pick this one instead.
        var decoy = new SceneObject("decoy");
        decoy.Transform.Position = new Vector3(-2f, -1f, 10f);
        decoy.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        host.Step(2);
        SceneObject? picked = null;
        input.TouchUp += t => picked = t.PickedObject;
        var screen = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        var window = box.ToWindow(new Vector2(screen.X, screen.Y));
        float u = (window.X - box.X) / box.Width, v = (window.Y - box.Y) / box.Height;
        mouse.At(u, v, pressed: true, held: true);
        host.Step();
        mouse.At(u, v, pressed: false, held: false);
        host.Step();
        Assert.Same(target, picked);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void ReferencePointsMapBackToTheWindow(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        // Y flips: reference zero is the lower left corner, which has the larger y in the window.
        Assert.Equal(new Vector2(box.X, box.Y + box.Height), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(box.X + box.Width, box.Y), box.ToWindow(new Vector2(1080f, 1920f)));
        var p = new Vector2(box.X + 37f, box.Y + 211f);
        Assert.Equal(Round(p), Round(box.ToWindow(box.ToScreen(p))));
    }

    /// <summary>
    /// Rounds to a tenth, which absorbs float error from the scaling before equality is tested.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1));
}
