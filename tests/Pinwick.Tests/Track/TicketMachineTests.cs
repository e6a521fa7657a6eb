/*
 * Covers ticket machines, which take tickets from the runner's stack until their game's
 * requirement is met and then let the runner start that game. The Machine helper builds a machine
 * and a table linked both ways, and tests of other classes can use it too. Tickets are either
 * handed over through TicketAccepted or met by moving the machine onto them, always after a first
 * host step. The results are read from the counter text, the unlock flag and the runner's stack.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

public class TicketMachineTests
{
    internal sealed record Rig(TicketMatic Machine, PlaceholderTable Table);

    /// <summary>A machine at <paramref name="position"/> with its stand-in table off to the side.</summary>
    internal static Rig Machine(Vector3 position, int required, MiniGame.MiniGameName game = MiniGame.MiniGameName.Basketball)
    {
        Rig rig = null!;
        // Links and the required count are set inside the build so that they are in place before
        // the objects start up. The callback has run by the time Build returns, which is why rig
        // may begin as null.
        World.Build(() =>
        {
            var machine = MachinePrefab.Build(TrackFixture.At(position));
            var table = PlaceholderTablePrefab.Build(TrackFixture.At(position + new Vector3(14f, 0f, 8f)), game, "Basketball", Color.White);
            table.m_TicketMatic = machine;
            table.m_RequiredTicketCount = required;
            machine.m_MiniGame = table;
            rig = new Rig(machine, table);
        });
        return rig;
    }

    /// <summary>
    /// Tickets ride ChainHeight above the track, so taking it off gives the spot where a machine
    /// has to stand to meet one.
    /// </summary>
    private static Vector3 Floor(Ticket t) => t.Transform.Position - new Vector3(0f, Prefabs.ChainHeight, 0f);

    [Fact]
    public void AMachineTakesWhatItNeedsFromALongerStackAndThenNothingMore()
    {
        using var track = new TrackFixture();
        track.Give(20);
        // Eighty units ahead of a halted runner the machine touches nothing, so only the direct
        // calls feed it.
        var rig = Machine(track.Runner.Transform.Position + new Vector3(0f, 0f, 80f), 15);
        track.Host.Step();
        Assert.Equal("0/15", rig.Machine.m_RemainingTicketText!.Text);
        Assert.Equal("Basketball", rig.Machine.m_MiniGameTitleText!.Text);
        // All 20 tickets are offered, from a copy because accepted ones leave the list; 15 are
        // taken and 5 stay. The further offer below must change neither number.
        foreach (var t in track.Runner.m_Tickets.ToArray()) rig.Machine.TicketAccepted(t);
        Assert.Equal("15/15", rig.Machine.m_RemainingTicketText.Text);
        Assert.True(rig.Machine.m_isUnLock);
        Assert.Equal(5, track.Runner.GetTickesTotalCount());
        rig.Machine.TicketAccepted(track.Runner.GetTicket(0)!);
        Assert.Equal("15/15", rig.Machine.m_RemainingTicketText.Text);
        Assert.Equal(5, track.Runner.GetTickesTotalCount());
    }

    [Fact]
    public void AMachineNeedingNothingShowsZeroOfZeroAndNeverUnlocks()
    {
        using var track = new TrackFixture();
        track.Give(2);
        var rig = Machine(track.Runner.Transform.Position + new Vector3(0f, 0f, 80f), 0);
        track.Host.Step();
        // A requirement of 0 is met from the outset, but that alone must not unlock the machine or
        // cost the runner a ticket.
        rig.Machine.TicketAccepted(track.Runner.GetTicket(0)!);
        Assert.Equal("0/0", rig.Machine.m_RemainingTicketText!.Text);
        Assert.False(rig.Machine.m_isUnLock);
        Assert.Equal(2, track.Runner.GetTickesTotalCount());
    }

    [Fact]
    public void AMiddleTicketFeedsWhatIsNeededFromItselfAndBehindAndTheChainIsRelinked()
    {
        using var track = new TrackFixture();
        track.Give(6);
        var runner = track.Runner;
        var rig = Machine(new Vector3(0f, -100f, 0f), 3);
        track.Host.Step();
        // The machine is parked 100 units below until it has started, then moved onto the second
        // ticket. It needs 3 of the 6, so 3 stay.
        rig.Machine.Transform.Position = Floor(runner.GetTicket(1)!);
        track.Host.Step(2);
        Assert.Equal("3/3", rig.Machine.m_RemainingTicketText!.Text);
        Assert.Equal(3, runner.GetTickesTotalCount());
        Assert.Same(runner.m_BaseTicketFollowPos, runner.GetTicket(0)!.m_FollowPos);
        // The tickets taken came from the middle, so the next one left must now hang on the head's
        // point rather than on one that went with them.
        Assert.Same(runner.GetTicket(0)!.m_NextTicketFollowPos, runner.GetTicket(1)!.m_FollowPos);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void UnlockingHintsTheNeighbourOnTheSidesItsGameStands(bool right, bool left, bool showsRight, bool showsLeft)
    {
        using var track = new TrackFixture();
        track.Give(1);
        var rig = Machine(track.Runner.Transform.Position + new Vector3(-4f, 0f, 80f), 1);
        var neighbour = Machine(track.Runner.Transform.Position + new Vector3(4f, 0f, 80f), 5);
        // The unlocked machine's table carries the neighbour and the side flags, but the arrows
        // light up on the neighbour's machine. With both flags false neither shows.
        rig.Table.m_NeighborMinigame = neighbour.Table;
        rig.Table.m_RightGate = right;
        rig.Table.m_LeftGate = left;
        track.Host.Step();
        // One ticket meets the requirement of 1, so this call is what unlocks the machine.
        rig.Machine.TicketAccepted(track.Runner.GetTicket(0)!);
        Assert.Equal(showsRight, neighbour.Machine.Transform.Find("GoRightFxArrow")!.SceneObject.ActiveSelf);
        Assert.Equal(showsLeft, neighbour.Machine.Transform.Find("GoLeftFxArrow")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(MiniGame.MiniGameName.Basketball, true)]
    [InlineData(MiniGame.MiniGameName.Skeeball, true)]
    [InlineData(MiniGame.MiniGameName.HorseRace, false)]
    [InlineData(MiniGame.MiniGameName.Golf, false)]
    public void TheRunnerAtAnUnlockedMachineStartsItsMatchForTheFourMachineGames(MiniGame.MiniGameName game, bool starts)
    {
        using var track = new TrackFixture();
        var rig = Machine(new Vector3(0f, -100f, 0f), 0, game);
        track.Host.Step();
        // Unlocked by hand, as a machine requiring 0 does not unlock through tickets; the runner
        // needs none.
        rig.Machine.m_isUnLock = true;
        rig.Machine.Transform.Position = track.Runner.Transform.Position;
        track.Host.RunFor(0.5f);
        // Meeting the runner clears the unlock flag and marks the runner as in a game whichever
        // game it is. Only a game that starts activates the table and halts the runner.
        Assert.False(rig.Machine.m_isUnLock);
        Assert.True(track.Runner.m_inMiniGame);
        Assert.Equal(!starts, track.Runner.m_isActive);
        Assert.Equal(starts, rig.Table.m_isActive);
        // RunUntil gives up after 5 s and returns false, so a match that never completes fails the
        // test.
        if (starts) Assert.True(track.Host.RunUntil(() => GameManager.Instance!.m_State == GameManager.State.Completed, 5f));
    }
}
