/*
 * Checks when trigger and collision events are raised, who receives them, and what remains in the
 * physics system once a collider goes. Bodies builds the objects and attaches logs, a HeadlessHost
 * runs the steps, and the logged lines are compared with the expected ones. Several tests first
 * run 3 s so that a ball falls asleep on the floor, and then check that it still takes part when
 * something else moves or pushes it. That waiting phase has to come before the mover is added or
 * the impulse given.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

public class TriggerTests
{
    [Fact]
    public void FallingBodyEntersAndLeavesATriggerBoxWithItsTag()
    {
        var host = new HeadlessHost(1f / 50f);
        var goal = Bodies.Box("goal", new Vector3(0, 2, 0), new Vector3(2, 1, 2), trigger: true, tag: "Goal");
        var ball = Bodies.Ball("ball", new Vector3(0, 4, 0), radius: 0.25f);
        var ballLog = Bodies.Log(ball);
        var goalLog = Bodies.Log(goal);

        // The goal spans y 1.5 to 2.5, so a ball of radius 0.25 enters below 2.75 and is out below
        // 1.25. Stopping under -1 leaves room for both events.
        Assert.True(host.RunUntil(() => ball.Transform.Position.Y < -1f, 5f));

        Assert.Equal(["trigger-enter:goal:Goal", "trigger-exit:goal"], ballLog.Entries);
        Assert.Equal(["trigger-enter:ball:Untagged", "trigger-exit:ball"], goalLog.Entries);
        Assert.Empty(World.Exceptions);
    }

    [Fact]
    public void AFastBodyScaledToNothingFarFromTheOriginStepsWithoutFaults()
    {
        var host = new HeadlessHost(1f / 60f);
        Bodies.Box("zone", new Vector3(0, 0, 20010), new Vector3(4, 4, 4), trigger: true);
        var ball = Bodies.Ball("ball", new Vector3(0, 0, 20000), gravity: false);
        ball.Transform.LocalScale = Vector3.Zero;
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 60);
        // The ball covers 1 m a step and crosses the zone between z 20008 and 20012 with a scale
        // of zero. Floats are about 0.002 apart at that distance, so tiny lengths vanish; the test
        // asks for no exceptions, not for particular events.
        host.Step(30);
        Assert.Empty(World.Exceptions);
    }

    [Fact]
    public void TriggerNeverPushesAndStaysAreReportedEachStep()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var ball = Bodies.Ball("ball", Vector3.Zero, gravity: false);
        var log = Bodies.Log(ball);
        log.LogStays = true;

        host.Step(10);

        Assert.Equal("trigger-enter:zone:Untagged", log.Entries[0]);
        // Ten steps split into one enter and nine stays. With gravity off, a position of exactly
        // zero shows that the overlap exerts no push.
        Assert.Equal(9, log.Entries.Count(e => e == "trigger-stay:zone"));
        Assert.Equal(Vector3.Zero, ball.Transform.Position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void KinematicBodyMovedByItsTransformMeetsTriggersOfStaticAndKinematicColliders(bool moverIsTrigger, bool standingHasBody)
    {
        var host = new HeadlessHost(1f / 50f);
        // Keeps at least one trigger in the pair: a gate without a body is solid against a trigger
        // runner, and a gate with a body is a trigger itself.
        var standing = Bodies.Box("gate", new Vector3(0, 0, 5), Vector3.One, trigger: !moverIsTrigger || standingHasBody, tag: "Gate");
        if (standingHasBody) Bodies.AddBody(standing, kinematic: true);
        var runner = Bodies.Box("runner", Vector3.Zero, Vector3.One, trigger: moverIsTrigger);
        Bodies.AddBody(runner, kinematic: true);
        var log = Bodies.Log(runner);
        // The boxes overlap while the runner's centre is between z 4 and 6, so moves of 0.2 cannot
        // jump over the gate, and 100 frames carry it to 20.
        host.BeforeFrame += () => runner.Transform.Position += new Vector3(0, 0, 0.2f);

        host.RunFor(2f);

        Assert.Equal(["trigger-enter:gate:Gate", "trigger-exit:gate"], log.Entries);
    }

    [Fact]
    public void StaticTriggerAndStaticColliderDoNotReport()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        var wall = Bodies.Box("wall", Vector3.Zero, Vector3.One);
        var log = Bodies.Log(wall);
        // The boxes coincide and one is a trigger, yet with no body on either side no event is
        // due.
        host.Step(5);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ContactsReachTheBodyObjectWhenTheColliderSitsOnAChild()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        SceneObject root = null!, child = null!;
        World.Build(() =>
        {
            root = new SceneObject("root");
            root.Transform.Position = new Vector3(0, 0, -10);
            Bodies.AddBody(root, kinematic: true);
            child = new SceneObject("child", root.Transform);
            child.AddComponent<SphereCollider>();
        });
        var rootLog = Bodies.Log(root);
        var childLog = Bodies.Log(child);

        host.Step();
        // The first step ran with the child at z -10, outside the zone, so the enter comes from
        // moving the root. It has to reach both the child that holds the collider and the root
        // that holds the body.
        root.Transform.Position = Vector3.Zero;
        host.Step(3);

        Assert.Same(root.GetComponent<RigidBody>(), child.GetComponent<SphereCollider>()!.AttachedBody);
        Assert.Equal(["trigger-enter:zone:Untagged"], rootLog.Entries);
        Assert.Equal(["trigger-enter:zone:Untagged"], childLog.Entries);
    }

    [Fact]
    public void SwitchedOffBehaviourGetsNoFurtherContacts()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var dart = Bodies.Ball("dart", new Vector3(0, 1, 0));
        var once = dart.AddComponent<OneShot>();

        host.RunFor(2f);

        Assert.Equal(1, once.Count);
        Assert.False(once.Enabled);
    }

    /// <summary>
    /// Disables itself in the first collision callback. Enter and stay share Switch, so a stay
    /// delivered after that would raise Count above 1.
    /// </summary>
    private sealed class OneShot : Behaviour
    {
        public int Count;

        protected internal override void OnCollisionEnter(Collision collision) => Switch();
        protected internal override void OnCollisionStay(Collision collision) => Switch();

        private void Switch()
        {
            Count++;
            Enabled = false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RemovedColliderEndsItsContactsAndLeavesNoBodyBehind(bool destroy)
    {
        var host = new HeadlessHost(1f / 50f);
        var zone = Bodies.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var ball = Bodies.Ball("ball", Vector3.Zero, gravity: false);
        var log = Bodies.Log(zone);
        var system = World.GetSystem<PhysicsSystem>();
        host.Step(2);
        Assert.Equal(2, system.SimulatedBodyCount);

        if (destroy) World.Destroy(ball);
        else ball.SetActive(false);
        host.Step(2);

        // The zone remains as one collider and one simulated body, while BodyCount drops to 0
        // because the ball had the one RigidBody. Destroying and deactivating must give the same
        // result, including the exit on the zone's log.
        Assert.Equal(["trigger-enter:ball:Untagged", "trigger-exit:ball"], log.Entries);
        Assert.Equal(1, system.SimulatedBodyCount);
        Assert.Equal(0, system.BodyCount);
        Assert.Equal(1, system.ColliderCount);
        Assert.Equal(0, system.Contacts.Count);
    }

    [Fact]
    public void ReactivatedColliderEntersAgain()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var ball = Bodies.Ball("ball", Vector3.Zero, gravity: false);
        var log = Bodies.Log(ball);
        host.Step(2);
        ball.SetActive(false);
        host.Step(2);
        ball.SetActive(true);
        host.Step(2);
        // This log sits on the deactivated ball and holds no exit between the two enters, whereas
        // a log on the zone does get one.
        Assert.Equal(["trigger-enter:zone:Untagged", "trigger-enter:zone:Untagged"], log.Entries);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void FastBallStillEntersAThinTrigger(float speed)
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("hoop", new Vector3(0, 0, 5), new Vector3(2, 2, 0.1f), trigger: true);
        var ball = Bodies.Ball("ball", Vector3.Zero, radius: 0.12f, gravity: false);
        var log = Bodies.Log(ball);
        // The ball touches the hoop while its centre is between z 4.83 and 5.17. Steps at 10 m/s
        // land on 5.0, but 30 m/s goes from 4.8 to 5.4 and 60 m/s from 4.8 to 6.0, so the path
        // between steps has to count.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, speed);
        host.RunFor(1f);
        Assert.Equal(["trigger-enter:hoop:Untagged", "trigger-exit:hoop"], log.Entries);
    }

    [Fact]
    public void SleepingBodyLeavesATriggerThatMovesAway()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var zone = Bodies.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var ball = Bodies.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = Bodies.Log(ball);
        host.RunFor(3f);
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);
        // The ball starts out touching both floor and zone, so the lines are sorted to keep their
        // order out of the check.
        Assert.Equal(["collision-enter:floor", "trigger-enter:zone:Untagged"], log.Entries.Order());

        // The sleeping ball does not move, so the exit has to follow from the zone's move alone,
        // and the floor contact must outlast it.
        zone.Transform.Position = new Vector3(20, 1, 0);
        host.Step(2);

        Assert.Equal("trigger-exit:zone", log.Entries[^1]);
        Assert.DoesNotContain("collision-exit:floor", log.Entries);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASleepingBodyStillMeetsAKinematicBodyThatComesFastOrSweepsByTurning(bool moverIsTrigger, bool turning)
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var ball = Bodies.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = Bodies.Log(ball);
        host.RunFor(3f);
        Assert.True(ball.GetComponent<RigidBody>()!.IsSleeping);
        // a bar turning about a far pivot whose tip passes the ball, or a box running at it (0.3 m a step)
        var mover = turning
            ? Bodies.Box("mover", new Vector3(0, 0.5f, -3f), new Vector3(0.4f, 0.6f, 6f), trigger: moverIsTrigger)
            : Bodies.Box("mover", new Vector3(-8, 0.5f, 0), new Vector3(1, 1, 1), trigger: moverIsTrigger);
        Bodies.AddBody(mover, kinematic: true);
        var pivot = new SceneObject("pivot");
        pivot.Transform.Position = new Vector3(0, 0.5f, -6f);
        if (turning) mover.Transform.SetParent(pivot.Transform);
        // Unturned, the bar spans z -6 to 0 and would begin on top of the ball. Turning the pivot
        // after parenting swings it clear before a step runs.
        pivot.Transform.EulerAngles = turning ? new Vector3(0, 60, 0) : Vector3.Zero;
        host.BeforeFrame += () =>
        {
            // At 4 degrees a frame the tip is on the ball after 15 frames, moving about 0.42 m a
            // frame. The run's 75 frames turn the bar 300 degrees, so it passes once; the box goes
            // from x -8 to 10.75.
            if (turning) pivot.Transform.EulerAngles -= new Vector3(0, 4f, 0);
            else mover.Transform.Position += new Vector3(0.25f, 0, 0);
        };

        host.RunFor(1.5f);

        var moved = Vector3.Distance(new Vector3(0, 0.5f, 0), ball.Transform.Position);
        Assert.Contains(moverIsTrigger ? "trigger-enter:mover:Untagged" : "collision-enter:mover", log.Entries);
        // A trigger must leave the ball where it slept, while a solid mover must wake it and shove
        // it more than half a metre.
        Assert.True(moverIsTrigger ? moved < 0.05f : moved > 0.5f, $"ball moved {moved}");
    }

    [Fact]
    public void AKinematicTriggerArrivingFastMeetsASleepingBodyNoLaterThanTheStepAfterTheyFirstOverlap()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var ball = Bodies.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = Bodies.Log(ball);
        host.RunFor(3f);
        var mover = Bodies.Box("mover", new Vector3(-6.15f, 0.5f, 0), Vector3.One, trigger: true);
        Bodies.AddBody(mover, kinematic: true);
        int overlapSteps = 0;
        // Box and ball overlap once the box's centre passes -1. From -6.15 in moves of 0.6 the
        // ninth step ends at -0.75 and the tenth at -0.15, so the enter must be logged by the
        // tenth. Counting to two also ends the loop when no event comes.
        while (overlapSteps < 2 && !log.Entries.Contains("trigger-enter:mover:Untagged"))
        {
            mover.Transform.Position += new Vector3(0.6f, 0, 0);
            host.Step();
            if (mover.Transform.Position.X > -1f) overlapSteps++;
        }
        Assert.Contains("trigger-enter:mover:Untagged", log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyThrownWhileEverythingSleepsFlies(bool heldKinematic)
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var resting = Bodies.Ball("resting", new Vector3(5, 0.5f, 0));
        var ball = Bodies.Ball("ball", new Vector3(0, 0.5f, 0), kinematic: heldKinematic);
        host.RunFor(3f);
        // A second ball at rest confirms that the scene has gone to sleep before the throw.
        Assert.True(resting.GetComponent<RigidBody>()!.IsSleeping);

        var body = ball.GetComponent<RigidBody>()!;
        // Changes nothing for the ball that was dynamic all along; the held one turns dynamic here
        // and must take the impulse without a step between.
        body.IsKinematic = false;
        body.AddForce(new Vector3(0, 6f, 0), ForceMode.Impulse);
        host.RunFor(0.3f);

        // Gravity alone costs about 0.44 m in 0.3 s (0.5 × 9.81 × 0.09), and the ball still has to
        // gain 1 m, so an impulse lost on a sleeping body would show.
        Assert.True(ball.Transform.Position.Y > 1.5f, $"ball at {ball.Transform.Position}");
    }
}
