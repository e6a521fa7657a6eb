/*
 * Checks how the camera brain chooses among virtual cameras, blends between them and moves the
 * real camera. A test makes a Rig, adds virtual cameras, changes priorities, targets or time
 * scale, and then steps the host; the brain acts only during a step, so assertions on the pose
 * come after one. The rig has to be made before the virtual cameras, because its host sets up the
 * world they join. Frames last 0.02 seconds, so a one-second blend takes 50 steps after the one
 * that starts it.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Cameras;

public class CameraBrainTests
{
    private sealed class Rig
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the world is fresh before the
        /// camera object is created in it.
        /// </summary>
        public readonly HeadlessHost Host = new(1f / 50f);
        public readonly Camera Camera;
        public readonly CameraBrain Brain;

        public Rig(float blend = 1f)
        {
            var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            Camera = obj.AddComponent<Camera>();
            Brain = obj.AddComponent<CameraBrain>();
            Brain.DefaultBlend = CameraBlend.Linear(blend);
        }

        public static VirtualCamera Virtual(string name, Vector3 position, float yaw, float fov, int priority = 0)
        {
            var cam = new SceneObject(name).AddComponent<VirtualCamera>();
            // The yaw is in degrees about the vertical axis; 90 turns the view from +Z to +X.
            cam.Transform.SetPositionAndRotation(position, MathUtil.Euler(0, yaw, 0));
            cam.FieldOfView = fov;
            cam.Priority = priority;
            return cam;
        }
    }

    [Fact]
    public void CutsToTheFirstCameraThenBlendsOverTheDefaultBlendOnAPriorityChange()
    {
        var rig = new Rig(blend: 1f);
        var a = Rig.Virtual("a", new Vector3(0, 0, 0), 0f, 40f, priority: 1);
        var b = Rig.Virtual("b", new Vector3(10, 0, 0), 90f, 60f, priority: 0);
        rig.Host.Step();
        Assert.Same(a, rig.Brain.ActiveCamera);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(Vector3.Zero, rig.Camera.Transform.Position);

        b.Priority = 2;
        rig.Host.Step();
        Assert.Same(b, rig.Brain.ActiveCamera);
        Assert.True(rig.Brain.IsBlending);
        // The step that notices the switch starts the blend at weight zero, so the picture has not
        // moved yet although the active camera is already b.
        Assert.Equal(Vector3.Zero, rig.Camera.Transform.Position);

        // 25 steps of 0.02 s are half of the one-second blend, so every value is midway: X 5 of
        // 10, field of view 50 between 40 and 60, yaw 45 of 90.
        rig.Host.Step(25);
        Assert.True(rig.Brain.IsBlending);
        Assert.Equal(5f, rig.Camera.Transform.Position.X, 0.01f);
        Assert.Equal(50f, rig.Camera.FieldOfView, 0.05f);
        Assert.Equal(45f, rig.Camera.Transform.EulerAngles.Y, 0.1f);

        // This makes 49 steps, or 0.98 s, so the blend is still running; the next step completes
        // it and the pose must then equal b's exactly.
        rig.Host.Step(24);
        Assert.True(rig.Brain.IsBlending);
        rig.Host.Step();
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), rig.Camera.Transform.Position);
        Assert.Equal(60f, rig.Camera.FieldOfView);
    }

    [Fact]
    public void AmongEqualPrioritiesTheLastEnabledWinsAndDisablingFallsBack()
    {
        var rig = new Rig(blend: 0f);
        var a = Rig.Virtual("a", new Vector3(1, 0, 0), 0f, 60f);
        var b = Rig.Virtual("b", new Vector3(2, 0, 0), 0f, 60f);
        rig.Host.Step();
        Assert.Same(b, rig.Brain.ActiveCamera);

        // Enabling again puts a last in the enabling order, so it beats b at equal priority even
        // though b was created later.
        a.Enabled = false;
        a.Enabled = true;
        rig.Host.Step();
        Assert.Same(a, rig.Brain.ActiveCamera);
        Assert.Equal(new Vector3(1, 0, 0), rig.Camera.Transform.Position);

        World.Destroy(a.SceneObject);
        // Two steps leave room for the destroy to be carried out after the brain has already run
        // in the first one.
        rig.Host.Step(2);
        Assert.Same(b, rig.Brain.ActiveCamera);
        Assert.Equal(new Vector3(2, 0, 0), rig.Camera.Transform.Position);
    }

    [Fact]
    public void ASwitchDuringABlendStartsFromTheShownPose()
    {
        var rig = new Rig(blend: 1f);
        var a = Rig.Virtual("a", new Vector3(0, 0, 0), 0f, 60f, priority: 1);
        var b = Rig.Virtual("b", new Vector3(10, 0, 0), 0f, 60f);
        var c = Rig.Virtual("c", new Vector3(10, 10, 0), 0f, 60f);
        rig.Host.Step();
        b.Priority = 2;
        // The first of these steps starts the blend and the other 25 take it halfway, so the shown
        // position is about X 5, which is neither a's nor b's own.
        rig.Host.Step(26);
        Vector3 shown = rig.Camera.Transform.Position;
        c.Priority = 3;
        rig.Host.Step();
        Assert.Same(c, rig.Brain.ActiveCamera);
        // The new blend must begin at that halfway pose; starting from b's own position would make
        // the picture jump by 5 units.
        Assert.Equal(shown, rig.Camera.Transform.Position);
        rig.Host.Step(50);
        Assert.Equal(c.Transform.Position, rig.Camera.Transform.Position);
    }

    [Fact]
    public void FollowsWithOffsetLooksAtItsTargetAndDampsWhenAsked()
    {
        var rig = new Rig();
        var target = new SceneObject("target");
        target.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var cam = Rig.Virtual("follow", Vector3.Zero, 0f, 60f);
        cam.Follow = target.Transform;
        cam.LookAt = target.Transform;
        cam.FollowOffset = new Vector3(0, 5, -10);
        cam.FollowOffsetSpace = VirtualCamera.OffsetSpace.Target;
        rig.Host.Step();
        // The offset is in the target's axes: with the target turned by 90 degrees, 10 units
        // behind it is -X, so (0, 5, -10) becomes (-10, 5, 0).
        Assert.True(Vector3.Distance(new Vector3(-10, 5, 0), rig.Camera.Transform.Position) < 1e-4f);
        Vector3 toTarget = Vector3.Normalize(target.Transform.Position - rig.Camera.Transform.Position);
        Assert.True(Vector3.Dot(toTarget, rig.Camera.Transform.Forward) > 0.9999f);

        cam.PositionDamping = 0.5f;
        target.Transform.Position = new Vector3(0, 0, 4);
        rig.Host.Step();
        float moved = rig.Camera.Transform.Position.Z;
        // The target moved 4 units along Z. After one damped frame the camera must have begun to
        // follow, but not have jumped the whole way.
        Assert.InRange(moved, 0.01f, 1f);
        rig.Host.RunFor(5f);
        Assert.Equal(4f, rig.Camera.Transform.Position.Z, 0.01f);
    }

    /// <summary>
    /// In both rows 25 steps count towards the blend, which is 0.5 s of unscaled time. At time
    /// scale 0.5 that is 0.25 s of game time and X 2.5 of 10; ignoring the scale gives the full 0.5
    /// s and X 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2.5f)]
    [InlineData(true, 0.5f, 5f)]
    public void BlendsFromAMovingCameraOnGameTimeUnlessToldToIgnoreIt(bool ignoreTimeScale, float timeScale, float expectedX)
    {
        var rig = new Rig(blend: 1f);
        rig.Brain.IgnoreTimeScale = ignoreTimeScale;
        var target = new SceneObject("runner");
        var chase = Rig.Virtual("chase", Vector3.Zero, 0f, 60f, priority: 1);
        chase.Follow = target.Transform;
        var table = Rig.Virtual("table", new Vector3(10, 0, 0), 0f, 60f);
        rig.Host.Step();
        table.Priority = 2;
        target.Transform.Position = new Vector3(0, 0, 8);
        GameTime.TimeScale = timeScale;
        rig.Host.Step(26);
        Vector3 shown = rig.Camera.Transform.Position;
        Assert.Equal(expectedX, shown.X, 0.01f);
        // The outgoing camera goes on following its target during the blend, so its Z of 8 is
        // weighted by what is left of it: 6 at a quarter of the way, 4 at half. A pose frozen at
        // the switch would give 0.
        Assert.Equal(8f * (1f - expectedX / 10f), shown.Z, 0.01f);
    }

    [Fact]
    public void ShakeAddsToOneFrameInTheCameraAxes()
    {
        var rig = new Rig();
        Rig.Virtual("a", new Vector3(0, 0, 0), 90f, 60f);
        rig.Host.Step();
        Assert.Same(rig.Brain, CameraBrain.Main);
        rig.Brain.AddShake(new Vector3(0, 0, 1));
        rig.Brain.AddShake(new Vector3(0, 0, 1));
        rig.Host.Step();
        // Both shakes fall in one frame and add up to (0, 0, 2) in camera axes; the camera's yaw
        // of 90 turns that into (2, 0, 0) in the world.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), rig.Camera.Transform.Position) < 1e-4f);
        // With no new shake the offset is gone after one step and does not build up in the
        // camera's position.
        rig.Host.Step();
        Assert.True(rig.Camera.Transform.Position.Length() < 1e-5f);
    }
}
