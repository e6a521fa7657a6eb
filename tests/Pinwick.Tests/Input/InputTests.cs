/*
 * Checks that scripted touches and keys come out of InputSystem as the right events and state.
 * Setup makes the host at 60 frames a second, attaches the script and hooks a Recorder to the
 * input system before anything is queued. Queued steps play as host.Step runs frames, and a test
 * then reads the recorder or the live finger list. A swipe over n frames takes one frame for the
 * press, n for the moves and one for the release, hence 7 steps for 5 moves.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Tests.Simulation;
using Pinwick.Tests.UI;

namespace Pinwick.Tests.Input;

public class InputTests
{
    /// <summary>Records every touch event the input system raises.</summary>
    private sealed class Recorder
    {
        public readonly List<string> Lines = new();
        public readonly List<Vector2> GestureDeltas = new();
        public readonly List<Swipe> Ended = new();
        public readonly List<TouchUpInfo> TouchUps = new();

        /// <summary>
        /// Down, up and swipe events share one list, so a test can check their order across kinds.
        /// SwipeMoved is not recorded; the test that needs it subscribes itself.
        /// </summary>
        public Recorder(InputSystem input)
        {
            input.FingerDown += f => Lines.Add($"down {f.Index}");
            input.FingerUp += f => Lines.Add($"up {f.Index}");
            input.SwipeStarted += s => Lines.Add("swipe start");
            input.SwipeEnded += s =>
            {
                Lines.Add("swipe end");
                Ended.Add(s);
            };
            input.GestureUpdated += g => GestureDeltas.Add(g.ScreenDelta);
            input.TouchUp += TouchUps.Add;
        }
    }

    /// <summary>
    /// Interpolated positions can carry float error, so deltas are compared to two decimals.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private static (HeadlessHost Host, ScriptedInput Script, InputSystem Input, Recorder Rec) Setup()
    {
        var host = new HeadlessHost(1f / 60f);
        var script = ScriptedInput.Attach();
        var input = World.GetSystem<InputSystem>();
        return (host, script, input, new Recorder(input));
    }

    [Theory]
    [InlineData(300f, 0f, SwipeDirection.Right)]
    [InlineData(-300f, 40f, SwipeDirection.Left)]
    [InlineData(0f, 400f, SwipeDirection.Up)]
    [InlineData(100f, 500f, SwipeDirection.Up)]
    [InlineData(300f, 300f, SwipeDirection.UpRight)]
    [InlineData(-300f, 250f, SwipeDirection.UpLeft)]
    [InlineData(10f, -300f, SwipeDirection.Down)]
    [InlineData(200f, -200f, SwipeDirection.DownRight)]
    [InlineData(-200f, -180f, SwipeDirection.DownLeft)]
    public void SwipeReportsVectorLengthAndDirection(float dx, float dy, SwipeDirection expected)
    {
        // Positive Y is up. A small slant keeps the main direction: (100, 500) is about 11 degrees
        // off vertical and counts as Up, while (-300, 250), about 40 degrees off horizontal,
        // counts as UpLeft.
        var (host, script, _, rec) = Setup();
        var from = new Vector2(500, 800);
        script.Swipe(from, from + new Vector2(dx, dy), 5);
        host.Step(7);
        var swipe = Assert.Single(rec.Ended);
        Assert.Equal(new Vector2(dx, dy), swipe.Vector);
        Assert.Equal(MathF.Sqrt(dx * dx + dy * dy), swipe.Length, 3);
        Assert.Equal(expected, swipe.Direction);
        Assert.Equal(from, swipe.StartPosition);
        Assert.Equal(["down 0", "swipe start", "swipe end", "up 0"], rec.Lines);
    }

    [Fact]
    public void SwipeMovesArriveEveryFrameWhileItLasts()
    {
        var (host, script, input, _) = Setup();
        var vectors = new List<Vector2>();
        input.SwipeMoved += s => vectors.Add(s.Vector);
        // The vector runs from the start point and is not the step since the last frame, so the
        // two waiting frames still report (0, 300). The release frame adds no move event.
        script.Drag(Vector2.Zero, new Vector2(0, 300), 3, release: false).Wait(2).Up();
        host.Step(7);
        Assert.Equal([new(0, 100), new(0, 200), new(0, 300), new(0, 300), new(0, 300)], vectors.Select(Rounded));
    }

    [Theory]
    [InlineData(160f, 20f, true)]
    [InlineData(160f, 12f, false)]
    [InlineData(320f, 20f, false)] // twice the density: the threshold is 32 screen pixels
    [InlineData(320f, 40f, true)]
    public void SwipeThresholdScalesWithScreenDensity(float dpi, float distance, bool swipes)
    {
        var (host, script, input, rec) = Setup();
        // Distance counts in reference pixels: at 320 dpi with a reference of 160, 20 screen
        // pixels count as 10 and fall short, while 40 count as 20 and pass.
        ScreenInfo.Dpi = dpi;
        input.ReferenceDpi = 160f;
        script.Swipe(new Vector2(100, 100), new Vector2(100 + distance, 100), 2);
        host.Step(4);
        Assert.Equal(swipes, rec.Lines.Contains("swipe start"));
    }

    [Fact]
    public void GestureCarriesTheSummedDeltaOfAllFingersEveryFrame()
    {
        var (host, script, input, rec) = Setup();
        script.Drag(new Vector2(100, 100), new Vector2(400, 100), 3, release: false);
        host.Step(4);
        Assert.Equal([Vector2.Zero, new(100, 0), new(100, 0), new(100, 0)], rec.GestureDeltas.Select(Rounded));

        rec.GestureDeltas.Clear();
        // In the second frame finger 0 moves by (10, -10) and finger 1 by (0, 50), which sum to
        // (10, 40). The new finger's press frame adds zero.
        script.Down(new Vector2(800, 800), finger: 1).Wait().Move(new Vector2(410, 90)).Move(new Vector2(800, 850), finger: 1);
        host.Step(2);
        Assert.Equal(2, input.Fingers.Count);
        Assert.Equal([Vector2.Zero, new(10, 40)], rec.GestureDeltas.Select(Rounded));
        Assert.Equal(new Vector2(410, 90), input.Fingers[0].ScreenPosition);
        Assert.Equal(new Vector2(100, 100), input.Fingers[0].StartScreenPosition);
    }

    [Fact]
    public void PressAndReleaseInsideOneFrameStillRaiseDownAndUp()
    {
        var (host, script, input, rec) = Setup();
        Finger? seen = null;
        input.FingerUp += f => seen = f;
        script.Down(new Vector2(50, 60)).Up();
        host.Step();
        Assert.Equal(["down 0", "up 0"], rec.Lines);
        Assert.Single(rec.TouchUps);
        // Both flags are set on the same finger, which stays listed for the frame of its release
        // and is gone in the next.
        Assert.True(seen!.WentDown && seen.WentUp);
        host.Step();
        Assert.Empty(input.Fingers);
    }

    [Fact]
    public void FingerTracksAgeAndFlags()
    {
        var (host, script, input, _) = Setup();
        script.Down(new Vector2(10, 10));
        host.Step();
        var finger = Assert.Single(input.Fingers);
        Assert.True(finger.WentDown);
        host.Step(3);
        Assert.False(finger.WentDown);
        // The press frame counts as age 0, so three more frames give 3/60 s.
        Assert.Equal(3f / 60f, finger.Age, 4);
        script.Up();
        host.Step();
        Assert.True(finger.WentUp);
    }

    [Fact]
    public void TouchUpPicksTheObjectUnderTheFingerThroughTheMainCamera()
    {
        var (host, script, input, rec) = Setup();
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var target = new SceneObject("mole");
        var rays = new List<Ray>();
        // A custom Picker replaces the collider search; a single ray for the whole tap shows that
        // it is not asked on each frame.
        input.Picker = ray =>
        {
            rays.Add(ray);
            return target;
        };
        script.Tap(new Vector2(540, 960));
        host.Step(2);
        Assert.Same(target, Assert.Single(rec.TouchUps).PickedObject);
        Assert.Equal(Vector3.UnitZ, Assert.Single(rays).Direction); // the screen centre looks straight ahead
    }

    [Theory]
    [InlineData(540f, 960f, "mole")]
    [InlineData(100f, 960f, null)] // beside the box
    public void TouchUpPicksTheNearestColliderByDefault(float x, float y, string? expected)
    {
        var (host, script, _, rec) = Setup();
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        // The trigger box stands nearer, at z 3, yet the box behind it is expected, so triggers
        // must not block a pick.
        Bodies.Box("hammer zone", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        Bodies.Box("mole", new Vector3(0, 0, 6), Vector3.One);
        script.Tap(new Vector2(x, y));
        host.Step(2);
        Assert.Equal(expected, Assert.Single(rec.TouchUps).PickedObject?.Name);
    }

    [Fact]
    public void TouchUpWithoutCameraPicksNothing()
    {
        var (host, script, _, rec) = Setup();
        Bodies.Box("mole", new Vector3(0, 0, 6), Vector3.One);
        script.Tap(new Vector2(540, 960));
        // The touch event still arrives; only its picked object is null.
        host.Step(2);
        Assert.Null(Assert.Single(rec.TouchUps).PickedObject);
    }

    [Fact]
    public void TouchOnAControlIsNotHandedToGestures()
    {
        var (host, script, input, rec) = Setup();
        var canvas = UIFixture.MakeCanvas("canvas", 0);
        var image = UIFixture.MakeImage("button", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        image.SceneObject.AddComponent<Pinwick.Engine.UI.Button>();
        // The swipe leaves the button on its way to y 1500. It still yields no game events,
        // because the place where the finger goes down decides who owns the touch.
        script.Swipe(new Vector2(540, 960), new Vector2(540, 1500), 4);
        host.Step(6);
        Assert.Empty(rec.Lines);
        Assert.Empty(rec.GestureDeltas);
        Assert.Empty(rec.TouchUps);

        script.Swipe(new Vector2(100, 100), new Vector2(100, 500), 2); // off the control: the game gets it
        host.Step(4);
        Assert.Equal(["down 0", "swipe start", "swipe end", "up 0"], rec.Lines);
        // The last step is the release frame, where the finger may still be listed with WentUp
        // set, so the list is not expected to be empty.
        Assert.DoesNotContain(input.Fingers, f => !f.WentUp);
    }

    [Fact]
    public void KeysAreHeldBetweenPressAndRelease()
    {
        var (host, script, input, _) = Setup();
        script.HoldKey(Key.D);
        host.Step();
        Assert.True(input.WasKeyPressed(Key.D) && input.IsKeyDown(Key.D));
        // The pressed flag lasts for one frame only, while the down state holds until the release.
        host.Step();
        Assert.False(input.WasKeyPressed(Key.D));
        Assert.True(input.IsKeyDown(Key.D));
        script.ReleaseKey(Key.D).PressKey(Key.A);
        host.Step();
        Assert.True(input.WasKeyReleased(Key.D));
        Assert.False(input.IsKeyDown(Key.D));
        Assert.True(input.WasKeyPressed(Key.A)); // pressed and released inside one frame
        Assert.False(input.IsKeyDown(Key.A));
    }
}
