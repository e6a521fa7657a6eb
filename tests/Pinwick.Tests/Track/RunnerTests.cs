/*
 * Exercises the runner's ticket stack: gaining, dropping, collecting and relinking tickets, plus
 * steering and the pulse that runs along the chain. Each test builds its own TrackFixture, which
 * starts the game and holds the runner still with an empty stack, then fills the stack with Give
 * and either calls the runner directly or advances the host by 0.02 s frames. The manager
 * singletons belong to the game the fixture starts, so they are read only after it exists. Follow
 * points link each ticket to the one in front, and the first to the runner's base point.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Idle;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

public class RunnerTests
{
    [Fact]
    public void TheStartingStackIsTheUpgradeValueCutToAWholeNumber()
    {
        using var track = new TrackFixture();
        var upgrades = IncrementalManager.Instance!;
        // 3.9 tells cutting from rounding, which would give 4. The value has to be in place before
        // OnLevelSetup, which builds the starting stack from it.
        upgrades.m_CurrentProperty_2!.m_Value = 3.9f;
        track.Runner.OnLevelSetup();
        Assert.Equal(3, track.Runner.GetTickesTotalCount());
        Assert.Equal("3", track.Runner.m_TotalTicketText!.Text);
    }

    /// <summary>
    /// The upgrade value acts as a floor for the stack: 3 held gains one, 4 is already there, and 5
    /// stays 5 instead of being cut back to 4.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void AnUpgradeToFourTopsTheStackUpAndNeverTakesTicketsAway(int held, int expected)
    {
        using var track = new TrackFixture();
        track.Give(held);
        track.Runner.onProperty_2_Upgrade(new IdleProperty { m_Value = 4f });
        Assert.Equal(expected, track.Runner.GetTickesTotalCount());
    }

    [Fact]
    public void DroppingTheFirstTicketDropsAllAndTheTailOnlyItself()
    {
        using var track = new TrackFixture();
        track.Give(4);
        var runner = track.Runner;
        var tail = runner.GetLastTicket()!;
        // The tail goes first, because dropping the head empties the stack: 4 becomes 3 here, then
        // 0 below.
        runner.DecreaseTicket(tail);
        Assert.Equal(3, runner.GetTickesTotalCount());
        Assert.False(tail.m_isActive);
        Assert.False(tail.m_Rigidbody!.IsKinematic);
        runner.DecreaseTicket(runner.GetTicket(0));
        Assert.Equal(0, runner.GetTickesTotalCount());
        Assert.Equal("0", runner.m_TotalTicketText!.Text);
        // With the stack empty, a null ticket is accepted without an exception, and null then
        // counts as the last ticket because GetLastTicket returns null too.
        runner.DecreaseTicket(null);
        Assert.Null(runner.GetLastTicket());
        Assert.True(runner.IsLastTicket(null));
    }

    [Fact]
    public void ADroppedTicketBecomesLootAfterItsDelayAndIsPickedUpOnceWithoutCounting()
    {
        using var track = new TrackFixture();
        track.Give(2);
        var runner = track.Runner;
        var tail = runner.GetLastTicket()!;
        Assert.False(tail.m_LandingSlab!.Enabled);
        runner.DecreaseTicket(tail);
        Assert.True(tail.m_LandingSlab.Enabled);
        // The two runs bracket the loot delay: not loot after 0.4 s, loot by 0.6 s. The landing
        // slab, by contrast, is switched on by the drop itself.
        track.Host.RunFor(0.4f);
        Assert.False(tail.m_isLoot);
        track.Host.RunFor(0.2f);
        Assert.True(tail.m_isLoot);
        track.Host.RunFor(2f);
        Assert.InRange(tail.Transform.Position.Y, -0.1f, 1f); // landed on the track, not through it
        Assert.True(tail.Transform.IsChildOf(LevelManager.Instance!.m_LootsPlaceholder!));
        // Collecting undoes the drop's physics state and hangs the ticket under the runner's
        // follow point, yet the stack stays at the 1 left after the drop: loot is not put back
        // into the chain.
        tail.Collect();
        Assert.False(tail.m_isLoot);
        Assert.True(tail.m_Rigidbody!.IsKinematic);
        Assert.False(tail.m_LandingSlab.Enabled);
        Assert.True(tail.Transform.IsChildOf(runner.GetCurrentFollowPosTransform()));
        Assert.Equal(1, runner.GetTickesTotalCount());
        Assert.Equal("1", runner.m_TotalTicketText!.Text);
    }

    [Fact]
    public void ADroppedTicketThatFallsOffTheTrackIsRemovedAndAHeldOneIsNot()
    {
        using var track = new TrackFixture();
        track.Give(2);
        var runner = track.Runner;
        var head = runner.GetTicket(0)!;
        var tail = runner.GetLastTicket()!;
        runner.DecreaseTicket(tail);
        // Both tickets are put one unit below their own fall limit, so the only difference left
        // between them is that the tail was dropped and the head is still held.
        tail.Transform.Position = new Vector3(0f, tail.m_FallLimit - 1f, 0f);
        head.Transform.Position = new Vector3(0f, head.m_FallLimit - 1f, 0f);
        track.Host.Step();
        track.Host.Step();
        // The local variable still holds a reference, so this relies on the engine type's own ==
        // reporting a destroyed object as null. Assert.Null compares the bare reference and would
        // fail here.
        Assert.True(tail == null);
        Assert.False(head == null);
        Assert.Equal(1, runner.GetTickesTotalCount());
    }

    [Fact]
    public void AFinishedRunnerGainsNoTickets()
    {
        using var track = new TrackFixture();
        // The finish flag has to block both ways of adding tickets, the single and the multiple
        // one.
        track.Runner.m_isFinish = true;
        track.Runner.IncreaseTicket();
        track.Runner.MultipleIncreaseTicket(5);
        Assert.Equal(0, track.Runner.GetTickesTotalCount());
    }

    [Fact]
    public void ResettingTheFollowersPutsEveryTicketAndTheTailOnItsPredecessorsPoint()
    {
        using var track = new TrackFixture();
        track.Give(6);
        var runner = track.Runner;
        runner.RemoveTicket(runner.GetTicket(1)!);
        // This index is looked up after the first removal has closed the gap, so the tickets that
        // started at 1 and 3 go and four of the six remain.
        runner.RemoveTicket(runner.GetTicket(2)!);
        track.Host.Step();
        runner.ResetTicketsFollowers();
        Assert.Same(runner.m_BaseTicketFollowPos, runner.GetTicket(0)!.m_FollowPos);
        for (int i = 1; i < runner.GetTickesTotalCount(); i++)
        {
            var t = runner.GetTicket(i)!;
            Assert.Same(runner.GetTicket(i - 1)!.m_NextTicketFollowPos, t.m_FollowPos);
            // No frame runs between the reset and this check, so the reset itself must move the
            // tickets. Each point belongs to the ticket in front, so placing them from the head
            // backwards keeps earlier placements valid.
            Assert.Equal(t.m_FollowPos!.Position, t.Transform.Position);
        }
        Assert.False(runner.IsLastTicket(runner.GetTicket(0)));
        Assert.True(runner.IsLastTicket(runner.GetLastTicket()));
    }

    /// <summary>
    /// A machine or door taking a ticket out of the stack destroys the follow point of the ticket behind it; that
    /// ticket (the tail too) takes over the taken one's point, so the whole chain goes on following the runner.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    public void ATicketTakenOutOfTheStackLeavesTheRestOfTheChainFollowingTheRunner(int count, int taken)
    {
        using var track = new TrackFixture();
        track.Give(count);
        var runner = track.Runner;
        runner.RemoveTicket(runner.GetTicket(taken)!);
        var starts = runner.m_Tickets.Select(t => t.Transform.Position.Z).ToArray();
        // At speed 10 for 1.5 s the runner covers about 15 units; asking each ticket for more than
        // 10 leaves room for the chain's lag but fails one that lost its link.
        runner.SetSpeed(10f);
        track.Host.RunFor(1.5f);
        Assert.Equal(starts.Length, runner.GetTickesTotalCount());
        for (int i = 0; i < starts.Length; i++)
            Assert.True(runner.GetTicket(i)!.Transform.Position.Z - starts[i] > 10f, $"ticket {i} stayed at {runner.GetTicket(i)!.Transform.Position}");
    }

    [Fact]
    public void ATicketWhoseFollowPointIsGoneStaysStillAndTicketsDoNotFollowOutsidePlay()
    {
        using var track = new TrackFixture();
        track.Give(2);
        var runner = track.Runner;
        var last = runner.GetLastTicket()!;
        // The point stands 3 units ahead of the ticket, so a ticket still chasing it would visibly
        // move.
        var point = TrackFixture.At(last.Transform.Position + new Vector3(0f, 0f, 3f));
        last.m_FollowPos = point;
        World.Destroy(point.SceneObject);
        track.Host.Step();
        var still = last.Transform.Position;
        track.Host.RunFor(0.5f);
        Assert.Equal(still, last.Transform.Position);
        var first = runner.GetTicket(0)!;
        GameManager.Instance!.m_State = GameManager.State.Finishing;
        // Moved 3 units sideways off its live follow point, the ticket would be pulled back if
        // following went on outside the Playing state.
        first.Transform.Position += new Vector3(3f, 0f, 0f);
        var away = first.Transform.Position;
        track.Host.RunFor(0.3f);
        Assert.Equal(away, first.Transform.Position);
    }

    [Fact]
    public void DraggingSteersUpToTheBoundaryAndOnlyWhileRunningInPlay()
    {
        using var track = new TrackFixture();
        var follower = track.Runner.m_SplineController!;
        var input = ScriptedInput.Attach();
        input.Drag(new Vector2(100f, 300f), new Vector2(200f, 300f), 10);
        track.Host.Step(14);
        // The offset runs against the drag: 100 pixels to the right give -100 * 0.5 * 0.02 = -1.
        Assert.Equal(-100f * 0.5f * 0.02f, follower.Offset, 4);
        // 2000 pixels would ask for 20 units, so the offset stops at the boundary of -6.5. The
        // drag back would reach 13.5 from there and stops at 6.5.
        input.Drag(new Vector2(100f, 300f), new Vector2(2100f, 300f), 20);
        track.Host.Step(24);
        Assert.Equal(-6.5f, follower.Offset);
        input.Drag(new Vector2(2100f, 300f), new Vector2(100f, 300f), 20);
        track.Host.Step(24);
        Assert.Equal(6.5f, follower.Offset);

        GameManager.Instance!.m_State = GameManager.State.Finishing;
        input.Drag(new Vector2(500f, 300f), new Vector2(100f, 300f), 10);
        track.Host.Step(14);
        Assert.Equal(6.5f, follower.Offset);
        GameManager.Instance.m_State = GameManager.State.Playing;
        track.Runner.Deactive();
        input.Drag(new Vector2(900f, 300f), new Vector2(100f, 300f), 10);
        track.Host.Step(14);
        Assert.Equal(6.5f, follower.Offset);
    }

    [Fact]
    public void TicketsAddedTogetherSendOneRippleFromTheTailToTheHead()
    {
        using var track = new TrackFixture();
        track.Give(1);
        var runner = track.Runner;
        var plays = new List<(int Ticket, long Frame)>();
        long start = GameTime.FrameCount;
        runner.MultipleIncreaseTicket(3);
        for (int i = 0; i < runner.m_Tickets.Count; i++)
        {
            // Each handler needs its own copy, since a for loop's variable is shared by the
            // lambdas and would hold the final count when they run.
            int index = i;
            runner.m_Tickets[i].m_HoseEffectFeedbacks!.Played += () => plays.Add((index, GameTime.FrameCount - start));
        }
        // Twelve frames reach well past the last expected pulse at frame 6, so a surplus ripple
        // would show up in the list.
        track.Host.Step(12);

        // after the tails pulsed as they were added: one pulse per ticket towards the head, one each 0.025 s
        // (every other 0.02 s frame), and no ticket pulsed again by a ripple of its own
        Assert.Equal([(2, 2L), (1, 4L), (0, 6L)], plays);
    }
}
