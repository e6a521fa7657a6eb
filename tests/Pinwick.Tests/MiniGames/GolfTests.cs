/*
 * Covers a golf match from the drag that aims a putt to the result and the saved level. Drags set
 * strength and angle, Putt plays one and waits for the ball to drop or rest, and AimAtHole works
 * out the drag for the hole's present position. Rule tests skip the fingers and call Holed, set
 * totals or move a ball's body directly, usually with a rival too slow to swing. Two tests near
 * the end play whole matches against rivals of different sharpness.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

public class GolfTests
{
    /// <summary>A rival that never swings during a test.</summary>
    private const float IdleRival = 1000f;

    /// <summary>
    /// Strength is the downward pull in pixels held between 200 and 750: 100 px is lifted to 200,
    /// 450 stays 450 and 900 is cut to 750. Sideways, 20 px make one degree the other way, so -200
    /// px turns the aim by +10° and 600 px by -20°.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 200f, 0f)]
    [InlineData(0f, 900f, 750f, 0f)]
    [InlineData(-200f, 450f, 450f, 10f)]
    [InlineData(600f, 450f, 450f, -20f)]
    public void TheDragsLengthDownSetsTheStrengthAndItsSidewaysPartTurnsTheAimTheOtherWay(float dx, float down, float force, float yaw)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        f.Start();
        // The finger stays down because the indicator is shown only while aiming; letting go hides
        // it, as checked at the end.
        f.Drag(dx, down, release: false);
        f.Host.Step(f.Fingers.PendingFrames);

        Assert.Equal(force, f.Player.m_Force, 3);
        var indicator = f.Player.m_BallIndicator!;
        Assert.True(indicator.SceneObject.ActiveSelf);
        Assert.Equal(yaw, SignedYaw(indicator.LocalRotation), 2);
        Assert.Equal(indicator.LocalRotation, f.Player.m_Model!.LocalRotation);
        // The share of full strength drives both the spread and the colour of the dots: at 450 it
        // is 0.6, so the last dot sits at 0.6 of its farthest reach.
        float t = force / 750f;
        var dots = indicator.Children;
        Assert.Equal(f.Player.m_IndicatorBallOffset.Y * t * dots.Count, dots[^1].LocalPosition.Z, 3);
        Assert.All(dots, d => Assert.Equal(f.Player.m_Gradient.Evaluate(t), d.SceneObject.GetComponent<ShapeRenderer>()!.Color));

        f.Fingers.Up();
        f.Host.Step(2);
        Assert.False(indicator.SceneObject.ActiveSelf);
        Assert.False(f.Player.m_ReadyForShoot);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(2.5f, false)]
    public void AWellJudgedPuttDropsInAndATooStrongOneRollsOverTheHole(float beyond, bool holed)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        f.Start();
        f.Host.Step();
        // Read before the putt, because the hole may jump to another spot once a ball has dropped.
        var hole = f.Match.m_Hole!.Position;
        var (dx, down) = f.AimAtHole(beyond);
        var ball = f.Putt(dx, down);

        Assert.Equal(holed ? 25 : 0, f.Player.m_TotalScore);
        Assert.Equal(holed, !ball.m_isActive);
        // A ball that missed by stopping short would also score 0, so this demands that it came to
        // rest over a metre farther out than the hole.
        if (!holed) Assert.True(Vector3.Distance(ball.Transform.Position, f.Player.m_BallSpawnPoint!.Position) > Vector3.Distance(hole, f.Player.m_BallSpawnPoint.Position) + 1f);
        Assert.True(f.Host.RunUntil(() => f.Player.m_ReadyForShoot, 3f), "no next ball");
        Assert.Equal(GolfTable.Shots - 1, f.Player.m_RemainingShoot);
    }

    /// <summary>
    /// The player's limit is strict: a ball at exactly m_HoledMaxVelocity passes over, one at 0.95
    /// of it counts. The rival's ball counts even at four times that speed.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, false)]
    [InlineData(true, 0.95f, true)]
    [InlineData(false, 4f, true)]
    public void APlayerBallCountsOnlyBelowTheSpeedLimitWhileTheRivalsCountsAtAnySpeed(bool player, float speed, bool counts)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        f.Start();
        // Either side may be under test, so this waits until the rival has a ball in play as well.
        Assert.True(f.Host.RunUntil(() => f.Rival.m_LastBall is { m_isActive: true }, 4f));
        var side = player ? (Golf_Golfer)f.Player : f.Rival;
        var ball = side.m_LastBall!;
        var hole = f.Match.m_Hole!.Position;
        var body = ball.m_Rigidbody!;
        // glides just above the turf, through the top of the hole's volume, at one unchanging speed
        ball.Transform.Position = hole + new Vector3(0f, GolfModels.BallRadius + 0.012f, -0.8f);
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Drag = 0f;
        body.Velocity = new Vector3(0f, 0f, f.Match.m_HoledMaxVelocity * speed);
        f.Host.RunFor(1f);

        Assert.Equal(counts ? 25 : 0, side.m_TotalScore);
        Assert.Equal(!counts, ball.m_isActive);
    }

    /// <summary>
    /// Three holes make 75 points and leave the match running; the fourth reaches 100 and ends it
    /// at once. A win raises level 0 to 1 but leaves the top level 5 alone, and a loss at 2 keeps
    /// 2. The data file appears only when the level changed.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, GameManager.State.Completed)]
    [InlineData(true, 5, 5, GameManager.State.Completed)]
    [InlineData(false, 2, 2, GameManager.State.Failed)]
    public void TheFourthHoleInOfASideDecidesAndOnlyAPlayerWinRaisesTheSavedLevel(bool player, int saved, int after, GameManager.State result)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        GolfFixture.SavedLevel = saved;
        f.Start();
        var side = player ? (Golf_Golfer)f.Player : f.Rival;
        for (int i = 0; i < 3; i++) side.Holed(25);
        Assert.True(f.Match.m_isActive);

        side.Holed(25);
        Assert.False(f.Match.m_isActive);
        Assert.Equal(result, f.Game.m_State);
        Assert.Equal(after, GolfFixture.SavedLevel);
        Assert.Equal(after != saved, File.Exists(f.DataFile));
    }

    /// <summary>
    /// The last spot is left out of the draw, so three spots use only 0 and 1, but a lone spot is
    /// still used. Sixty jumps make it all but certain that each reachable spot turns up.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(1, new[] { 0 })]
    public void TheHoleJumpsAmongItsGroupsSpotsButNeverToTheLast(int spots, int[] used)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        var groups = new SceneObject("Groups").Transform;
        var group = new SceneObject("Level0", groups).Transform;
        // Each spot's x is its index, so the hole's rounded x tells which spot was chosen.
        for (int i = 0; i < spots; i++) new SceneObject("Spot", group).Transform.Position = new Vector3(i, 0f, 0f);
        f.Match.m_HolePlaceHolders = groups;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            f.Match.StartRoutine(f.Match.RandomHolePos(0f));
            f.Host.Step();
            seen.Add((int)MathF.Round(f.Match.m_Hole!.Position.X));
        }
        Assert.Equal(used, seen.Order());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    public void TheRivalAimsAtTheHoleWithinItsRandomAngle(float spread)
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival, rivalAngle: spread);
        f.Start();
        var model = f.Rival.m_Model!;
        float widest = 0f;
        for (int i = 0; i < 40; i++)
        {
            model.LocalRotation = f.Rival.CalculateQuaternion();
            var toHole = f.Match.m_Hole!.Position - model.Position;
            float error = MathF.Abs(SignedAngle(model.Forward, toHole));
            widest = MathF.Max(widest, error);
            Assert.InRange(f.Rival.m_Force, 200f, 750f);
        }
        // The upper bound keeps each aim within the spread; the lower one shows the spread is
        // really used, since with 10° the widest of forty errors must reach at least 5°.
        Assert.InRange(widest, spread * 0.5f, spread + 0.01f);
    }

    [Theory]
    [InlineData(50, 25, GameManager.State.Completed)]
    [InlineData(25, 25, GameManager.State.Failed)]
    [InlineData(0, 25, GameManager.State.Failed)]
    public void WhenBothSidesAreOutOfShotsBelowTheTargetTheHigherTotalWinsAndATieFails(int playerPoints, int rivalPoints, GameManager.State result)
    {
        using var f = new GolfFixture(rivalHitDelay: 0f);
        f.Match.m_MaxShoot = 1;
        f.Start();
        // With the hole 50 m down the putts add no points, so the totals set below decide the
        // match.
        f.Match.m_Hole!.Position = new Vector3(0f, -50f, 0f);
        f.Player.m_TotalScore = playerPoints;
        f.Rival.m_TotalScore = rivalPoints;
        f.Putt(0f, 300f);
        Assert.True(f.Host.RunUntil(() => f.Rival.m_RemainingShoot == 0, 4f), "the rival never swung");
        // Running out of shots does not end the match by itself: it goes on while the last ball is
        // still rolling.
        Assert.Equal(GameManager.State.Playing, f.Game.m_State);

        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 8f), "the match never ended");
        Assert.Equal(result, f.Game.m_State);
        Assert.All([f.Player, (Golf_Golfer)f.Rival], s => Assert.False(s.m_LastBall!.m_isRolling));
    }

    /// <summary>
    /// The end normally waits for the last balls to rest. Here one never does, so the match must
    /// give up waiting after Golf_Golfer.LongestRoll and settle on points, 25 for the player being
    /// enough to win.
    /// </summary>
    [Fact]
    public void ALastBallThatNeverComesToRestStillLetsTheMatchEndOnPoints()
    {
        using var f = new GolfFixture(rivalHitDelay: 0f);
        f.Match.m_MaxShoot = 1;
        f.Start();
        f.Match.m_Hole!.Position = new Vector3(0f, -50f, 0f);
        f.Player.m_TotalScore = 25;
        var ball = f.Player.m_LastBall!;
        f.Drag(0f, 300f);
        Assert.True(f.Host.RunUntil(() => !ball.m_Rigidbody!.IsKinematic, 2f));
        // drifts up and away for ever, as a ball knocked off the green would fall
        ball.m_Rigidbody!.UseGravity = false;
        // Changed only after the strike has freed the ball, so that the strike's own push is
        // replaced by the slow drift.
        ball.m_Rigidbody.Drag = 0f;
        ball.m_Rigidbody.Velocity = new Vector3(0f, 0.5f, 0f);

        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, Golf_Golfer.LongestRoll + 3f));
        // Still rolling at the end, which proves that the time limit ended the match and not a
        // ball at rest.
        Assert.True(ball.m_isRolling);
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
    }

    /// <summary>
    /// The ball already lies on the tee at this point but the match is not active yet, so the drag
    /// must leave both the strength and the ball untouched.
    /// </summary>
    [Fact]
    public void AimingBeforeTheMatchRunsChangesNothing()
    {
        using var f = new GolfFixture(rivalHitDelay: IdleRival);
        f.Start(untilRunning: false);
        f.Host.RunFor(0.15f);
        f.Drag(0f, 400f);
        f.Host.Step(f.Fingers.PendingFrames);
        Assert.False(f.Match.m_isActive);
        Assert.Equal(0f, f.Player.m_Force);
        Assert.True(f.Player.m_LastBall!.m_Rigidbody!.IsKinematic);
    }

    [Fact]
    public void APlayerWhoPuttsWellWinsAWholeMatchThroughTheFingers()
    {
        using var f = new GolfFixture(rivalHitDelay: 1.5f, rivalAngle: 40f);
        f.Start();
        int putts = 0;
        while (f.Match.m_isActive && putts < GolfTable.Shots)
        {
            // the next ball comes 2.5 s after the hit, long after the hole has jumped
            f.Host.RunUntil(() => f.Player.m_ReadyForShoot || !f.Match.m_isActive, 4f);
            if (!f.Match.m_isActive) break;
            // Worked out afresh for each putt, because the hole moves between them.
            var (dx, down) = f.AimAtHole();
            f.Putt(dx, down);
            putts++;
        }
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.True(f.Player.m_TotalScore >= 100);
        Assert.Equal(1, GolfFixture.SavedLevel);
    }

    /// <summary>
    /// A 100 px drag gives the least strength, 200, which stops short of the hole, so only the
    /// rival scores. The loop may end with the player out of shots while the rival still has balls
    /// to play, hence the long wait after it.
    /// </summary>
    [Fact]
    public void AgainstASharpRivalAPlayerWhosePuttsFallShortLosesTheMatch()
    {
        using var f = new GolfFixture(rivalHitDelay: 0.3f, rivalAngle: 0f);
        f.Start();
        while (f.Match.m_isActive && f.Player.m_RemainingShoot > 0)
        {
            var (dx, _) = f.AimAtHole();
            f.Putt(dx, 100f);
        }
        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 12f));
        Assert.Equal(GameManager.State.Failed, f.Game.m_State);
        Assert.Equal(0, f.Player.m_TotalScore);
        Assert.True(f.Rival.m_TotalScore > 0);
        Assert.Equal(0, GolfFixture.SavedLevel);
    }

    [Fact]
    public void TheHoleShowsItsPointsAndTheBoardsShowTheTargetAndTheRivalsName()
    {
        using var f = new GolfFixture();
        var hole = f.Match.m_Hole!.GetComponent<Golf_Hole>()!;
        Assert.Equal("25", hole.m_ScoreText!.Text);
        // The target of 100 is four holes at 25 points each.
        Assert.Equal("100", f.Match.m_ScoreboardTargetScoreText!.Text);
        Assert.Contains(f.Rival.m_InfoText!.Text, GolfTable.RivalNames);
    }

    /// <summary>
    /// Turns the forward axis +z by the rotation and measures it against +z, so a turn towards +x
    /// reads as positive.
    /// </summary>
    private static float SignedYaw(Quaternion q) => SignedAngle(Vector3.Transform(Vector3.UnitZ, q), Vector3.UnitZ);

    /// <summary>Degrees about the up axis from <paramref name="to"/> to <paramref name="from"/> (positive towards +x), in [−180, 180).</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        float degrees = (MathF.Atan2(from.X, from.Z) - MathF.Atan2(to.X, to.Z)) * MathUtil.Rad2Deg;
        // The remainder keeps the sign of its left side in C#, so 540 is added to make it positive
        // before the second one. From 170° to -170° the difference is 340: 340 + 540 = 880, which
        // leaves 160, and minus 180 gives -20. A half turn comes out as -180, never +180.
        return (degrees % 360f + 540f) % 360f - 180f;
    }
}
