/*
 * Tests what gates, loot and obstacles do to the runner's chain of tickets. A test builds its own
 * TrackFixture, places a prefab at a point measured from the runner or a ticket through
 * TrackFixture.Make, and advances the host by frames or seconds. Some tests call the object's
 * collect method directly while it stands 40 or 60 units ahead; others put it on or near the chain
 * and let the contact happen as the host runs. Results are read mainly from the ticket count and
 * the object's own flags.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

public class TrackObjectTests
{
    /// <summary>A point on the chain's line, <paramref name="ahead"/> units in front of the runner.</summary>
    private static Vector3 Ahead(TrackFixture track, float ahead) =>
        track.Runner.Transform.Position + new Vector3(0f, 0f, ahead);

    /// <summary>
    /// Zero counts as negative: it is labelled "-0" and glows in the negative colour.
    /// </summary>
    [Theory]
    [InlineData(0, "-0", false)]
    [InlineData(-3, "-3", false)]
    [InlineData(7, "+7", true)]
    public void AGateSideShowsItsSignedValueAndGlowsByItsSign(int value, string label, bool positive)
    {
        using var track = new TrackFixture();
        var gate = TrackFixture.Make(Ahead(track, 60f), at => GatePrefab.Build(at, value, 1));
        track.Host.Step();
        Assert.Equal(label, gate.m_LeftGateText!.Text);
        Assert.Equal(positive ? gate.m_PositiveColor : gate.m_NegativeColor, gate.m_LeftGlowFx!.Color);
    }

    /// <summary>
    /// A loss stops at an empty chain: with 2 held, -5 leaves 0 and not -3. The other rows are
    /// plain sums, such as 5 - 3 = 2 and 1 + 5 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(-5, 2, 0)]
    [InlineData(-3, 5, 2)]
    [InlineData(5, 1, 6)]
    public void TakingAGateSideAddsOrDropsItsValue(int value, int held, int expected)
    {
        using var track = new TrackFixture();
        track.Give(held);
        var gate = TrackFixture.Make(Ahead(track, 60f), at => GatePrefab.Build(at, value, 1));
        track.Host.Step();
        gate.Collect_LeftGate();
        Assert.Equal(expected, track.Runner.GetTickesTotalCount());
        Assert.True(gate.m_isCollected);
    }

    [Fact]
    public void AChainTouchingBothSidesOfAPairCountsOnlyTheFirst()
    {
        using var track = new TrackFixture();
        track.Give(3);
        TrackFixture.Make(Ahead(track, 2f), at => GatePrefab.Build(at, 4, 10));
        track.Host.RunFor(0.2f);
        // From 3 tickets the sides give 3 + 4 = 7 or 3 + 10 = 13, while taking both would give 17.
        // Which side is touched first is left open.
        Assert.True(track.Runner.GetTickesTotalCount() is 7 or 13);
    }

    [Theory]
    [InlineData(12, true, 3, 12)]
    [InlineData(1, false, 0, 1)]
    [InlineData(22, true, 5, 22)]
    public void LootShowsItsStackModelAndGivesItsTickets(int count, bool multiple, int model, int gained)
    {
        using var track = new TrackFixture();
        var loot = TrackFixture.Make(Ahead(track, 40f), at => LootPrefab.Build(at, count));
        track.Host.Step(2);
        Assert.Equal(multiple, loot.m_isMultiple);
        // The placeholder's first child is the stack model, whose child count must match the size
        // listed at the model index: 12 tickets use index 3 and 22 use index 5.
        if (multiple) Assert.Equal(Prefabs.StackSizes[model], loot.m_MeshPlaceholder!.GetChild(0).ChildCount);
        // Null when there is no such label, as expected for a count of 1; two matching labels
        // would throw.
        var label = loot.SceneObject.GetComponentsInChildren<WorldLabel>().SingleOrDefault(l => l.Text == "+" + count);
        Assert.Equal(multiple, label is not null);
        loot.Collect();
        track.Host.Step();
        Assert.Equal(gained, track.Runner.GetTickesTotalCount());
        Assert.Equal(model, Loot.StackModelIndex(count));
        Assert.False(label?.SceneObject.ActiveInHierarchy ?? false); // no "+N" left floating where the loot was
    }

    [Fact]
    public void ASingleLootGivesOneTicketWhateverItsValue()
    {
        using var track = new TrackFixture();
        var loot = TrackFixture.Make(Ahead(track, 40f), at => LootPrefab.Build(at, 1));
        // The raised value must have no effect, because loot built with a count of 1 is not
        // multiple and is worth one ticket.
        loot.m_IncreaseValue = 9;
        loot.Collect();
        Assert.Equal(1, track.Runner.GetTickesTotalCount());
    }

    [Fact]
    public void ARunnerReachingLootPicksItUpOnce()
    {
        using var track = new TrackFixture();
        TrackFixture.Make(track.Runner.Transform.Position, at => LootPrefab.Build(at, 4));
        track.Host.RunFor(0.3f);
        Assert.Equal(4, track.Runner.GetTickesTotalCount());
    }

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 2, 3)]
    public void AMiddleTicketHittingAnObstacleDropsItselfAndTheTicketsBehind(bool once, int kept, int keptAfterASecondHit)
    {
        using var track = new TrackFixture();
        track.Give(5);
        var runner = track.Runner;
        var middle = runner.GetTicket(2)!;
        // Subtracting the chain height turns the ticket's position into the point below it, where
        // the obstacle is built.
        var obstacle = TrackFixture.Make(middle.Transform.Position - new Vector3(0f, Prefabs.ChainHeight, 0f), at => ObstaclePrefab.Build(at, ObstacleMotion.Static, 2f, once));
        track.Host.RunFor(0.1f);
        // Index 2 is the third of five tickets, so it and the two behind it drop and 2 remain.
        Assert.Equal(kept, runner.GetTickesTotalCount());
        Assert.False(middle.m_isActive);
        Assert.Equal(once, obstacle.m_isImpact);
        // Each ticket left in the chain must still have something to follow after the cut.
        Assert.All(runner.m_Tickets, t => Assert.NotNull(t.m_FollowPos));

        obstacle.Transform.Position = runner.GetTicket(1)!.Transform.Position - new Vector3(0f, Prefabs.ChainHeight, 0f);
        // The chain grows from 2 to 3 before the second contact, which is at index 1. A repeating
        // obstacle cuts that ticket and the one behind it, leaving 1; one that acts once is
        // already spent and leaves 3.
        runner.IncreaseTicket();
        track.Host.RunFor(0.1f);
        Assert.Equal(keptAfterASecondHit, runner.GetTickesTotalCount());
    }

    [Fact]
    public void ContactsAreIgnoredOutsidePlayAndWhileTheRunnerIsStopped()
    {
        using var track = new TrackFixture();
        GameManager.Instance!.m_State = GameManager.State.Finishing;
        var loot = TrackFixture.Make(track.Runner.Transform.Position, at => LootPrefab.Build(at, 4));
        track.Host.RunFor(0.2f);
        Assert.False(loot.m_isCollected);
        GameManager.Instance.m_State = GameManager.State.Playing;
        // The runner is stopped before another frame runs, so the first loot, still lying on it,
        // cannot be picked up in between. The final count of 0 covers both pieces.
        track.Runner.Deactive();
        var other = TrackFixture.Make(track.Runner.Transform.Position + new Vector3(1f, 0f, 0f), at => LootPrefab.Build(at, 4));
        track.Host.RunFor(0.2f);
        Assert.False(other.m_isCollected);
        Assert.Equal(0, track.Runner.GetTickesTotalCount());
    }
}
