/*
 * Tests the whac-a-mole cabinet, from a single hammer strike up to whole matches played by a
 * scripted person. The strike tests set m_isActive by hand, hold a mole up with HoldUp and tap it
 * or swing the rival's hammer, which keeps pop-ups and rival timing out of the result. Two fields
 * differ only in case: m_isActive says that the match is being decided, m_IsActive that moles keep
 * popping. After a strike the mole needs ResetHit and the player must wait for _TouchDisabled to
 * clear before another strike counts.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

public class WhacamoleTests
{
    /// <summary>
    /// Index into the match's hit objects, as taken by TapHole and MoleAt.
    /// </summary>
    private const int MiddleHole = 4;

    [Fact]
    public void TheFifthCountedStrikeCompletesTheLevelInTheFrameItLands()
    {
        using var f = new WhacamoleFixture();
        Assert.Equal(5, f.Match.m_CurrentLevelProperty!.m_MaxScore);
        // Opens the match for scoring without starting the pop-up rhythm, so only the mole held up
        // below can be struck.
        f.Match.m_isActive = true;
        var mole = HoldUp(f, MiddleHole);
        for (int point = 1; point <= 5; point++)
        {
            Assert.Equal(GameManager.State.Playing, f.Game.m_State);
            f.TapHole(MiddleHole);
            Assert.True(f.Host.RunUntil(() => f.Player.m_Score == point, 1f), $"strike {point} did not count");
            // RunUntil stops in the frame the score changes, so the state is read in that same
            // frame and a completion one frame late would fail.
            Assert.Equal(point == 5 ? GameManager.State.Completed : GameManager.State.Playing, f.Game.m_State);
            // A struck mole gives no more points until it is reset, and a tap during the block
            // after a swing is ignored; both must be cleared before the next round.
            mole.ResetHit();
            f.Host.RunUntil(() => !f.Player._TouchDisabled, 1f);
        }
        Assert.False(f.Match.m_isActive);
        Assert.Equal(0, f.Rival.m_Score);
    }

    /// <summary>
    /// At 8 frames per second one frame lasts 0.125 seconds, and the hammer covers much of its
    /// swing between two frames; the strike must register even so.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(12)]
    [InlineData(10)]
    [InlineData(8)]
    public void ASwingStrikesAtAnyFrameRate(int framesPerSecond)
    {
        using var f = new WhacamoleFixture(frameTime: 1f / framesPerSecond);
        f.Match.m_isActive = true;
        HoldUp(f, MiddleHole);
        f.TapHole(MiddleHole);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 1, 1f), "the swing passed over the mole");
    }

    [Fact]
    public void ATableTurnedWithTheTrackStillStrikesTheTappedMoleForBothSides()
    {
        using var f = new WhacamoleFixture();
        // Turning the table by 90 degrees swaps its sideways and forward axes, so a hammer aimed
        // with unrotated offsets would land on another hole.
        f.Match.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        f.Match.m_isActive = true;
        var mole = HoldUp(f, 0);
        f.TapHole(0);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 1, 1f), "the player's hammer missed the tapped hole");
        // Clears the player's strike, since otherwise the rival's swing at the same mole could not
        // score.
        mole.ResetHit();
        RivalSwingsAt(f, mole);
        Assert.True(f.Host.RunUntil(() => f.Rival.m_Score == 1, 1f), "the rival's hammer missed its hole");
    }

    [Fact]
    public void AStruckMoleScoresForNeitherSideAgainUntilItIsReset()
    {
        using var f = new WhacamoleFixture();
        f.Match.m_isActive = true;
        var mole = HoldUp(f, MiddleHole);
        f.TapHole(MiddleHole);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 1, 1f));
        Assert.True(mole.m_IsHit);
        // Parts 0 and 6 normally have different colours, fur and nose, so the pair shows that the
        // hit colour covers both and that a reset restores each one.
        Assert.Equal((WhacamoleModels.Hit, WhacamoleModels.Hit), (mole.PartColour(0), mole.PartColour(6)));

        f.Host.RunUntil(() => !f.Player._TouchDisabled, 1f);
        f.TapHole(MiddleHole);
        RivalSwingsAt(f, mole);
        // Gives both swings time to land before checking that neither added a point.
        f.Host.RunFor(0.6f);
        Assert.Equal((1, 0), (f.Player.m_Score, f.Rival.m_Score));

        mole.ResetHit();
        Assert.Equal((WhacamoleModels.Fur, WhacamoleModels.Nose), (mole.PartColour(0), mole.PartColour(6)));
        RivalSwingsAt(f, mole);
        Assert.True(f.Host.RunUntil(() => f.Rival.m_Score == 1, 1f), "the reset mole did not count for the rival");
        Assert.Equal(1, f.Player.m_Score);
    }

    [Fact]
    public void PopUpsComeAtTheMeanIntervalGiveOrTakeThreeTenthsOfASecond()
    {
        using var f = new WhacamoleFixture();
        f.Match.m_WaitTimeForNextPop = 2f;
        f.Match.m_IsActive = true;
        // Steps the routine by hand, so 2000 waits are collected without playing any game time.
        var rhythm = f.Match.InAndOut();
        var waits = new List<float>();
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(rhythm.MoveNext());
            // Just one mole may be marked after each step, so the mark from the step before must
            // already be gone.
            Assert.Single(f.Moles, m => m.m_CanMove);
            waits.Add(((WaitSeconds)rhythm.Current!).Seconds);
        }
        Assert.All(waits, w => Assert.InRange(w, 1.7f, 2.3f));
        // The extremes must come within 0.02 seconds of both ends, which shows that the waits use
        // the whole range of 2 plus or minus 0.3 and do not cluster around the mean.
        Assert.InRange(waits.Min(), 1.7f, 1.72f);
        Assert.InRange(waits.Max(), 2.28f, 2.3f);

        f.Match.m_IsActive = false;
        // Clearing the flag ends the routine at its next step instead of producing another wait.
        Assert.False(rhythm.MoveNext());
    }

    [Fact]
    public void ATapOnEmptySpaceBlocksTapsFor51FramesAndSwingsNothing()
    {
        using var f = new WhacamoleFixture();
        f.Match.m_isActive = true;
        HoldUp(f, MiddleHole);
        var hammer = f.Match.Transform.Find("PlayerHammer")!;
        var rest = hammer.Position;

        f.Fingers.Tap(new Vector2(540f, 1900f));
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.True(f.Player._TouchDisabled);
        f.Host.Step(48);
        // the next tap lifts 50 frames after the blocking one: still blocked
        f.TapHole(MiddleHole);
        // Half a second is 30 frames, long enough for a wrongly started swing to show and for the
        // block to run out before the next tap.
        f.Host.RunFor(0.5f);
        // The resting position is compared as well as the score, because a hammer that swung and
        // missed would leave the score at zero too.
        Assert.Equal((rest, 0), (hammer.Position, f.Player.m_Score));

        f.TapHole(MiddleHole);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 1, 1f), "the tap 51 frames later did not swing");
    }

    [Fact]
    public void WhenBothScoresReachTheTargetInOneFrameThePlayerWins()
    {
        using var f = new WhacamoleFixture();
        // Both scores are set between frames, so the next step sees them at the target of 5
        // together; the result must be counted once, as a win.
        f.Player.m_Score = 5;
        f.Rival.m_Score = 5;
        f.Host.Step();
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal((1, 0), (GameStats.MiniGameResults["Whacamole"].Won, GameStats.MiniGameResults["Whacamole"].Lost));
    }

    /// <summary>
    /// Movement depends on the exact title text: "Easy" fails only by its case, and unknown or
    /// empty titles leave the mole down.
    /// </summary>
    [Theory]
    [InlineData("EASY", true)]
    [InlineData("CHAMPION", true)]
    [InlineData("Easy", false)]
    [InlineData("ROOKIE", false)]
    [InlineData("", false)]
    public void OnlyTheFiveDifficultyWordsMoveAMole(string title, bool moves)
    {
        using var f = new WhacamoleFixture();
        f.Match.m_LevelTitleText!.Text = title;
        var mole = f.Match.MoleAt(0)!;
        mole.m_CanMove = true;
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            f.Host.Step();
            // The mole sinks again within these 150 frames, so the highest point is kept rather
            // than the final height.
            highest = MathF.Max(highest, WhacamoleModels.Height(mole));
        }
        Assert.Equal(moves, highest > 0.95f);
        // a movement that ends makes the mole ready again; without one it stays marked as moved for good
        Assert.Equal((!moves, !moves), (mole.m_CanMove, mole._Moved));
    }

    [Fact]
    public void AQuickPlayerWinsTheFirstLevelAndTheWinRaisesTheSavedLevel()
    {
        using var f = new WhacamoleFixture(savedLevel: 0);
        f.Start();
        Assert.Equal(("EASY", "5", "5"), (f.Match.m_LevelTitleText!.Text, f.Player.m_MaxScoreText!.Text, f.Rival.m_MaxScoreText!.Text));

        // Reacting after 0.3 seconds is quick enough to reach 5 points before the first rival
        // does.
        Assert.Equal(GameManager.State.Completed, WhacamolePlayer.Play(f, reaction: 0.3f));
        Assert.Equal(5, f.Player.m_Score);
        Assert.InRange(f.Rival.m_Score, 0, 4);
        Assert.Equal(1, WhacamoleFixture.SavedLevel);
        Assert.Contains("\"m_MiniGame_WhacamoleLevel\":1", File.ReadAllText(f.DataFile));
        // Winning ends the scoring but not the pop-up rhythm, which runs on its own flag.
        Assert.True(f.Match.m_IsActive, "the moles keep popping after the match");
    }

    [Fact]
    public void ASlowPlayerLosesToTheTopRivalAndKeepsTheSavedLevel()
    {
        // Saved level 4 selects the entry titled CHAMPION, with a target of 10 and a rival wait of
        // 0.33 seconds.
        using var f = new WhacamoleFixture(savedLevel: 4);
        f.Start();
        Assert.Equal(("CHAMPION", "10"), (f.Match.m_LevelTitleText!.Text, f.Player.m_MaxScoreText!.Text));
        Assert.Equal(0.33f, f.Rival.m_RandomHitWaitTime);

        Assert.Equal(GameManager.State.Failed, WhacamolePlayer.Play(f, reaction: 0.6f));
        Assert.Equal(10, f.Rival.m_Score);
        Assert.Equal(4, WhacamoleFixture.SavedLevel);
        Assert.False(File.Exists(f.DataFile));
        int rivalScore = f.Rival.m_Score;
        // Two more seconds show that the rival stops scoring once the match is decided.
        f.Host.RunFor(2f);
        Assert.Equal(rivalScore, f.Rival.m_Score);
    }

    [Fact]
    public void TheStartButtonStartsATableNobodyStartedAndThenHides()
    {
        using var f = new WhacamoleFixture();
        var button = f.Match.Transform.Find("StartButton")!;
        // An idle second proves that the table does not start by itself, so the start seen later
        // comes from the button.
        f.Host.RunFor(1f);
        Assert.False(f.Match.m_IsActive);

        f.Fingers.Tap(WhacamoleFixture.ScreenOf(button.Position));
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => f.Match.m_isActive, 1f));
        Assert.True(f.Match.m_IsActive);
        Assert.Equal(1, GameStats.MiniGameMatches["Whacamole"]);
    }

    [Fact]
    public void TheSpinWheelGetsTheCabinetForWhacAMole()
    {
        using var f = new WhacamoleFixture();
        var data = new MiniGameData { m_Id = "7", m_Title = "Whac-a-Mole" };
        // The cabinet must be found from this data instead of falling back to the placeholder
        // table.
        var table = MiniGameTables.Template(data).Instantiate();
        Assert.NotNull(table.GetComponent<MiniGame_Whacamole>());
        Assert.Null(table.GetComponent<PlaceholderTable>());
    }

    [Fact]
    public void AStrikeWhooshesAndBoingsWithATapEachUnlessTheSwitchesAreOff()
    {
        using var f = new WhacamoleFixture();
        // Recording backends replace the shared ones, so the order of sounds and taps can be read
        // back after the strike.
        var audio = new SilentAudioBackend();
        var haptics = new SilentHapticBackend();
        (Pinwick.Engine.Audio.Backend, Pinwick.Engine.Haptics.Backend) = (audio, haptics);
        f.Match.m_isActive = true;
        var mole = HoldUp(f, MiddleHole);
        f.TapHole(MiddleHole);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 1, 1f));
        // The swing is heard first and the strike second, each with its own haptic preset.
        Assert.Equal(["whoosh", "pop"], audio.Plays.Select(p => p.Clip.Name));
        Assert.Equal([HapticPreset.LightImpact, HapticPreset.MediumImpact], haptics.Calls.Select(c => c.Preset));

        var settings = Pinwick.Data.PlayerData.Instance!.m_Data.m_Settings;
        (settings.m_IsSoundOn, settings.m_IsHapticOn) = (false, false);
        mole.ResetHit();
        f.Host.RunUntil(() => !f.Player._TouchDisabled, 1f);
        f.TapHole(MiddleHole);
        Assert.True(f.Host.RunUntil(() => f.Player.m_Score == 2, 1f));
        // The second strike scores as usual but adds nothing to either recording, so the switches
        // silence the effects without touching play.
        Assert.Equal(2, audio.Plays.Count);
        Assert.Equal(2, haptics.Calls.Count);
    }

    /// <summary>Holds the mole of <paramref name="hole"/> fully up, as at the top of a pop-up.</summary>
    private static Whacamole_Mole HoldUp(WhacamoleFixture f, int hole)
    {
        var mole = f.Match.MoleAt(hole)!;
        // Zero is the raised position of the body; the frame stepped afterwards lets the table
        // take it in before anyone swings.
        mole.Transform.Find("Body")!.LocalPosition = Vector3.Zero;
        f.Host.Step();
        return mole;
    }

    /// <summary>
    /// Swings the rival's hammer at once, past its own waiting time. The follow target has to be on
    /// the mole's hit point before the feedback is initialised and played.
    /// </summary>
    private static void RivalSwingsAt(WhacamoleFixture f, Whacamole_Mole mole)
    {
        f.Rival.m_HitObjectFollow!.Position = mole.m_RivalHitPoint!.Transform.Position;
        f.Rival.m_HitFeedback!.Initialise();
        f.Rival.m_HitFeedback.PlayFeedbacks();
    }
}
