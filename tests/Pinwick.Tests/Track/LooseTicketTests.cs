/*
 * Covers what becomes of tickets after DecreaseTicket takes them off the runner's stack: what they
 * touch, where they land and when they are removed. The tests give the runner tickets, drop one,
 * and let the host run so that the ticket comes loose before anything is checked. Where a ticket
 * has to be in an exact place, it is made kinematic first, so that physics does not carry it off.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Tests.Track;

/// <summary>Tickets knocked off the stack land near the runner and act on nothing while they are off it.</summary>
public class LooseTicketTests
{
    public enum TrackThing { Gate, Loot, SpinDoor, Machine, Obstacle }

    [Theory]
    [InlineData(TrackThing.Gate)]
    [InlineData(TrackThing.Loot)]
    [InlineData(TrackThing.SpinDoor)]
    [InlineData(TrackThing.Machine)]
    [InlineData(TrackThing.Obstacle)]
    public void ATicketOffTheStackChangesNothingItTouches(TrackThing thing)
    {
        using var track = new TrackFixture();
        track.Give(3);
        var runner = track.Runner;
        // Dropping the last ticket takes only that one, which leaves the count of 2 expected at
        // the end.
        var loose = runner.GetLastTicket()!;
        runner.DecreaseTicket(loose);
        track.Host.RunFor(1f);
        // A precondition for the rest: the ticket must count as loose before it is brought to the
        // object.
        Assert.True(loose.m_isLoot);
        // Far enough ahead that the two tickets still on the stack do not reach the object
        // themselves.
        var floor = runner.Transform.Position + new Vector3(0f, 0f, 40f);
        var unchanged = Place(thing, floor);
        // Gives the new object a frame of its own before the ticket arrives.
        track.Host.Step();
        loose.m_Rigidbody!.IsKinematic = true; // held where a chain ticket would pass, far from the chain
        loose.Transform.Position = floor + new Vector3(0f, Prefabs.ChainHeight, 0f);
        track.Host.RunFor(0.3f);
        // The runner must neither gain nor lose tickets through the contact.
        Assert.Equal(2, runner.GetTickesTotalCount());
        Assert.True(unchanged(), $"the {thing} changed");
    }

    /// <summary>Builds the thing at <paramref name="floor"/> and returns a check that it is as it was built.</summary>
    private static Func<bool> Place(TrackThing thing, Vector3 floor)
    {
        // Each case returns a closure over the object just built, so the state is read when the
        // caller invokes it and not at build time.
        switch (thing)
        {
            case TrackThing.Gate:
                // Both sides hold 5, so it does not matter which one the ticket touches.
                var gate = TrackFixture.Make(floor, at => GatePrefab.Build(at, 5, 5));
                return () => !gate.m_isCollected;
            case TrackThing.Loot:
                var loot = TrackFixture.Make(floor, at => LootPrefab.Build(at, 4));
                return () => !loot.m_isCollected;
            case TrackThing.SpinDoor:
                var spin = TrackFixture.Make(floor, at => SpinGatePrefab.Build(at, false));
                spin.Setup();
                return () => spin.SceneObject.GetComponentsInChildren<SpinDoor>().All(d => d.m_AcceptedTicketCount == 0);
            case TrackThing.Machine:
                var rig = TicketMachineTests.Machine(floor, 5);
                // A ticket taken in by the machine would change the text from "0/5".
                return () => rig.Machine.m_RemainingTicketText!.Text == "0/5";
            default:
                var obstacle = TrackFixture.Make(floor, at => ObstaclePrefab.Build(at, ObstacleMotion.Static, 3f, true));
                return () => !obstacle.m_isImpact;
        }
    }

    [Fact]
    public void KnockedOffTicketsLandAFewUnitsFromWhereTheyLeftTheStack()
    {
        using var track = new TrackFixture();
        track.Give(4);
        var runner = track.Runner;
        var tickets = runner.m_Tickets.ToArray();
        // ToArray reads the positions now; a lazy query would read them after the fall and find no
        // movement.
        var from = tickets.Select(t => t.Transform.Position).ToArray();
        runner.DecreaseTicket(tickets[0]);
        track.Host.RunFor(3f);
        for (int i = 0; i < tickets.Length; i++)
        {
            var moved = tickets[i].Transform.Position - from[i];
            // Height is left out of the distance and checked on its own below, since the tickets
            // fall from the stack to the floor.
            Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 0f, 6f);
            Assert.InRange(tickets[i].Transform.Position.Y, -0.1f, 1f);
        }
    }

    /// <summary>A dropped ticket the runner has left behind can never be picked up again; it leaves the level.</summary>
    [Theory]
    [InlineData(-10f, true)]
    [InlineData(-29f, true)]
    [InlineData(-31f, false)]
    [InlineData(40f, true)]
    public void ADroppedTicketIsRemovedOnceTheRunnerHasLeftItBehind(float ahead, bool kept)
    {
        using var track = new TrackFixture();
        track.Give(2);
        var runner = track.Runner;
        var loose = runner.GetLastTicket()!;
        runner.DecreaseTicket(loose);
        track.Host.RunFor(1f);
        loose.m_Rigidbody!.IsKinematic = true;
        loose.Transform.Position = runner.Transform.Position + runner.Transform.Forward * ahead;
        track.Host.RunFor(0.1f);
        Assert.Equal(kept, EngineObject.Alive(loose));
    }
}
