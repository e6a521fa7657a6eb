/*
 * Moves kinematic and dynamic objects into and out of trigger boxes and compares the full list of
 * logged events. Positions are set between steps or in BeforeFrame, and the next step has to
 * notice the change. Comparing whole lists catches a missing event as well as a repeated one.
 * Stays are left out of a log unless LogStays is set.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

/// <summary>Layers that ignore each other, and the trigger scan that only looks around colliders that moved.</summary>
public class TriggerScanTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void IgnoredLayersNeverMeet(bool moverIsDynamic, bool ignore)
    {
        var host = new HeadlessHost(1f / 50f);
        var zone = Bodies.Box("zone", new Vector3(0, 0, 3), new Vector3(2, 2, 2), trigger: true);
        zone.Layer = 4;
        var mover = Bodies.Ball("mover", Vector3.Zero, kinematic: !moverIsDynamic, gravity: false);
        mover.Layer = 5;
        // Set as (5, 4) and read back as (4, 5), so the order of the layers must not matter. The
        // mover covers 0.1 m a step in both modes, enough to cross the zone from z 2 to 4 and
        // leave it.
        if (ignore) Physics.IgnoreLayerCollision(5, 4);
        if (moverIsDynamic) mover.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 5);
        else host.BeforeFrame += () => mover.Transform.Position += new Vector3(0, 0, 0.1f);
        var log = Bodies.Log(mover);

        host.RunFor(2f);

        Assert.Equal(!ignore ? ["trigger-enter:zone:Untagged", "trigger-exit:zone"] : [], log.Entries);
        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(4, 5));
    }

    [Fact]
    public void ATriggerPairThatStopsMovingStaysUntilOneSideMovesAway()
    {
        var host = new HeadlessHost(1f / 50f);
        Bodies.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var runner = Bodies.Ball("runner", new Vector3(0, 0, -3), kinematic: true, gravity: false);
        var log = Bodies.Log(runner);
        log.LogStays = true;

        // This move precedes the first step, which therefore logs the enter. The next four log a
        // stay although nothing moves, and the step after leaving logs the exit in place of a
        // stay.
        runner.Transform.Position = Vector3.Zero;
        host.Step(5);
        runner.Transform.Position = new Vector3(0, 0, 5);
        host.Step(2);

        Assert.Equal(["trigger-enter:zone:Untagged", .. Enumerable.Repeat("trigger-stay:zone", 4), "trigger-exit:zone"], log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderMovedOntoAParkedKinematicBodyIsFound(bool movedHasBody)
    {
        var host = new HeadlessHost(1f / 50f);
        var parked = Bodies.Ball("parked", Vector3.Zero, kinematic: true, gravity: false);
        var gate = Bodies.Box("gate", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        if (movedHasBody) Bodies.AddBody(gate, kinematic: true);
        var log = Bodies.Log(parked);
        host.Step(3);

        // The parked ball stays put, so the pair has to be found from the gate's side, whether or
        // not the gate has a body.
        gate.Transform.Position = Vector3.Zero;
        host.Step(3);
        gate.Transform.Position = new Vector3(0, 0, 5);
        host.Step();

        Assert.Equal(["trigger-enter:gate:Untagged", "trigger-exit:gate"], log.Entries);
    }
}
