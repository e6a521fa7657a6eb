/*
 * Runs basketball matches headlessly, from scripted swipes to the final game state and the saved
 * level. Most tests idle the rival with a huge shoot delay and hold the player's hand steady, so
 * one throw can be judged alone; the rest let the rival throw or restore the authored sway and
 * ladder. Start launches the match, Swipe queues finger frames that play only as the host steps,
 * and Throw also waits until the ball is replaced or the match ends. Saved levels and remote
 * values must be set before Start to count for that match.
 */
using Pinwick.Content;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

public class BasketballTests
{
    /// <summary>A rival that never throws during a test.</summary>
    private const float IdleRival = 1000f;

    [Fact]
    public void TheThirdBasketWinsTheMatchAndLightsTheScoreboard()
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        Assert.Equal(3, f.Match.m_PlayerScoreboardLightPlaceholder!.ChildCount);
        Assert.Equal(3, f.Match.m_RivalScoreboardLightPlaceholder!.ChildCount);
        f.Start();

        // A straight throw from the steady hand scores, so each pass adds exactly one basket, and
        // the third ends the match while Throw is still waiting.
        for (int basket = 1; basket <= 3; basket++)
        {
            f.Throw(0f);
            Assert.Equal(basket, f.Player.m_TotalBaskets);
        }

        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.False(f.Match.m_isActive);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(f.Match.m_ScoreLight_GoalColor, ScoreboardLights.ColorOf(f.Match.m_PlayerScoreboardLightPlaceholder, i));
            Assert.Equal(f.Match.m_ScoreLight_BaseColor, ScoreboardLights.ColorOf(f.Match.m_RivalScoreboardLightPlaceholder, i));
        }
    }

    /// <summary>
    /// The limit is strict: 100 px still counts as straight, 101 px gives 1 or -1 by its sign, and
    /// 900 px gives no more than 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 0)]
    [InlineData(-100f, 0)]
    [InlineData(101f, 1)]
    [InlineData(-101f, -1)]
    [InlineData(900f, 1)]
    public void OnlyMoreThanAHundredPixelsSidewaysThrowToTheSide(float dx, int direction)
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        f.Start();
        // No swipe yields 7, so reading 0 afterwards proves that the swipe wrote the direction and
        // that it was not merely left at its default.
        f.Player.m_SwipeDirection = 7;
        f.Swipe(dx);
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.Equal(direction, f.Player.m_SwipeDirection);
        Assert.False(f.Player.m_ReadyForShoot);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-200f, 0)]
    [InlineData(200f, 0)]
    public void AStraightThrowScoresAndAThrowToEitherSideFallsIntoTheOutZone(float dx, int baskets)
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        f.Start();
        var ball = f.Player.m_CurrentBall!;
        f.Swipe(dx);

        Assert.True(f.Host.RunUntil(() => !ball.m_isActive, 4f));
        Assert.Equal(baskets, f.Player.m_TotalBaskets);
        // The ball goes inactive one step before its replacement arrives, so the old ball is still
        // the current one here and the next step swaps it.
        Assert.Same(ball, f.Player.m_CurrentBall);
        f.Host.Step();
        Assert.NotSame(ball, f.Player.m_CurrentBall);
        Assert.True(f.Player.m_ReadyForShoot);
        Assert.True(ball.m_Rigidbody!.IsKinematic);
    }

    /// <summary>
    /// The second swipe, 300 px sideways, would set the direction to 1 if it were accepted. It must
    /// stay 0, and the first throw must still go in.
    /// </summary>
    [Fact]
    public void ASecondSwipeWhileTheThrowIsScheduledIsIgnored()
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        f.Start();
        f.Swipe(0f);
        f.Swipe(300f);
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.Equal(0, f.Player.m_SwipeDirection);

        Assert.True(f.Host.RunUntil(() => f.Player.m_TotalBaskets == 1, 3f));
    }

    [Fact]
    public void SwipesBeforeInputCountsAndAfterTheMatchChangeNothing()
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        f.Start(untilRunning: false);
        f.Host.RunFor(0.9f);
        f.Swipe(0f);
        f.Host.Step(f.Fingers.PendingFrames);
        // Shows that the whole swipe was played before input opens at 1.1 s; otherwise the ready
        // flag below would prove nothing.
        Assert.True(GameTime.Time < 1.1f);
        Assert.True(f.Player.m_ReadyForShoot);

        Assert.True(f.Host.RunUntil(() => f.Match.m_isActive, 1f));
        Assert.True(GameTime.Time >= 1.1f - 1e-3f);
        // Only the game state is changed by hand, so this swipe must be refused because of that
        // state.
        f.Game.m_State = GameManager.State.Completed;
        f.Swipe(0f);
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.True(f.Player.m_ReadyForShoot);
    }

    [Fact]
    public void TheBallsInHandAppearHalfASecondInAndTheRivalsFirstThrowLeavesAtAbout2Point75Seconds()
    {
        // The rival keeps the fixture's 2 s shoot delay, which the expected throw time near 2.75 s
        // includes.
        using var f = new BasketballFixture(rivalChance: 1f);
        f.Start(untilRunning: false);
        Assert.True(f.Host.RunUntil(() => f.Player.m_CurrentBall != null, 1f));
        Assert.InRange(GameTime.Time, 0.5f, 0.55f);
        Assert.True(f.Player.m_CurrentBall!.Transform.IsChildOf(f.Player.m_BallSpawnPoint!));
        Assert.NotNull(f.Rival.m_CurrentBall);

        var ball = f.Rival.m_CurrentBall!;
        // A held ball is kinematic, so the moment it stops being so is the moment of the throw.
        Assert.True(f.Host.RunUntil(() => !ball.m_Rigidbody!.IsKinematic, 3f));
        Assert.InRange(GameTime.Time, 2.74f, 2.8f);
        Assert.True(ball.Transform.IsChildOf(f.Rival.m_BallsPlaceholder!));
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 0)]
    public void TheRivalScoresEveryThrowAtChanceOneAndNoneAtChanceZero(float chance, int baskets)
    {
        using var f = new BasketballFixture(rivalChance: chance);
        SavedLevelIs(2);
        f.Start();
        var sides = new HashSet<int>();
        for (int throwNo = 0; throwNo < 3; throwNo++)
        {
            var ball = f.Rival.m_CurrentBall!;
            Assert.True(f.Host.RunUntil(() => !ball.m_Rigidbody!.IsKinematic, 4f), "the rival never threw");
            Assert.True(f.Host.RunUntil(() => !ball.m_isActive, 4f), "the rival's ball stayed in play");
            // Rounds the sideways offset to a tenth before taking its sign, so a drift of 0.03
            // counts as 0 (straight) while -0.4 counts as -1.
            sides.Add(Math.Sign(MathF.Round(ball.Transform.Position.X - f.Rival.Transform.Position.X, 1)));
            // Gives the rival its next ball before the following pass reads m_CurrentBall.
            f.Host.Step();
        }
        Assert.Equal(baskets, f.Rival.m_TotalBaskets);
        Assert.Equal(chance, f.Rival.m_Chance);
        if (baskets == 3)
        {
            Assert.Equal([0], sides);
            Assert.Equal(GameManager.State.Failed, f.Game.m_State);
            Assert.Equal(2, BasketballFixture.SavedLevel);
            // The level was set in memory only, so a missing data file shows that losing saves
            // nothing.
            Assert.False(File.Exists(f.DataFile));
        }
        else
        {
            Assert.Equal(GameManager.State.Playing, f.Game.m_State);
            // The three misses must fall on both sides and none may end in the middle.
            Assert.Equal([-1, 1], sides.Order());
        }
    }

    /// <summary>
    /// Entry 5 is the top of the ladder: a win at 4 saves 5, while a win at 5 changes nothing and
    /// writes no file. The level in play stays the one the match started with, even after the saved
    /// one has risen.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void AWinRaisesTheSavedLevelOnceUpToTheLastEntry(int saved, int after)
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        SavedLevelIs(saved);
        f.Start();
        Assert.Equal(f.Match.m_MiniGameLevelProperties![saved].m_LevelTitle, f.Match.m_LevelTitleText!.Text);
        for (int i = 0; i < 3; i++) f.Throw(0f);

        Assert.Equal(after, BasketballFixture.SavedLevel);
        Assert.Equal(saved, f.Match.m_CurrentMiniGameLevel);
        Assert.Equal(after != saved, File.Exists(f.DataFile));
        if (after != saved) Assert.Contains("\"m_MiniGame_BasketballLevel\":" + after, File.ReadAllText(f.DataFile));
    }

    [Fact]
    public void WithALadderOfOneEntryEveryMatchUsesItAndNoWinRaisesTheLevel()
    {
        using var f = new BasketballFixture(rivalShootDelay: IdleRival);
        // Replaced before Start, which fills in the title and the rival's chance. With one entry,
        // index 0 is already the last, so the win has nowhere to raise the level.
        f.Match.m_MiniGameLevelProperties = [new MiniGame_Basketball.MiniGameLevelProperty { m_LevelTitle = "Only", m_RivalChance = 0.9f }];
        f.Start();
        Assert.Equal(("Only", 0.9f), (f.Match.m_LevelTitleText!.Text, f.Rival.m_Chance));
        for (int i = 0; i < 3; i++) f.Throw(0f);

        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal(0, BasketballFixture.SavedLevel);
    }

    [Fact]
    public void TheRivalShowsOneOfItsNames()
    {
        using var f = new BasketballFixture();
        Assert.Contains(f.Rival.m_InfoText!.Text, BasketballTable.RivalNames);
    }

    /// <summary>
    /// Measures the balance of the authored ladder over eight seeded matches a level: no loss to
    /// the first rival, and between one and seven to the top one, so that rival is neither harmless
    /// nor unbeatable.
    /// </summary>
    [Fact]
    public void StraightThrowsFromTheSwayingHandBeatTheFirstRivalButLoseSomeMatchesToTheTopOne()
    {
        int Losses(int level)
        {
            int lost = 0;
            for (int seed = 1; seed <= 8; seed++)
            {
                using var f = new BasketballFixture(rivalChance: null, rivalShootDelay: null, steadyHand: false);
                GameRandom.Seed(seed);
                SavedLevelIs(level);
                f.Start();
                // The pauses of 0.2 to 0.6 s between throws come from a separate generator, so
                // they draw nothing from the game's own seeded sequence.
                var person = new Random(seed);
                while (f.Game.m_State == GameManager.State.Playing)
                {
                    f.Host.RunFor(0.2f + 0.4f * (float)person.NextDouble());
                    f.Throw(0f);
                }
                if (f.Game.m_State == GameManager.State.Failed) lost++;
            }
            return lost;
        }

        Assert.Equal(0, Losses(0));
        Assert.InRange(Losses(5), 1, 7);
    }

    private static void SavedLevelIs(int level) => PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel = level;
}
