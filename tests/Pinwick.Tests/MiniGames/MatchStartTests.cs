/*
 * Checks that a basketball match started from the level takes over from the runner: the runner
 * stops, the match becomes active and its camera takes the view. Both tests use a TrackFixture.
 * One moves an unlocked machine onto the runner, the other spins the wheel at the finish gate and
 * approves the result.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.MiniGames;

/// <summary>Both ways a level turns into a basketball match: the runner at its unlocked machine, and the spin wheel's result.</summary>
public class MatchStartTests
{
    [Fact]
    public void TheRunnerAtAnUnlockedBasketballMachineStopsAndTheMatchBeginsAtTheTable()
    {
        using var track = new TrackFixture();
        TicketMatic machine = null!;
        MiniGame_Basketball match = null!;
        World.Build(() =>
        {
            // The machine begins 100 m below the track, away from the runner, so its texts can be
            // read before anything starts. Machine and match refer to each other, and both links
            // are set before the first frame.
            machine = MachinePrefab.Build(TrackFixture.At(new Vector3(0f, -100f, 0f)));
            match = (MiniGame_Basketball)MiniGameTables.Build(TrackFixture.At(new Vector3(14f, 0f, 8f)), MiniGame.MiniGameName.Basketball);
            match.m_TicketMatic = machine;
            match.m_RequiredTicketCount = 12;
            machine.m_MiniGame = match;
        });
        track.Host.Step();
        Assert.Equal(("Basketball", "0/12"), (machine.m_MiniGameTitleText!.Text, machine.m_RemainingTicketText!.Text));
        Assert.Equal(3, match.m_PlayerScoreboardLightPlaceholder!.ChildCount);

        // Unlocking comes before the move, so the machine is already open when it meets the
        // runner.
        machine.m_isUnLock = true;
        machine.Transform.Position = track.Runner.Transform.Position;
        Assert.True(track.Host.RunUntil(() => match.m_isActive, 2f));

        Assert.False(track.Runner.m_isActive);
        Assert.True(match.m_Basketball_PlayerController!.m_ReadyForShoot);
        Assert.Same(match.m_VCam, GameManager.Instance!.m_CameraBrain!.ActiveCamera);
        Assert.Equal(1, GameStats.MiniGameMatches["Basketball"]);
    }

    [Fact]
    public void ApprovingABasketballSpinCreatesTheTableInFrontOfTheGateAndStartsItsMatch()
    {
        using var track = new TrackFixture();
        var gate = LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);
        var wheel = gate.m_SpinWheel!;
        // Spin_Approve takes no gate, so it is named beforehand, and the table is then looked for
        // under that gate's placeholder.
        GameManager.Instance!.m_LastSpinGate = gate;
        // The given angle of 90 makes the spin end on Basketball; 3.3 s are enough for it to
        // settle.
        wheel.SpinStart(false, 90f);
        track.Host.RunFor(3.3f);
        Assert.Equal("Basketball", wheel.m_LastMiniGameData!.m_Title);

        GameManager.Instance.Spin_Approve();
        track.Host.RunFor(0.8f);
        var match = gate.m_MiniGamePlaceholder!.GetComponentInChildren<MiniGame_Basketball>();
        Assert.NotNull(match);
        Assert.True(track.Host.RunUntil(() => match.m_isActive, 2f));
        Assert.False(track.Runner.m_isActive);
        // The title shown must be that of the first level.
        Assert.Equal(match.m_MiniGameLevelProperties![0].m_LevelTitle, match.m_LevelTitleText!.Text);
        Assert.Same(match.m_VCam, GameManager.Instance.m_CameraBrain!.ActiveCamera);
    }
}
