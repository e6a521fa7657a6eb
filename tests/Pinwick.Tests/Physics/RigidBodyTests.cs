/*
 * Checks how a RigidBody answers forces, torques, gravity, drag and freezes, and how it trades
 * positions with its Transform. The tests share a pattern: create a HeadlessHost, build objects
 * with the Bodies helpers, change the body or the transform, run steps and compare the result with
 * a value worked out by hand. Whether a step runs between the change and the assertion matters,
 * since some effects must show at once and others after the next step. Contacts are observed
 * through a log attached to the object before the run.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

public class RigidBodyTests
{
    /// <summary>
    /// A const, so that the InlineData arguments can be computed from it.
    /// </summary>
    private const float Step = 1f / 50f;

    [Theory]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ImmediateModesChangeTheVelocityAtOnce(ForceMode mode, float expected)
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, mass: 2f).GetComponent<RigidBody>()!;
        host.Step();
        // The step has already let gravity act on the ball, so its velocity is cleared before the
        // push. Mass 2 then turns the impulse of 10 into 5, while a velocity change of 10 ignores
        // the mass.
        body.Velocity = Vector3.Zero;

        body.AddForce(new Vector3(0, 10, 0), mode);

        Assert.Equal(expected, body.Velocity.Y, 4);
    }

    [Fact]
    public void ImpulseBeforeTheFirstStepIsKept()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, mass: 2f, gravity: false).GetComponent<RigidBody>()!;
        // With no step run yet, the impulse must still show in the velocity and survive the first
        // step: 10 / 2 = 5 m/s, then 5 × 0.02 = 0.1 m of travel.
        body.AddForce(new Vector3(0, 10, 0), ForceMode.Impulse);
        Assert.Equal(5f, body.Velocity.Y, 4);
        host.Step();
        Assert.Equal(5f, body.Velocity.Y, 3);
        Assert.Equal(5f * Step, body.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Step)]
    public void ContinuousModesActOverOneStep(ForceMode mode, float expected)
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, mass: 2f, gravity: false).GetComponent<RigidBody>()!;
        host.Step();

        body.AddForce(new Vector3(0, 10, 0), mode);
        // Continuous modes wait for the step. One step gives 10 × 0.02 / 2 = 0.1 for a force and
        // 0.2 for an acceleration; the second step would double that if the push were still in
        // force.
        Assert.Equal(0f, body.Velocity.Y);
        host.Step();
        host.Step();

        Assert.Equal(expected, body.Velocity.Y, 4);
    }

    [Fact]
    public void DynamicBodyFallsOntoTheFloorAndWritesBackToItsTransform()
    {
        var host = new HeadlessHost(Step);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Bodies.Ball("ball", new Vector3(0, 3, 0), radius: 0.5f);
        var log = Bodies.Log(ball);

        // The floor's top is at y 0, so the ball comes to rest with its centre at 0.5. It drops
        // 2.5 m and lands at about 7 m/s, which clears the bound of 5.
        host.RunFor(3f);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        var body = ball.GetComponent<RigidBody>()!;
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.Equal(["collision-enter:floor"], log.Entries);
        // The normal points from the floor to the ball that owns the log, and RigidBody is null
        // because the floor has no body.
        var hit = log.Collisions[0];
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");
        Assert.True(hit.RelativeVelocity.Y < -5f, $"relative velocity {hit.RelativeVelocity}");
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void KinematicBodyMovedByItsTransformPushesADynamicBody()
    {
        var host = new HeadlessHost(Step);
        var ball = Bodies.Ball("ball", new Vector3(2, 0, 0), gravity: false);
        var pusher = Bodies.Box("pusher", Vector3.Zero, Vector3.One);
        Bodies.AddBody(pusher, kinematic: true);
        var log = Bodies.Log(ball);
        host.BeforeFrame += () => pusher.Transform.Position += new Vector3(0.05f, 0, 0);

        host.RunFor(1f);

        // The pusher ends at 2.5, past the ball's start at 2. Its front face is 0.5 ahead of its
        // centre, so a lead of 0.9 means the ball was driven along in front of it.
        Assert.True(ball.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"ball {ball.Transform.Position}, pusher {pusher.Transform.Position}");
        Assert.Equal(pusher.Transform.Position.X, pusher.GetComponent<RigidBody>()!.Position.X, 4);
        Assert.Contains("collision-enter:pusher", log.Entries);
    }

    [Fact]
    public void BecomingKinematicStopsTheBodyWhereItIs()
    {
        var host = new HeadlessHost(Step);
        var ball = Bodies.Ball("ball", Vector3.Zero);
        var body = ball.GetComponent<RigidBody>()!;
        host.RunFor(0.5f);
        var where = ball.Transform.Position;

        // The ball has been falling for half a second. The switch must drop that speed, as the
        // exact position comparison allows no drift.
        body.IsKinematic = true;
        host.RunFor(0.5f);

        Assert.Equal(where, ball.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void BecomingDynamicStartsFromTheTransformAndTakesTheImpulseAtOnce()
    {
        var host = new HeadlessHost(Step);
        var ball = Bodies.Ball("ball", Vector3.Zero, mass: 0.5f, kinematic: true, gravity: false);
        var body = ball.GetComponent<RigidBody>()!;
        host.Step();
        // No step runs between this move and the switch, so the switch itself has to pick up the
        // new position. The impulse of 1 on mass 0.5 gives 2 m/s at once, and one step then adds
        // 0.04 to z.
        ball.Transform.Position = new Vector3(1, 2, 3);

        body.IsKinematic = false;
        body.AddForce(new Vector3(0, 0, 1), ForceMode.Impulse);

        Assert.Equal(new Vector3(0, 0, 2), body.Velocity);
        host.Step();
        Assert.Equal(3f + 2f * Step, ball.Transform.Position.Z, 3);
        Assert.Equal(1f, ball.Transform.Position.X, 4);
    }

    [Fact]
    public void MovingTheTransformOfADynamicBodyTeleportsIt()
    {
        var host = new HeadlessHost(Step);
        var ball = Bodies.Ball("ball", Vector3.Zero, gravity: false);
        host.Step();
        // The ball has no speed, so finding 5 in both places means the step took over the
        // transform's position and did not write the old one back.
        ball.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.Equal(5f, ball.GetComponent<RigidBody>()!.Position.X, 4);
        Assert.Equal(5f, ball.Transform.Position.X, 4);
    }

    [Fact]
    public void PositiveSpinAboutUpTurnsForwardTowardsRight()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, gravity: false).GetComponent<RigidBody>()!;
        // Without angular drag, π/2 rad/s for one second is a quarter turn, which brings forward
        // onto +X. The bound of 0.95 accepts an error of about 18 degrees.
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0, MathF.PI / 2f, 0), ForceMode.VelocityChange);

        host.RunFor(1f);

        var forward = body.Transform.Forward;
        Assert.True(forward.X > 0.95f, $"forward {forward}");
    }

    [Fact]
    public void AngularSpeedIsCappedByMaxAngularVelocity()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, gravity: false).GetComponent<RigidBody>()!;
        body.MaxAngularVelocity = 30f;
        body.AddTorque(new Vector3(0, 0, 100), ForceMode.VelocityChange);
        // The cap holds as soon as the torque is added: 100 is cut to 30 before a step runs.
        Assert.Equal(30f, body.AngularVelocity.Length(), 3);
        host.Step();
        Assert.True(body.AngularVelocity.Length() <= 30.001f);
    }

    [Fact]
    public void ImpulseTorqueGoesThroughTheInertia()
    {
        var host = new HeadlessHost(Step);
        var light = Bodies.Ball("light", Vector3.Zero, mass: 1f, gravity: false).GetComponent<RigidBody>()!;
        var heavy = Bodies.Ball("heavy", new Vector3(5, 0, 0), mass: 4f, gravity: false).GetComponent<RigidBody>()!;
        host.Step();
        // The inertia of equal spheres grows with their mass, so one torque spins mass 1 four
        // times as fast as mass 4. Comparing the ratio avoids depending on the inertia's actual
        // value.
        light.AddTorque(new Vector3(0, 0.1f, 0), ForceMode.Impulse);
        heavy.AddTorque(new Vector3(0, 0.1f, 0), ForceMode.Impulse);
        Assert.Equal(4f, light.AngularVelocity.Y / heavy.AngularVelocity.Y, 3);
    }

    [Fact]
    public void FrozenAxesDoNotMove()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("puck", Vector3.Zero).GetComponent<RigidBody>()!;
        // Gravity still pulls on this ball, so y staying at 0 shows the freeze at work, while the
        // free x axis covers about 1 m.
        body.Freeze = BodyFreeze.PositionY | BodyFreeze.Rotation;
        body.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        host.RunFor(1f);
        Assert.Equal(0f, body.Transform.Position.Y, 4);
        Assert.True(body.Transform.Position.X > 0.9f);
    }

    [Fact]
    public void DragSlowsTheBody()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero, gravity: false).GetComponent<RigidBody>()!;
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);
        host.Step();
        // The speed is divided by 1 + drag × step: 10 / 1.02 = 9.804. Three decimals tell this
        // from multiplying by 1 - 0.02, which gives 9.8.
        Assert.Equal(10f / (1f + Step), body.Velocity.X, 3);
    }

    [Fact]
    public void GravityIsSettable()
    {
        var host = new HeadlessHost(Step);
        var body = Bodies.Ball("ball", Vector3.Zero).GetComponent<RigidBody>()!;
        // Gravity is a static setting, so this also fails if a value set by another test is still
        // in force.
        Assert.Equal(new Vector3(0, -9.81f, 0), Physics.Gravity);
        Physics.Gravity = new Vector3(0, 0, -2f);
        host.Step();
        float before = body.Velocity.Z;
        host.Step();
        Assert.Equal(-2f * Step, body.Velocity.Z - before, 4);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0.7f)]
    [InlineData(1f, 2.5f, 3.1f)]
    public void BouncinessDecidesHowHighABallRisesAfterItsFirstImpact(float bounciness, float low, float high)
    {
        var host = new HeadlessHost(Step);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Bodies.Ball("ball", new Vector3(0, 3f, 0));
        ball.GetComponent<SphereCollider>()!.Material = new SurfaceMaterial(bounciness: bounciness);
        var log = Bodies.Log(ball);
        float highest = 0f;
        // Heights count from the first logged contact on, or the start at 3 would win. The ball
        // rests at 0.5, and a full bounce is back near 3 after about 1.4 s, inside the 2 s run.
        host.BeforeFrame += () => { if (log.Entries.Count > 0) highest = MathF.Max(highest, ball.Transform.Position.Y); };

        host.RunFor(2f);

        Assert.InRange(highest, low, high);
    }

    [Fact]
    public void ChildCollidersMoveWithTheBodyAtTheirOffset()
    {
        var host = new HeadlessHost(Step);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        SceneObject root = null!;
        World.Build(() =>
        {
            root = new SceneObject("root");
            root.Transform.Position = new Vector3(0, 4, 0);
            // The collider sits 1 m below the root, and without the freeze the body could topple
            // over it. The foot comes to rest at its radius, 0.5, which leaves the root at 1.5.
            root.AddComponent<RigidBody>().Freeze = BodyFreeze.Rotation;
            var foot = new SceneObject("foot", root.Transform);
            foot.Transform.LocalPosition = new Vector3(0, -1, 0);
            foot.AddComponent<SphereCollider>().Radius = 0.5f;
        });

        host.RunFor(3f);

        Assert.Equal(1.5f, root.Transform.Position.Y, 1);
        Assert.Equal(0.5f, root.Transform.Find("foot")!.Position.Y, 1);
    }

    [Fact]
    public void AddingABodyLaterTakesOverTheStaticColliderAndRemovingItLeavesItStatic()
    {
        var host = new HeadlessHost(Step);
        var ball = Bodies.Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var system = World.GetSystem<PhysicsSystem>();
        host.Step(5);
        Assert.Equal(5f, ball.Transform.Position.Y);

        // The collider must change hands without a step in between. The count of 1 afterwards
        // shows that the body took the place of the static one instead of joining it.
        var body = ball.AddComponent<RigidBody>();
        Assert.Same(body, ball.GetComponent<BoxCollider>()!.AttachedBody);
        host.Step(5);
        Assert.True(ball.Transform.Position.Y < 5f);
        Assert.Equal(1, system.SimulatedBodyCount);

        // Detaching is immediate too, and the count stays 1 because the crate remains as a static
        // collider.
        World.DestroyImmediate(body);
        Assert.Null(ball.GetComponent<BoxCollider>()!.AttachedBody);
        var stopped = ball.Transform.Position;
        host.Step(5);
        Assert.Equal(stopped, ball.Transform.Position);
        Assert.Equal(1, system.SimulatedBodyCount);
    }

    [Fact]
    public void ContinuousDetectionStopsAFastBodyAtAThinWall()
    {
        var host = new HeadlessHost(Step);
        Bodies.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.05f));
        var ball = Bodies.Ball("ball", Vector3.Zero, radius: 0.1f, gravity: false);
        var body = ball.GetComponent<RigidBody>()!;
        body.ContinuousDetection = true;
        // At 80 m/s a step covers 1.6 m. Tested at step ends alone, the ball would be at 4.8,
        // short of the wall's face at 4.975, and then at 6.4, beyond it, so the path between has
        // to be tested.
        body.Velocity = new Vector3(0, 0, 80);

        host.RunFor(0.5f);

        Assert.True(ball.Transform.Position.Z < 5f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void AColliderPutUnderABodyAtRunTimeMovesWithItAndLeavesItWhenTakenAway()
    {
        var host = new HeadlessHost(1f / 50f);
        var carrier = Bodies.Box("carrier", Vector3.Zero, Vector3.One);
        var body = Bodies.AddBody(carrier, kinematic: true);
        var loose = Bodies.Box("loose", new Vector3(5, 0, 0), Vector3.One);
        host.Step();
        var collider = loose.GetComponent<BoxCollider>()!;
        Assert.Null(collider.AttachedBody);

        // Parenting alone has to join the collider to the carrier's body, and unparenting to free
        // it. Both are read after a step, unlike the attachment made by adding a body.
        loose.Transform.SetParent(carrier.Transform);
        host.Step();
        Assert.Same(body, collider.AttachedBody);

        loose.Transform.SetParent(null);
        host.Step();
        Assert.Null(collider.AttachedBody);
    }
}
