/*
 * Runs air-hockey matches in the fixture and checks goals, disk replacement, racket control, rival
 * movement and what the end of a match changes. A test sets the saved level or level entries
 * first, calls Start or PlayWith, and then drives the disk or the fingers while the host runs. The
 * rival stays still under the default start delay of 1000 s, so tests that need it moving pass a
 * shorter one. The last test starts a match from a machine on the running track.
 */
using System.Numerics;
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.MiniGames;

public class AirhockeyTests
{
    [Theory]
    [InlineData(1f, 0, 1)]
    [InlineData(1f, 5, 5)]
    [InlineData(-1f, 2, 2)]
    public void TheThirdGoalOfASideEndsTheMatchAndOnlyAPlayerWinBelowTheTopRaisesTheLevel(float goal, int saved, int after)
    {
        using var f = new AirhockeyFixture();
        // Set before Start, so that the match runs at this level. In the second case 5 is the top
        // of the ladder, so a win leaves it at 5 and writes no file.
        AirhockeyFixture.SavedLevel = saved;
        Assert.Equal(3, f.Match.m_PlayerScoreboardLightPlaceholder!.ChildCount);
        Assert.Equal(3, f.Match.m_RivalScoreboardLightPlaceholder!.ChildCount);
        f.Start();
        bool playerScores = goal > 0f;
        Func<int> total = playerScores ? () => f.Match.m_TotalPlayerGoals : () => f.Match.m_TotalRivalGoals;

        for (int n = 1; n <= 3; n++)
        {
            // Start has already waited for the first disk. Later rounds must wait again, or f.Disk
            // could be the disk that just scored, whose m_isActive is already false, and the slide
            // would end at once.
            if (n > 1) f.WaitForDisk();
            f.SlideIntoGoal(goal);
            Assert.Equal(n, total());
            Assert.Equal(n < 3, f.Match.m_isActive);
        }

        Assert.Equal(playerScores ? GameManager.State.Completed : GameManager.State.Failed, f.Game.m_State);
        var lit = playerScores ? f.Match.m_PlayerScoreboardLightPlaceholder : f.Match.m_RivalScoreboardLightPlaceholder;
        var unlit = playerScores ? f.Match.m_RivalScoreboardLightPlaceholder : f.Match.m_PlayerScoreboardLightPlaceholder;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(f.Match.m_ScoreLight_GoalColor, ScoreboardLights.ColorOf(lit, i));
            Assert.Equal(f.Match.m_ScoreLight_BaseColor, ScoreboardLights.ColorOf(unlit, i));
        }
        Assert.Equal(after, AirhockeyFixture.SavedLevel);
        Assert.Equal(after != saved, File.Exists(f.DataFile));
        Assert.True(f.Player.m_RacketRigidbody!.IsKinematic && f.Rival.m_RacketRigidbody!.IsKinematic);

        // Two more seconds give a late respawn time to show; three goals used three disks and no
        // fourth may follow.
        f.Host.RunFor(2f);
        Assert.Equal(3, f.DiskCount);
    }

    [Fact]
    public void ASecondDiskRequestWithinASecondCreatesNoSecondDisk()
    {
        using var f = new AirhockeyFixture();
        f.Start();
        var first = f.Disk;
        f.Match.ReSpawnDisk();
        f.Host.RunFor(0.5f);
        // Half a second after the first request this one must be ignored: the count stays at two,
        // the retired disk and its one replacement.
        f.Match.ReSpawnDisk();
        f.Host.RunFor(2f);

        Assert.Equal(2, f.DiskCount);
        Assert.False(first.m_isActive);
        Assert.True(f.Disk.m_isActive);
    }

    [Theory]
    [InlineData(7f, 0f)]
    [InlineData(-7f, 0f)]
    [InlineData(3.5f, 12.5f)]
    [InlineData(-3.5f, -12.5f)]
    public void ADiskOffTheTableIsReplacedAtTheNextSample(float x, float z)
    {
        using var f = new AirhockeyFixture();
        f.Start();
        var stray = f.Disk;
        f.Host.RunFor(1.1f);
        // Kinematic keeps physics from moving the disk, so it stays off the table until the next
        // check finds it.
        stray.m_Rigidbody!.IsKinematic = true;
        stray.Transform.LocalPosition = new Vector3(x, AirhockeyModels.DiskY, z);

        Assert.True(f.Host.RunUntil(() => !stray.m_isActive, 1.1f), "the stray disk was not taken out of play");
        f.WaitForDisk();
        Assert.Equal(2, f.DiskCount);
        Assert.Equal((0, 0), (f.Match.m_TotalPlayerGoals, f.Match.m_TotalRivalGoals));
        Assert.Equal(f.Match.m_DiskSpawnPoint!.Position, f.Disk.Transform.Position);
    }

    [Theory]
    [InlineData(4000f, 4000f, 4.5f, -1.5f)]
    [InlineData(-4000f, -4000f, -4.5f, -8.5f)]
    [InlineData(120f, -240f, 1f, -8f)]
    public void DraggingMovesThePlayersTargetWithinItsHalfAndTheRacketFollowsUpToTheRails(float dx, float dy, float x, float z)
    {
        using var f = new AirhockeyFixture();
        f.Start();
        // The target is held to x -4.5 to 4.5 and z -8.5 to -1.5, which the 4000-pixel drags
        // overshoot; the third case stays inside and shows the plain scale.
        f.Drag(new Vector2(dx, dy), 40);

        var target = f.Player.m_Target!;
        Assert.Equal(x, target.LocalPosition.X, 3);
        Assert.Equal(z, target.LocalPosition.Z, 3);
        f.Host.RunFor(0.1f);
        // The racket's centre stops one radius short of the rail while the target may go further,
        // so the expected x is clamped again. The 0.2 leaves room for the racket trailing its
        // target.
        float reach = AirhockeyTable.HalfWidth - AirhockeyModels.RacketRadius;
        var racket = f.Player.m_Racket!.LocalPosition;
        Assert.InRange(MathF.Abs(racket.X - Math.Clamp(x, -reach, reach)), 0f, 0.2f);
        Assert.InRange(MathF.Abs(racket.Z - z), 0f, 0.2f);
    }

    [Theory]
    [InlineData(false, GameManager.State.Playing)]
    [InlineData(true, GameManager.State.Completed)]
    [InlineData(true, GameManager.State.Finishing)]
    public void DragsBeforeTheMatchRunsOrOutsidePlayChangeNothing(bool running, GameManager.State state)
    {
        using var f = new AirhockeyFixture();
        // In the first case the state is Playing but the match does not run yet, so the state
        // alone must not let a drag through.
        f.Start(untilRunning: running, untilDisk: false);
        f.Game.m_State = state;
        var target = f.Player.m_Target!.LocalPosition;
        var racket = f.Player.m_Racket!.Position;
        f.Drag(new Vector2(300f, 300f), 5);

        Assert.Equal(target, f.Player.m_Target.LocalPosition);
        Assert.Equal(racket, f.Player.m_Racket.Position);
    }

    [Fact]
    public void TheRivalGlidesToRandomPointsOfItsOwnHalfWithTheLevelsTiming()
    {
        using var f = new AirhockeyFixture(rivalStartDelay: 0.5f);
        PlayerData.Instance!.m_Data.m_MiniGame_AirhockeyLevel = 5;
        f.Start(untilDisk: false);
        var entry = f.Match.m_MiniGameLevelProperties![5];
        Assert.Equal((entry.m_RivalMovementDelay, entry.m_RivalMovementDuration), (f.Rival.m_CurretMovementDelay, f.Rival.m_CurretMovementDuration));
        Assert.Contains(f.Rival.m_InfoText!.Text, AirhockeyTable.RivalNames);

        var glide = f.Rival.m_RandomMovementFeedbackPosition!;
        var seen = new HashSet<Vector3>();
        f.Host.RunFor(0.5f);
        for (int i = 0; i < 60; i++)
        {
            // One sample per level delay should mostly find a new point. Asking for more than 40
            // distinct ones out of 60 leaves room for samples that land on the same glide twice.
            f.Host.RunFor(entry.m_RivalMovementDelay);
            var p = glide.DestinationPosition;
            seen.Add(p);
            Assert.InRange(p.X, -4.5f, 4.5f);
            // This mirrors the player's z range of -8.5 to -1.5.
            Assert.InRange(p.Z, 1.5f, 8.5f);
            Assert.Equal(glide.AnimatePositionDuration, entry.m_RivalMovementDuration);
        }
        Assert.True(seen.Count > 40, "the rival did not keep moving");
        Assert.True(Vector3.Distance(f.Rival.m_Target!.Position, f.Rival.m_Racket!.Position) < 0.3f, "the rival's racket lags its target");
    }

    [Fact]
    public void TheBotDraggingTheRacketBeatsARivalThatStandsStill()
    {
        using var f = new AirhockeyFixture();
        // The match may last 200 s at most and the rival waits 1000 s, so it stays still
        // throughout.
        Assert.Equal(GameManager.State.Completed, f.PlayWith(new AirhockeyBot(), seed: 1));
        Assert.Equal(3, f.Match.m_TotalPlayerGoals);
        Assert.Equal(1, AirhockeyFixture.SavedLevel);
    }

    /// <summary>
    /// The rival only wanders, so even a fast one wins some matches and loses others against the bot: of a dozen
    /// matches against one that darts about its half at full speed, at least one is lost, and a lost match fails
    /// the level and keeps the saved level.
    /// </summary>
    [Fact]
    public void AFastRivalBeatsTheBotInSomeMatches()
    {
        for (int seed = 0; seed < 12; seed++)
        {
            using var f = new AirhockeyFixture(rivalStartDelay: 0f);
            // Replaced before PlayWith starts the match; with a single entry, saved level 0 plays
            // it.
            f.Match.m_MiniGameLevelProperties = [new MiniGame_Airhockey.MiniGameLevelProperty { m_LevelTitle = "Fast", m_RivalMovementDelay = 0.05f, m_RivalMovementDuration = 0.1f }];
            // GameRandom and the bot's hands get the same fixed seed, so the outcome does not hang
            // on a chance seed. A match that is not lost moves on to the next seed, and the first
            // loss ends the test.
            GameRandom.Seed(seed);
            if (f.PlayWith(new AirhockeyBot(), seed) != GameManager.State.Failed) continue;
            Assert.Equal(3, f.Match.m_TotalRivalGoals);
            Assert.InRange(f.Match.m_TotalPlayerGoals, 0, 2);
            Assert.Equal(0, AirhockeyFixture.SavedLevel);
            Assert.False(File.Exists(f.DataFile));
            return;
        }
        Assert.Fail("the fast rival won no match");
    }

    [Fact]
    public void TheRunnerAtAnUnlockedAirHockeyMachineStopsAndTheMatchBeginsWithADisk()
    {
        using var track = new TrackFixture();
        TicketMatic machine = null!;
        MiniGame_Airhockey match = null!;
        World.Build(() =>
        {
            // The machine is built 100 units below the track, away from the runner, and moved to
            // the runner only once it is unlocked.
            machine = MachinePrefab.Build(TrackFixture.At(new Vector3(0f, -100f, 0f)));
            match = (MiniGame_Airhockey)MiniGameTables.Build(TrackFixture.At(new Vector3(14f, 0f, 8f)), MiniGame.MiniGameName.Airhockey);
            match.m_TicketMatic = machine;
            machine.m_MiniGame = match;
        });
        track.Host.RunFor(1.1f);
        machine.m_isUnLock = true;
        machine.Transform.Position = track.Runner.Transform.Position;

        Assert.True(track.Host.RunUntil(() => match.m_CurrentDisk is { m_isActive: true }, 3f));
        Assert.True(match.m_isActive);
        Assert.False(track.Runner.m_isActive);
        Assert.Same(match.m_VCam, GameManager.Instance!.m_CameraBrain!.ActiveCamera);
    }
}
