/*
 * Plays the horse-race booth headlessly and checks the chain from a swipe through ring flight and
 * horse steps to the match result and saved level. Apart from the spin-wheel test, which starts
 * from the track, the tests build their own HorseRaceFixture, set counts or positions, call Start,
 * and then throw by scripted swipe or call Basket directly. Swipes are only queued, so they play
 * out while Host runs frames. The rivals' default wait of 1000 s keeps them from throwing unless a
 * test passes a shorter one.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.MiniGames;

public class HorseRaceTests
{
    /// <summary>
    /// Strength is the swipe's length times 0.005, held between 0.25 and 1.25, and the turn is a
    /// tenth of a degree per sideways pixel. So 40 pixels would give 0.2 and is raised to 0.25, 400
    /// would give 2 and is cut to 1.25, and (-120, 90) is 150 pixels long, giving 0.75 at -12
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 0.25f, 0f)]
    [InlineData(0f, 100f, 0.5f, 0f)]
    [InlineData(0f, 400f, 1.25f, 0f)]
    [InlineData(50f, 193.65f, 1f, 5f)]
    [InlineData(-120f, 90f, 0.75f, -12f)]
    public void ASwipesLengthGivesTheStrengthAndItsSidewaysPixelsTheTurn(float x, float y, float strength, float angle)
    {
        using var f = new HorseRaceFixture();
        f.Start();
        var ring = f.Player.m_CurrentBall!;
        f.Swipe(new Vector2(x, y));
        // Stepping exactly the queued finger frames reads the velocity right at release, before
        // the flight can change it much.
        f.Host.Step(f.Fingers.PendingFrames);

        var v = ring.m_Rigidbody!.Velocity;
        Assert.False(ring.m_Rigidbody.IsKinematic);
        // The throw is an impulse, so horizontal speed times the ring's mass gives back the
        // strength.
        Assert.Equal(strength, new Vector2(v.X, v.Z).Length() * HorseRaceModels.RingMass, 3);
        Assert.Equal(angle, MathF.Atan2(v.X, v.Z) * MathUtil.Rad2Deg, 2);
        Assert.Equal(HorseRaceTable.Rings - 1, f.Player.m_RemainingShoot);
    }

    [Theory]
    [InlineData(0f, -200f)]
    [InlineData(200f, 10f)]
    [InlineData(-150f, -150f)]
    public void ADownwardOrSidewaysSwipeKeepsTheRingInHand(float x, float y)
    {
        using var f = new HorseRaceFixture();
        f.Start();
        f.Swipe(new Vector2(x, y));
        f.Host.RunFor(0.4f);
        // Still being ready shows that the swipe used up no throw, and a kinematic body shows that
        // the ring was never released.
        Assert.True(f.Player.m_ReadyForShoot);
        Assert.True(f.Player.m_CurrentBall!.m_Rigidbody!.IsKinematic);
    }

    /// <summary>
    /// The factor scales the whole swipe aimed at the cylinder: 7 % too short or too long still
    /// lands, while 22 % short or 28 % long misses.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.93f, true)]
    [InlineData(1.07f, true)]
    [InlineData(0.78f, false)]
    [InlineData(1.28f, false)]
    public void AWellJudgedSwipeRidesTheRingDownOverTheCylinderAndACarelessOneMisses(float judged, bool lands)
    {
        using var f = new HorseRaceFixture();
        f.Start();
        // Several cylinders may share a score, so the middle one is picked by its X as well;
        // Single fails if the table no longer has exactly one.
        var three = f.Cylinders.Single(c => c.m_Score == 3 && MathF.Abs(c.Transform.Position.X) < 0.01f);
        var ring = f.Throw(f.SwipeAt(three) * judged);
        // The throw returns once the ring has landed, but the horse moves in steps, so it gets
        // half a second to finish.
        f.Host.RunFor(0.5f);

        var flat = new Vector2(ring.Transform.Position.X - three.Transform.Position.X, ring.Transform.Position.Z - three.Transform.Position.Z);
        // Landed means within 25 cm of the cylinder's axis and no higher than 20 cm above its
        // position. Comparing with the expected flag makes the miss cases prove the opposite.
        Assert.Equal(lands, flat.Length() < 0.25f && ring.Transform.Position.Y < three.Transform.Position.Y + 0.2f);
        // Three points at 0.2 each put the horse at 0.6.
        Assert.Equal(lands, MathF.Abs(f.Player.m_HorsePosition - 0.6f) < 1e-4f);
    }

    [Fact]
    public void ARingOnACylinderWorthThreeMovesTheHorseInThreeStepsATenthOfASecondApart()
    {
        using var f = new HorseRaceFixture();
        f.Start();
        var three = f.Cylinders.Single(c => c.m_Score == 3 && MathF.Abs(c.Transform.Position.X) < 0.01f);
        var ring = f.Player.m_CurrentBall!;
        f.Swipe(f.SwipeAt(three));
        // The first step comes with the landing itself, so the frame on which the horse first
        // moves serves as time zero for the later steps.
        Assert.True(f.Host.RunUntil(() => f.Player.m_HorsePosition > 0f, 3f));
        float landed = GameTime.Time;

        Assert.False(ring.m_isActive);
        Assert.Equal(0.2f, f.Player.m_HorsePosition, 4);
        // The thresholds 0.3 and 0.5 lie between the step positions 0.2, 0.4 and 0.6, so each wait
        // ends on one particular step. The times are compared to one decimal, which leaves room
        // for whole frames.
        f.Host.RunUntil(() => f.Player.m_HorsePosition > 0.3f, 1f);
        Assert.Equal(0.1f, GameTime.Time - landed, 1);
        f.Host.RunUntil(() => f.Player.m_HorsePosition > 0.5f, 1f);
        Assert.Equal(0.2f, GameTime.Time - landed, 1);
        f.Host.RunFor(0.5f);
        Assert.Equal(0.6f, f.Player.m_HorsePosition, 4);
    }

    /// <summary>
    /// A step is 0.2 and the line at 3.5 must be passed, not just reached: 3.4 plus one step is 3.6
    /// and finishes, while 3.3 plus one is 3.5 and plays on. Standing at 3.5 with no steps does not
    /// finish either. A rival's finish fails the game.
    /// </summary>
    [Theory]
    [InlineData(true, 3.4f, 1, GameManager.State.Completed)]
    [InlineData(true, 3.3f, 1, GameManager.State.Playing)]
    [InlineData(true, 3.5f, 0, GameManager.State.Playing)]
    [InlineData(true, 3.0f, 2, GameManager.State.Playing)]
    [InlineData(false, 3.4f, 1, GameManager.State.Failed)]
    [InlineData(false, 3.5f, 0, GameManager.State.Playing)]
    public void OnlyAHorsePastThreeAndAHalfAfterItsMoveFinishes(bool player, float at, int steps, GameManager.State state)
    {
        using var f = new HorseRaceFixture();
        f.Start();
        Horse_Thrower thrower = player ? f.Player : f.Rival2;
        thrower.m_Horse!.LocalPosition = new Vector3(at, 0f, 0f);
        thrower.Basket(steps);
        f.Host.RunFor(0.5f);
        Assert.Equal(state, f.Game.m_State);
        Assert.Equal(state != GameManager.State.Playing, !f.Match.m_isActive);
    }

    [Fact]
    public void AnUnscoredRingLeavesPlayOnThe202ndFrameAfterItsThrow()
    {
        using var f = new HorseRaceFixture();
        f.Start();
        var ring = f.Player.m_CurrentBall!;
        // A 400-pixel swipe throws at the full strength of 1.25, about 2.5 m of reach, which
        // carries the ring past the cylinders.
        f.Swipe(new Vector2(0f, 400f));
        // Counting starts from the frame that releases the ring, since the swipe itself takes
        // several frames.
        Assert.True(f.Host.RunUntil(() => !ring.m_Rigidbody!.IsKinematic, 1f));

        f.Host.Step(201);
        Assert.True(ring.m_isActive);
        Assert.True(ring.m_DestroyTimer);
        f.Host.Step();
        Assert.False(ring.m_isActive);
        Assert.True(ring.m_Rigidbody!.IsKinematic);
        Assert.Equal(0f, f.Player.m_HorsePosition);
    }

    [Fact]
    public void TheMatchIsDecidedOnceAndTheSavedLevelRisesAtMostOnce()
    {
        using var f = new HorseRaceFixture();
        f.Start();
        f.Player.m_Horse!.LocalPosition = new Vector3(3.4f, 0f, 0f);
        f.Rival1.m_Horse!.LocalPosition = new Vector3(3.4f, 0f, 0f);
        // The three calls follow one another with no frame run between them, so both horses have a
        // finishing move under way at once. The player's comes first and must settle the match,
        // leaving one win, no loss and a level raised by one.
        f.Player.Basket(1);
        f.Player.Basket(2);
        f.Rival1.Basket(1);
        f.Host.RunFor(0.6f);

        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal(1, HorseRaceFixture.SavedLevel);
        Assert.Equal(1, GameStats.MiniGameResults["HorseRace"].Won);
        Assert.Equal(0, GameStats.MiniGameResults["HorseRace"].Lost);
    }

    [Fact]
    public void WithOneThrowLeftAThrowerGetsNoSecondRing()
    {
        using var f = new HorseRaceFixture();
        // The count has to be lowered before Start, which already puts the first ring in the
        // player's hand; that ring is then the last.
        f.Player.m_RemainingShoot = 1;
        f.Start();
        var ring = f.Player.m_CurrentBall!;
        f.Swipe(new Vector2(0f, 400f));
        f.Host.RunFor(1.5f);
        Assert.Same(ring, f.Player.m_CurrentBall);
        Assert.False(f.Player.m_ReadyForShoot);
    }

    /// <summary>
    /// Positions are player, first rival, second rival. A player at 1.0 beats 0.8 and 0.6, but
    /// fails when a rival also stands at 1.0, and three horses at 0 are a tie and so a loss too.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.8f, 0.6f, GameManager.State.Completed)]
    [InlineData(1.0f, 1.0f, 0.2f, GameManager.State.Failed)]
    [InlineData(0.4f, 0.2f, 1.2f, GameManager.State.Failed)]
    [InlineData(0f, 0f, 0f, GameManager.State.Failed)]
    public void OnceEveryRingIsUsedAndNoneIsInFlightTheHorseFurthestAheadWinsAndThePlayerLosesATie(float player, float rival1, float rival2, GameManager.State state)
    {
        using var f = new HorseRaceFixture(rivalWait: 0.2f);
        foreach (var thrower in f.Throwers) thrower.m_RemainingShoot = 1;
        // With the cylinders switched off no ring can score, so the horses stay where the test
        // puts them and only the final comparison decides.
        foreach (var cylinder in f.Cylinders) cylinder.m_isActive = false;
        f.Player.m_Horse!.LocalPosition = new Vector3(player, 0f, 0f);
        f.Rival1.m_Horse!.LocalPosition = new Vector3(rival1, 0f, 0f);
        f.Rival2.m_Horse!.LocalPosition = new Vector3(rival2, 0f, 0f);
        f.Start();
        // Two seconds let the rivals use up their single rings. The player still holds one, so the
        // match must stay open.
        f.Host.RunFor(2f);
        Assert.Equal(GameManager.State.Playing, f.Game.m_State);

        var ring = f.Player.m_CurrentBall!;
        f.Swipe(new Vector2(0f, 120f));
        // The ring is still in flight after these three seconds and holds back the result; the
        // match ends only once it has left play.
        f.Host.RunFor(3f);
        Assert.True(ring.m_InFlight);
        Assert.Equal(GameManager.State.Playing, f.Game.m_State);
        Assert.True(f.Host.RunUntil(() => !f.Match.m_isActive, 1f), "the match never ended");
        Assert.False(ring.m_InFlight);
        Assert.Equal(state, f.Game.m_State);
    }

    [Fact]
    public void AWholeMatchWellThrownAtTheBackCylinderIsWon()
    {
        using var f = new HorseRaceFixture(rivalWait: 1.5f);
        f.Start();
        var five = f.Cylinders.Single(c => c.m_Score == 5);
        // A ring here is worth five steps, or 1.0, so three reach 3.0 and the fourth passes 3.5.
        // The limit of five leaves one throw to spare, and the cap of ten stops the loop if the
        // match never ends.
        int throws = 0;
        while (f.Game.m_State == GameManager.State.Playing && throws++ < 10) f.Throw(f.SwipeAt(five));
        f.Host.RunFor(1f);

        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.True(f.Player.m_HorsePosition > Horse_Thrower.FinishLine);
        Assert.True(throws <= 5, $"{throws} throws");
        Assert.All(new[] { f.Rival1, f.Rival2 }, r => Assert.True(r.m_HorsePosition <= Horse_Thrower.FinishLine));
        Assert.Equal(1, HorseRaceFixture.SavedLevel);
    }

    [Fact]
    public void AWholeMatchAgainstQuickRivalsIsLostByAPlayerWhoThrowsTooLong()
    {
        using var f = new HorseRaceFixture(rivalWait: 0f);
        f.Start();
        // The time limit ends the loop even if no one wins, and the state check below then fails.
        while (f.Game.m_State == GameManager.State.Playing && GameTime.Time < 90f)
        {
            // Waiting for idle fingers keeps a new swipe from being queued while the last one is
            // still playing. At 400 pixels every throw goes too far, so the player's horse stays
            // at 0.
            if (f.Player.m_ReadyForShoot && f.Fingers.IsIdle) f.Swipe(new Vector2(0f, 400f));
            f.Host.Step();
        }

        Assert.Equal(GameManager.State.Failed, f.Game.m_State);
        Assert.Equal(0f, f.Player.m_HorsePosition);
        Assert.True(f.Rival1.m_HorsePosition > 0f || f.Rival2.m_HorsePosition > 0f);
        Assert.Equal(0, HorseRaceFixture.SavedLevel);
        // A lost match leaves the level at 0 and writes no save file.
        Assert.False(File.Exists(f.DataFile));
    }

    [Fact]
    public void TheSpinWheelsHorseRaceResultCreatesTheBoothAndStartsARealRace()
    {
        using var track = new TrackFixture();
        var gate = LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);
        var data = GameManager.Instance!.m_MiniGameDatas.Single(d => d.m_Id == "5");
        // The result is handed straight to the wheel without a spin, and the booth must be there
        // before another frame runs.
        gate.m_SpinWheel!.PlayMiniGame(data);
        var match = gate.m_MiniGamePlaceholder!.GetComponentInChildren<MiniGame_Horse>();
        Assert.NotNull(match);
        Assert.True(track.Host.RunUntil(() => match.m_isActive, 2f));
        Assert.False(track.Runner.m_isActive);
        Assert.True(match.m_Horse_PlayerController!.m_ReadyForShoot);
        // The rival's wait matching the first level's entry shows that the level's values reached
        // the controllers.
        Assert.Equal(match.m_MiniGameLevelProperties![0].m_RivalRandomShootWaitTime_Max, match.m_Horse_Rival1Controller!.m_RandomShootWaitTime_Max);
    }
}
