/*
 * Tests the foam-dart gallery: scoring, aiming limits, fire rate, the rival's aim, the lanes of
 * targets, and whole matches played by a bot. A NerfFixture sets the rival's chance for all levels
 * before the table is made, so tests choose between a rival that misses and one that aims at
 * targets. Darts come either from ShootAt, which leads a moving target and fires at once, or from
 * swipes held through the scripted fingers.
 */
using System.Numerics;
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

public class NerfTests
{
    /// <summary>
    /// A win raises the saved level by one, from 0 to 1, but 5 is the top and stays 5; a loss
    /// leaves 2 at 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 5, 5)]
    [InlineData(false, 2, 2)]
    public void TheTenthHitOfASideEndsTheMatchTheScoresReadHitsOverTheLimitAndTheTargetsStop(bool player, int saved, int after)
    {
        using var f = new NerfFixture(rivalChance: player ? 0f : 1f);
        NerfFixture.SavedLevel = saved;
        f.Start();
        Assert.Equal(("0/10", "0/10"), (f.Match.m_ScoreText_Player!.Text, f.Match.m_ScoreText_Rival!.Text));
        var own = player ? f.Match.m_ScoreText_Player : f.Match.m_ScoreText_Rival;
        bool sawThree = false;
        // The condition also plays the player's side: it runs again and again until the match
        // ends, firing whenever the delay has passed and a target is open.
        Assert.True(f.Host.RunUntil(() =>
        {
            sawThree |= own.Text == "3/10";
            if (player && f.Player.m_ShootDelay < GameTime.Time - f.Player.m_LastShootTime && f.OpenTarget() is { } target)
            {
                // ShootAt calls the gun directly, so the test records the shot time itself to keep
                // to the gun's delay.
                f.Player.m_LastShootTime = GameTime.Time;
                f.ShootAt(f.Player, target);
            }
            return !f.Match.m_isActive;
        }, 60f), "the match never ended");

        Assert.True(sawThree);
        Assert.Equal("10/10", own.Text);
        Assert.Equal(player ? GameManager.State.Completed : GameManager.State.Failed, f.Game.m_State);
        Assert.Equal(after, NerfFixture.SavedLevel);
        var frozen = f.Match.m_Targets.Select(t => t.Transform.Position).ToList();
        int spawned = f.Match.GetComponentsInChildren<Nerf_Target>(true).Count;
        f.Host.RunFor(3f);
        Assert.Equal(frozen, f.Match.m_Targets.Select(t => t.Transform.Position));
        // A lane may still send one target that was already due when the match ended, hence the
        // allowance of one per box.
        Assert.InRange(f.Match.GetComponentsInChildren<Nerf_Target>(true).Count, spawned, spawned + f.Match.m_TargetBoxes.Count);
    }

    [Fact]
    public void ATargetStruckTwiceCountsOnceForTheFirstDart()
    {
        using var f = new NerfFixture();
        // The long delay silences the rival's own fire, so its only dart at the target is the one
        // the test shoots.
        f.Rival.m_ShootDelay = 1000f;
        f.Start();
        Assert.True(f.Host.RunUntil(() => f.OpenTarget() is not null, 5f));
        var target = f.OpenTarget()!;
        f.ShootAt(f.Player, target);
        Assert.True(f.Host.RunUntil(() => target.m_isImpact, 1f), "the first dart missed");
        f.ShootAt(f.Rival, target);
        f.Host.Step(3);
        f.ShootAt(f.Player, target);
        f.Host.RunFor(1f);

        var stuck = f.Match.GetComponentsInChildren<Nerf_Bullet>(true).Count(d => d.Transform.IsChildOf(target.Transform));
        // Without this check the score of 1 to 0 could simply mean that the later darts missed.
        Assert.True(stuck >= 2, "no later dart struck the target");
        Assert.Equal((1, 0), (f.Match.m_TotalPlayerHits, f.Match.m_TotalRivalHits));
        Assert.Equal("1/10", f.Match.m_ScoreText_Player!.Text);
    }

    /// <summary>
    /// The first dart leaves at once and the next ones about 0.5 s apart, so a 2 s hold fires near
    /// 0, 0.5, 1 and 1.5 s, four in all, and 0.4 s allows just one. Swiping 900 pixels instead of
    /// 40 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(40f, 2f, 4)]
    [InlineData(900f, 2f, 4)]
    [InlineData(40f, 0.4f, 1)]
    public void AHeldSwipeFiresOnceAndThenAtMostEveryHalfSecondWhateverItsLength(float length, float seconds, int shots)
    {
        using var f = new NerfFixture();
        f.Start();
        f.HoldSwipe(new Vector2(length, 0f), seconds);

        var times = f.Darts(player: true).Select(d => d.SceneObject.Name).ToList();
        Assert.Equal(shots, times.Count);
        Assert.True(f.Player.m_LastShootTime > 0f);
    }

    /// <summary>
    /// Angles read from 0 to 360 and upward pitch is negative, so 25 up reads as 335 and 10 left as
    /// 350. A swipe of 600 pixels each way runs into both limits, and a finger that stays put turns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(600f, 600f, 335f, 25f)]
    [InlineData(-600f, -600f, 5f, 350f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void TheGunTurnsWithTheSwipeNoFurtherThan25UpAnd5DownAnd10LeftAnd25Right(float dx, float dy, float pitch, float yaw)
    {
        using var f = new NerfFixture();
        f.Start();
        f.HoldSwipe(new Vector2(dx, dy), 1.5f);

        var angles = f.Player.Transform.LocalEulerAngles;
        Assert.Equal(pitch, angles.X, 1);
        Assert.Equal(yaw, angles.Y, 1);
    }

    /// <summary>
    /// The first case swipes while the match is not yet active, the second while it is active but
    /// the game state has left Playing. Either one must block the gun.
    /// </summary>
    [Theory]
    [InlineData(false, GameManager.State.Playing)]
    [InlineData(true, GameManager.State.Completed)]
    public void SwipesBeforeTheMatchRunsOrOutsidePlayNeitherTurnNorFire(bool running, GameManager.State state)
    {
        using var f = new NerfFixture();
        f.Start(untilRunning: running);
        // Set after Start because the fixture begins in Playing.
        f.Game.m_State = state;
        var rotation = f.Player.Transform.LocalRotation;
        f.HoldSwipe(new Vector2(300f, 300f), 0.15f);

        Assert.Equal(rotation, f.Player.Transform.LocalRotation);
        Assert.Empty(f.Darts(player: true));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void TheRivalAimsAtATargetWithTheLevelsChanceAndOtherwiseAtAMissPoint(float chance)
    {
        using var f = new NerfFixture(rivalChance: chance);
        f.Start();
        Assert.Equal(chance, f.Rival.m_Chance);
        var misses = f.Rival.m_FailShootPoints.Select(p => p.Position).ToHashSet();
        int atTargets = 0, shots = 0;
        Vector3 last = f.Rival.m_AimMarker!.Position;
        // The marker is watched frame by frame and a changed position counts as a new shot. A
        // target moves on, so its centre is matched within 5 cm, while a miss point stands still
        // and must match exactly.
        f.Host.RunUntil(() =>
        {
            var aim = f.Rival.m_AimMarker.Position;
            if (aim != last)
            {
                shots++;
                if (f.Match.m_Targets.Any(t => Vector3.Distance(t.m_Center!.Position, aim) < 0.05f)) atTargets++;
                else Assert.Contains(aim, misses);
                last = aim;
            }
            return shots >= 12;
        }, 10f);

        Assert.Equal(12, shots);
        // Only the chances 0 and 1 are used, which makes the count exact rather than random.
        Assert.Equal(chance == 1f ? 12 : 0, atTargets);
    }

    [Fact]
    public void ARightLaneSendsItsTargetsTurnedAroundAndEachLaneAlternatesItsTwoLooks()
    {
        using var f = new NerfFixture();
        f.Start();
        f.Host.RunFor(4.5f);

        foreach (var box in f.Match.m_TargetBoxes)
        {
            // Targets are assigned to their lane by height, and inactive ones are included so that
            // those already gone still count. In 4.5 s a lane sends three, enough to see the first
            // look return.
            var sent = f.Match.GetComponentsInChildren<Nerf_Target>(true).Where(t => Math.Abs(t.Transform.Position.Y - box.Transform.Position.Y) < 0.01f).ToList();
            Assert.Equal(3, sent.Count);
            float yaw = box.m_Direction == Nerf_TargetBox.Direction.Right ? 180f : 0f;
            Assert.All(sent, t => Assert.Equal(yaw, t.Transform.LocalEulerAngles.Y, 1));
            Assert.Equal([true, false, true], sent.Select(t => t.m_Meshes[0].ActiveSelf));
            Assert.Equal([false, true, false], sent.Select(t => t.m_Meshes[1].ActiveSelf));
        }
        // Makes sure that the turned-around case above was really met.
        Assert.Contains(f.Match.m_TargetBoxes, b => b.m_Direction == Nerf_TargetBox.Direction.Right);
        Assert.Contains(f.Rival.m_InfoText!.Text, NerfTable.RivalNames);
        Assert.Equal(f.Rival.m_InfoText.Text, f.Rival.m_ScoreBoardText!.Text);
    }

    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(1f, 0.2f, false)]
    public void TheBotSteeringTheGunWinsAgainstARivalThatMissesAndLosesAgainstAQuickSureOne(float chance, float rivalDelay, bool win)
    {
        using var f = new NerfFixture(rivalChance: chance);
        // At 0.2 s between shots ten sure hits need about 1.8 s, while the player's half-second
        // delay needs 4.5 s, so the bot cannot keep up. The delay is set before PlayWith, which
        // starts the match.
        f.Rival.m_ShootDelay = rivalDelay;
        var state = f.PlayWith(new NerfBot(), seed: 3);

        Assert.Equal(win ? GameManager.State.Completed : GameManager.State.Failed, state);
        Assert.Equal(10, win ? f.Match.m_TotalPlayerHits : f.Match.m_TotalRivalHits);
        Assert.Equal(win ? 1 : 0, NerfFixture.SavedLevel);
        // Holds for the lost match too, so the bot did fire and did not lose by standing idle.
        Assert.NotEmpty(f.Darts(player: true));
    }
}
