/*
 * Checks the skee-ball alley: how a swipe becomes a roll, what the holes score, when turns pass
 * and how a match ends. Roll on the fixture waits for a ball in hand, swipes, and returns the
 * points gained once the ball drops in or four seconds pass. A side has four rolls per turn, and
 * the first to 100 points wins. Tests that need an exact situation place balls, call Basket or
 * narrow the rival's remote settings instead of playing it out.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

public class SkeeballTests
{
    /// <summary>
    /// The rows fit 0.3 strength per upward pixel with a floor of 200: 1000 pixels give 300, while
    /// 300 pixels would give 90 and are raised. Sideways, 100 pixels turn the roll 5 degrees, and
    /// -500 would give -25 but is held at -20. Unlike in cup pong, a downward swipe still yields a
    /// roll, at the lowest strength.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f, 200f, 5f)]
    [InlineData(0f, 2500f, 750f, 0f)]
    [InlineData(-500f, 1000f, 300f, -20f)]
    [InlineData(30f, -400f, 200f, 1.5f)]
    public void TheSwipesUpwardPartSetsTheStrengthAndItsSidewaysPartTurnsTheRoll(float dx, float dy, float force, float degrees)
    {
        using var f = new SkeeballFixture();
        var roll = f.Player.CalculateDirection(new Vector2(dx, dy));
        Assert.Equal(force, roll.Length(), 2);
        Assert.Equal(degrees, MathF.Atan2(roll.X, roll.Z) * MathUtil.Rad2Deg, 2);
    }

    [Theory]
    [InlineData(300f, 0, 0)]
    [InlineData(1900f, 40, 100)]
    public void AWeakSwipeDropsShortAndAGoodOneReachesTheHighHoles(float up, int least, int most)
    {
        using var f = new SkeeballFixture();
        f.Start();
        int points = f.Roll(0f, up);
        Assert.InRange(points, least, most);
        // A ball that scored nothing must have fallen below the lane, which tells a short roll
        // from one stuck on the way.
        if (points == 0) Assert.True(f.Player.m_Balls[0].Transform.Position.Y < SkeeballTable.LaneY, "a short roll ends in the pit");
    }

    [Fact]
    public void TheTurnPassesFiveSecondsAfterTheFourthRollWhileABallStillRollsAndThatBallStillScoresForThePlayer()
    {
        using var f = new SkeeballFixture();
        f.Start();
        // Three weak rolls use up all but the last ball of the player's turn.
        for (int i = 0; i < 3; i++) f.Roll(0f, 300f);
        Assert.True(f.Host.RunUntil(() => f.Player.m_ReadyForShoot, 2f));
        // Keeps its own reference, because the ball leaves m_Balls once it scores.
        var last = f.Player.m_Balls[^1];
        f.Swipe(0f, 300f);
        Assert.True(f.Host.RunUntil(() => !last.m_Rigidbody!.IsKinematic, 1f));
        float rolledAt = GameTime.Time;
        // the last ball drifts slowly above the lane and is still in play when the turn ends
        last.m_Rigidbody!.UseGravity = false;
        // Without gravity the ball cannot drop into a hole or the pit during the five seconds, so
        // only the timer can pass the turn.
        last.m_Rigidbody.Velocity = new Vector3(0f, 0.2f, 0.1f);
        Assert.True(f.Host.RunUntil(() => f.Rival.m_Balls.Count > 0, 6f));
        // The rival's first ball marks the change of turn; the window around five seconds leaves
        // room for frame and physics steps.
        Assert.InRange(GameTime.Time - rolledAt, 4.98f, 5.05f);
        Assert.True(last.m_isRolling);
        // The player's count is already back to four for its next turn, although its last ball is
        // still rolling.
        Assert.Equal((4, 4), (f.Player.m_RemainingShoot, f.Rival.m_RemainingShoot));
        Assert.False(f.Player.m_ReadyForShoot);

        int before = f.Player.m_TotalScore;
        var fifty = f.Match.GetComponentsInChildren<Skeeball_Hole>().Single(h => h.m_Score == 50);
        // Offsets along the hole's own up direction, so the ball drops straight in even if the
        // hole is tilted.
        last.Transform.Position = fifty.Transform.Position + fifty.Transform.Up * 0.3f;
        last.m_Rigidbody.UseGravity = true;
        Assert.True(f.Host.RunUntil(() => !last.m_isActive, 2f));
        // The points go to the side that rolled the ball, not to the side whose turn it is.
        Assert.Equal(before + 50, f.Player.m_TotalScore);
        Assert.DoesNotContain(last, f.Player.m_Balls);
    }

    [Fact]
    public void TheRivalRollsItsTurnEveryTwoSecondsWithinItsStrengthAndAngle()
    {
        using var f = new SkeeballFixture();
        f.Start();
        for (int i = 0; i < 4; i++) f.Roll(0f, 300f);
        var seen = new List<(float Force, float Degrees)>();
        var times = new List<float>();
        for (int roll = 0; roll < 4; roll++)
        {
            // A released ball can still have zero velocity before physics acts on it, so the wait
            // also asks for movement.
            Assert.True(f.Host.RunUntil(() => f.Rival.m_Balls.Count > 0 && f.Rival.m_Balls[^1].m_Rigidbody is { IsKinematic: false } && f.Rival.m_Balls[^1].m_Rigidbody!.Velocity != Vector3.Zero, 8f), "the rival never rolled");
            var velocity = f.Rival.m_Balls[^1].m_Rigidbody!.Velocity;
            times.Add(GameTime.Time);
            var flat = new Vector2(velocity.X, velocity.Z);
            // Speed times mass divided by one fixed step turns the velocity back into the force
            // that produced it, the unit the strength is set in.
            seen.Add((flat.Length() * SkeeballModels.BallMass / GameTime.FixedDeltaTime, MathF.Atan2(velocity.X, velocity.Z) * MathUtil.Rad2Deg));
            // Waits for the next ball in hand, or none, so one roll is not measured twice.
            f.Host.RunUntil(() => f.Rival.m_Balls.Count == 0 || f.Rival.m_Balls[^1].m_Rigidbody!.IsKinematic, 8f);
        }
        Assert.All(seen, s => Assert.InRange(s.Force, 196f, 304f));
        Assert.All(seen, s => Assert.InRange(s.Degrees, -10.2f, 10.2f));
        Assert.InRange(times[1] - times[0], 1.95f, 2.05f);
    }

    [Theory]
    [InlineData(true, 0, 1, GameManager.State.Completed)]
    [InlineData(true, 5, 5, GameManager.State.Completed)]
    [InlineData(false, 3, 3, GameManager.State.Failed)]
    public void ReachingTheTargetDecidesAndOnlyAPlayerWinRaisesTheSavedLevel(bool player, int saved, int after, GameManager.State result)
    {
        using var f = new SkeeballFixture();
        SkeeballFixture.SavedLevel = saved;
        f.Start();
        var side = player ? (Skeeball_Roller)f.Player : f.Rival;
        // Three baskets of 25 make 75, still under the target of 100; the fourth lands exactly on
        // it and must decide the match.
        for (int i = 0; i < 3; i++) side.Basket(25);
        Assert.True(f.Match.m_isActive);

        side.Basket(25);
        Assert.False(f.Match.m_isActive);
        Assert.Equal(result, f.Game.m_State);
        Assert.Equal(after, SkeeballFixture.SavedLevel);
        // The data file appears only when the level really rose, so neither a loss nor a win at
        // the last level writes it.
        Assert.Equal(after != saved, File.Exists(f.DataFile));
        Assert.Equal("100", f.Match.m_ScoreboardTargetScoreText!.Text);
    }

    [Fact]
    public void APlayerWhoRollsWellWinsAWholeMatchThroughTheFingers()
    {
        using var f = new SkeeballFixture();
        f.Start();
        // Swipes of this length are expected to make at least 40 points, so three of them pass
        // 100; the loop stops as soon as the match is decided.
        for (int roll = 0; roll < 12 && f.Match.m_isActive; roll++) f.Roll(0f, 1900f);
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.True(f.Player.m_TotalScore >= 100);
        Assert.Equal(1, SkeeballFixture.SavedLevel);
    }

    [Fact]
    public void AgainstAStrongRivalAPlayerWhoRollsWeaklyLosesTheMatch()
    {
        using var f = new SkeeballFixture();
        // Equal lower and upper bounds remove the rival's randomness: it rolls at strength 480,
        // dead straight.
        SkeeballFixture.Remote.m_SkeeballRival_SwipeForwardForceClamp = new Vector2(480f, 480f);
        SkeeballFixture.Remote.m_SkeeballRival_SwipeAngleClamp = Vector2.Zero;
        f.Start();
        for (int roll = 0; roll < 4; roll++) f.Roll(0f, 300f);
        // The player's turn is spent with no points, so the rest of the match is the rival's to
        // win.
        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 20f));
        Assert.Equal(GameManager.State.Failed, f.Game.m_State);
        Assert.Equal(0, f.Player.m_TotalScore);
        Assert.True(f.Rival.m_TotalScore >= 100);
        Assert.Equal(0, SkeeballFixture.SavedLevel);
    }

    [Fact]
    public void EveryHoleShowsItsValueAndTheRivalShowsOneOfItsNames()
    {
        using var f = new SkeeballFixture();
        // Runs without Start, so the labels must be right as soon as the table is built.
        Assert.All(f.Match.GetComponentsInChildren<Skeeball_Hole>(), h => Assert.Equal(h.m_Score.ToString(), h.m_ScoreText!.Text));
        Assert.Contains(f.Rival.m_InfoText!.Text, SkeeballTable.RivalNames);
    }
}
