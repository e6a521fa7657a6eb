/*
 * Plays cup-pong matches through scripted swipes and checks throw strength, turning angle,
 * scoring, turn order and the saved level. Most tests build a PongFixture, call Start to get the
 * first ball in hand, then swipe and step the host, since nothing moves until frames are played.
 * Swipe only queues finger frames, while Throw also plays them and waits up to three seconds for a
 * score. The saved level lives in the shared PlayerData instance, so tests that depend on it set
 * it before Start. The last test reaches a match from the running track instead.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.MiniGames;

public class PongTests
{
    /// <summary>
    /// Strengths of the 200 and 800 pixel swipes, which fall short of the cups and fly past them; a
    /// rival at chance zero must throw with one of these.
    /// </summary>
    private static readonly float[] MissStrengths = [0.75f, 3f];

    /// <summary>Swipes that reach their cup: straight (front cup), turned right and turned left (back corners).</summary>
    private static readonly Vector2 Straight = new(0f, 500f);
    /// <summary>
    /// About 500 pixels long and 11.5 degrees off straight up, enough to count as a turned throw of
    /// strength 2 at 7.5 degrees.
    /// </summary>
    private static readonly Vector2 Right = new(100f, 490f);
    private static readonly Vector2 Left = new(-100f, 490f);

    /// <summary>
    /// Length and sideways part act together: a 500 pixel swipe gives 1.5 when straight but 2 when
    /// turned. Leaning 60 or 65 pixels over that length, about 7 degrees, still counts as straight,
    /// while 100 pixels turns the throw by 7.5 degrees whatever the exact lean. The last row is
    /// only 192 pixels long, so it keeps the short strength 0.75 although it turns.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 1.5f, 0f)]
    [InlineData(0f, 200f, 0.75f, 0f)]
    [InlineData(0f, 800f, 3f, 0f)]
    [InlineData(100f, 489.9f, 2f, 7.5f)]
    [InlineData(60f, 496.4f, 1.5f, 0f)]
    [InlineData(-100f, 489.9f, 2f, -7.5f)]
    [InlineData(65f, 495.8f, 1.5f, 0f)]
    [InlineData(-120f, 150f, 0.75f, -7.5f)]
    public void ASwipesLengthAndSidewaysPartPickTheThrow(float x, float y, float forward, float angle)
    {
        using var f = new PongFixture();
        f.Start();
        var ball = f.Player.m_CurrentBall!;
        f.Swipe(new Vector2(x, y));
        f.Host.Step(f.Fingers.PendingFrames);

        var v = ball.m_Rigidbody!.Velocity;
        Assert.False(ball.m_Rigidbody.IsKinematic);
        // Horizontal speed times mass gives back the forward impulse; the upward part of the
        // velocity is left out because the swipe does not choose it here.
        Assert.Equal(forward, new Vector2(v.X, v.Z).Length() * PongModels.BallMass, 3);
        // X comes first in Atan2, so the angle is measured from the forward Z axis and is positive
        // towards +X.
        Assert.Equal(angle, MathF.Atan2(v.X, v.Z) * MathUtil.Rad2Deg, 2);
        Assert.Equal(2, f.Player.m_RemainingShoot);
    }

    /// <summary>
    /// The third row does rise, but only 40 pixels against 500 sideways, so a small upward part is
    /// not enough to release the ball.
    /// </summary>
    [Theory]
    [InlineData(0f, -500f)]
    [InlineData(500f, 0f)]
    [InlineData(-500f, 40f)]
    [InlineData(300f, -300f)]
    public void ADownwardOrSidewaysSwipeKeepsTheBallInHand(float x, float y)
    {
        using var f = new PongFixture();
        f.Start();
        var ball = f.Player.m_CurrentBall!;
        f.Swipe(new Vector2(x, y));
        // Half a second outlasts the swipe's own frames, so a throw released late would be caught
        // too.
        f.Host.RunFor(0.5f);

        Assert.True(f.Player.m_ReadyForShoot);
        Assert.True(ball.m_Rigidbody!.IsKinematic);
        Assert.Equal(3, f.Player.m_RemainingShoot);
    }

    [Fact]
    public void TheMeasuredThrowsDropIntoTheFrontCupAndTheBackCornersAndTheThirdBasketWins()
    {
        using var f = new PongFixture();
        var cups = f.RivalCups;
        f.Start();

        // CupOf returns null for a ball still in play, so a miss fails here as surely as a ball in
        // the wrong cup.
        Assert.Equal(cups[0], CupOf(f.Throw(Straight), cups));
        Assert.Equal(cups[5], CupOf(f.Throw(Right), cups));
        Assert.False(cups[0].m_isActive);
        // Two baskets must not end the match; only the third, thrown on the next line, may.
        Assert.Equal(GameManager.State.Playing, f.Game.m_State);
        Assert.Equal(cups[4], CupOf(f.Throw(Left), cups));

        Assert.Equal(3, f.Player.m_TotalBaskets);
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.False(f.Match.m_isActive);
        Assert.Equal(3, cups.Count(c => !c.m_isActive));
        // A scored cup is inactive at once, but its scene object is given another second to be
        // switched off.
        f.Host.RunFor(1f);
        Assert.Equal(3, cups.Count(c => !c.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0f, 200f)]
    [InlineData(0f, 800f)]
    [InlineData(100f, 200f)]
    public void ShortAndLongThrowsMissEveryCup(float x, float y)
    {
        using var f = new PongFixture();
        f.Start();
        var ball = f.Throw(new Vector2(x, y));
        // Throw returns after three seconds even without a score, and a ball that is still active
        // then has gone into no cup.
        Assert.True(ball.m_isActive);
        Assert.Equal(0, f.Player.m_TotalBaskets);
        Assert.All(f.RivalCups.Concat(f.PlayerCups), c => Assert.True(c.m_isActive));
    }

    [Fact]
    public void TwoBallsDroppingIntoOneCupScoreOnce()
    {
        using var f = new PongFixture();
        f.Start();
        var cup = f.RivalCups[2];
        // Array elements are evaluated in order, so the ball in hand is stored before Spawn
        // replaces it as the current ball.
        var balls = new[] { f.Player.m_CurrentBall!, Spawn(f) };
        f.Host.RunFor(0.3f);
        for (int i = 0; i < balls.Length; i++)
        {
            // Puts the balls at x -0.04 and +0.04 from the cup's middle, 0.1 above its height, so
            // both fall into the same cup at nearly the same time.
            balls[i].Transform.Position = cup.Transform.Position + new Vector3(i * 0.08f - 0.04f, PongModels.CupHeight + 0.1f, 0f);
            balls[i].m_Rigidbody!.IsKinematic = false;
        }
        f.Host.RunFor(1f);

        Assert.Equal(1, f.Player.m_TotalBaskets);
        Assert.False(cup.m_isActive);
        // The ball that came second must stay in play, because the cup was already taken.
        Assert.Single(balls, b => !b.m_isActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void TheRivalMakesTheGoodThrowAtChanceOneAndNeverAtChanceZero(float chance)
    {
        using var f = new PongFixture(chance);
        f.Start();
        // Takes the ball from the player and hands the turn to the rival, so its throws can be
        // watched without playing a player turn first.
        f.Player.m_ReadyForShoot = false;
        f.Match.SetQueue(1);
        var thrown = new HashSet<Pong_Ball>();
        for (int i = 0; i < 3; i++)
        {
            // The current ball can still be the previous throw, so balls already seen are skipped;
            // a null ball simply fails the pattern.
            Assert.True(f.Host.RunUntil(() => f.Rival.m_CurrentBall is { m_Rigidbody.IsKinematic: false } b && !thrown.Contains(b), 3f));
            var ball = f.Rival.m_CurrentBall!;
            thrown.Add(ball);
            var v = ball.m_Rigidbody!.Velocity;
            // The rival throws towards -Z, hence the negated Z; rounding absorbs float error
            // before the exact comparison.
            float angle = MathF.Round(MathF.Atan2(v.X, -v.Z) * MathUtil.Rad2Deg, 1);
            float strength = MathF.Round(new Vector2(v.X, v.Z).Length() * PongModels.BallMass, 2);
            Assert.Contains(angle, new[] { 0f, 7.5f, -7.5f });
            // At chance one the strength must suit the angle, 1.5 straight and 2 turned; at chance
            // zero either missing strength may come with any of the three angles.
            Assert.Contains(strength, chance == 1f ? (angle == 0f ? [1.5f] : [2f]) : MissStrengths);
        }
        Assert.Equal(chance, f.Rival.m_CurrentChance);
    }

    [Fact]
    public void TurnsAlternateWithTheFullThrowCountAndAStrongRivalWinsAMatchThePlayerKeepsMissing()
    {
        using var f = new PongFixture(rivalChance: 1f);
        PongFixture.SavedLevel = 2;
        f.Start();
        var turns = new List<(bool Player, int Throws)>();
        bool playerTurn = false, rivalTurn = false;
        // The frame limit, 5400, ends the loop if the match is never decided, and the state check
        // below then fails.
        for (int frame = 0; frame < 60 * 90 && f.Game.m_State == GameManager.State.Playing; frame++)
        {
            if (f.Player.m_ReadyForShoot && f.Fingers.IsIdle) f.Swipe(new Vector2(0f, 200f));
            // Ready with all three throws left marks the start of a turn. It stays true for many
            // frames, so a turn is recorded only when the flag changes from false to true.
            bool p = f.Player.m_RemainingShoot == 3 && f.Player.m_ReadyForShoot, r = f.Rival.m_RemainingShoot == 3 && f.Rival.m_ReadyForShoot;
            if (p && !playerTurn) turns.Add((true, f.Player.m_RemainingShoot));
            if (r && !rivalTurn) turns.Add((false, f.Rival.m_RemainingShoot));
            (playerTurn, rivalTurn) = (p, r);
            f.Host.Step();
        }

        Assert.Equal(GameManager.State.Failed, f.Game.m_State);
        Assert.Equal(3, f.Rival.m_TotalBaskets);
        Assert.Equal(0, f.Player.m_TotalBaskets);
        // With a single recorded turn the alternation check below would pass without showing
        // anything.
        Assert.True(turns.Count >= 2);
        Assert.Equal(turns.Select((t, i) => i % 2 == 0), turns.Select(t => t.Player));
        Assert.Equal(2, PongFixture.SavedLevel);
        Assert.False(File.Exists(f.DataFile));
    }

    /// <summary>
    /// Index 5 is the last level, so a win there leaves the level unchanged and must not write the
    /// data file.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void AWinRaisesTheSavedLevelOnceUpToTheLastEntry(int saved, int after)
    {
        using var f = new PongFixture();
        PongFixture.SavedLevel = saved;
        f.Start();
        Assert.Equal(f.Match.m_MiniGameLevelProperties![saved].m_LevelTitle, f.Match.m_LevelTitleText!.Text);
        foreach (var swipe in new[] { Straight, Right, Left }) f.Throw(swipe);

        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal(after, PongFixture.SavedLevel);
        Assert.Equal(after != saved, File.Exists(f.DataFile));
    }

    [Fact]
    public void TheRunnerAtAnUnlockedPongMachineStartsACupPongMatch()
    {
        using var track = new TrackFixture();
        MiniGame_Pong match = null!;
        World.Build(() =>
        {
            var machine = MachinePrefab.Build(TrackFixture.At(new Vector3(0f, -100f, 0f)));
            match = (MiniGame_Pong)MiniGameTables.Build(TrackFixture.At(new Vector3(14f, 0f, 8f)), MiniGame.MiniGameName.Pong);
            match.m_TicketMatic = machine;
            machine.m_MiniGame = match;
        });
        track.Host.Step();
        var machineOf = match.m_TicketMatic!;
        Assert.Equal("Cup Pong", machineOf.m_MiniGameTitleText!.Text);

        machineOf.m_isUnLock = true;
        // The machine is brought to the runner instead of steering the runner; it was built 100
        // units below the track, out of reach until now.
        machineOf.Transform.Position = track.Runner.Transform.Position;
        Assert.True(track.Host.RunUntil(() => match.m_isActive && match.m_Pong_PlayerController!.m_ReadyForShoot, 2f));
        Assert.False(track.Runner.m_isActive);
        Assert.Same(match.m_VCam, GameManager.Instance!.m_CameraBrain!.ActiveCamera);
    }

    /// <summary>
    /// Replaces the player's current ball, so a caller that needs the earlier one must fetch it
    /// first.
    /// </summary>
    private static Pong_Ball Spawn(PongFixture f)
    {
        f.Player.SpawnBall();
        return f.Player.m_CurrentBall!;
    }

    /// <summary>The cup under the ball that scored (none for a ball still in play).</summary>
    private static Pong_Cup? CupOf(Pong_Ball ball, Pong_Cup[] cups) =>
        ball.m_isActive ? null : cups.MinBy(c => Vector2.Distance(new(c.Transform.Position.X, c.Transform.Position.Z), new(ball.Transform.Position.X, ball.Transform.Position.Z)));
}
