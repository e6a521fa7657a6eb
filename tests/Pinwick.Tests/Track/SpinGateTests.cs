/*
 * Follows a spin gate from its doors to the game it starts. Tickets accepted by a door enlarge
 * that game's value in the gate's chart data, the pie chart turns the values into wedges, and the
 * wheel's stop angle is looked up on the chart to name the game, which approval then starts. Chart
 * data changes need UpdateChartData and some running time before wedges are read. The closing
 * class covers a ticket that never reaches a finish door.
 */
using System.Numerics;
using Pinwick.Charts;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Track;

public class SpinGateTests
{
    /// <summary>Level_1's finish gate, dealt for a new player (the decoy, Basketball and Air Hockey unlocked).</summary>
    private static SpinGate FinishGate() => LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);

    /// <summary>The finish gate with a decoy share of 0 (p = 0).</summary>
    private static SpinGate WithoutDecoyShare()
    {
        var gate = FinishGate();
        // Changing the percentage alone leaves the chart data as it was; UpdateChartData has to
        // follow.
        gate.m_CurrentMysteriousPercent = 0f;
        gate.UpdateChartData();
        return gate;
    }

    /// <summary>
    /// Strips the direction's sign and the full rounds from the feedback's end angle: -1125 with 3
    /// rounds gives 1125 - 1080 = 45.
    /// </summary>
    private static float StopAngle(SpinWheel wheel) =>
        MathF.Abs(wheel.m_RotationFeedback!.EndAngle) - wheel.m_SpinWheel_RoundCount * 360f;

    [Fact]
    public void TwoGamesMakeTwoDoorsAndTwoWedgesWithTheDecoyOnSegmentZero()
    {
        using var track = new TrackFixture();
        var gate = WithoutDecoyShare();
        Assert.Equal(["Mysterious", "Basketball", "Air Hockey"], gate.m_ChartDatas.Select(n => n.Text));
        Assert.Equal([0f, 1f, 1f], gate.m_ChartDatas.Select(n => n.Value));
        // Door rows exist as templates for different door counts, and Single also proves that just
        // one of them is switched on.
        var row = gate.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf);
        Assert.Equal(2, row.m_SpinDoorCount);
        var doors = row.SceneObject.GetComponentsInChildren<SpinDoor>();
        Assert.Equal(GameManager.Instance!.m_LasUnlockedMiniGame, doors[0].m_MiniGameData);
        Assert.Equal("Basketball", doors[1].m_MiniGameData!.m_Title);
        Assert.All(doors, d => Assert.Same(gate, d.m_SpinGate));
        track.Host.RunFor(1.2f);
        var chart = gate.m_PieChart!;
        // The mesh itself is thrown away; the getter is called for its side effect before the
        // segments are read.
        _ = chart.Mesh;
        // Even with a value of 0 the decoy keeps segment 0, so the games share the rest: 1 to 180
        // for Basketball and 181 onwards for Air Hockey.
        Assert.Equal((0, 0), (chart.m_Data[0].StartSegment, chart.m_Data[0].EndSegment));
        Assert.Equal("Basketball", chart.GetDataTitleFromRot(1f));
        Assert.Equal("Basketball", chart.GetDataTitleFromRot(180f));
        Assert.Equal("Air Hockey", chart.GetDataTitleFromRot(181f));
    }

    [Fact]
    public void ThreeOrMoreGamesMakeThreeDoorsLedByTheLastUnlockedAndTwoDifferentOthers()
    {
        using var track = new TrackFixture();
        var game = GameManager.Instance!;
        // The first three entries are already unlocked for a new player, so the next two make four
        // games; with the decoy that gives the 5 chart entries checked below.
        foreach (var data in game.m_MiniGameDatas.Skip(3).Take(2)) game.UnlockGame(data);
        var gate = FinishGate();
        for (int deal = 0; deal < 20; deal++)
        {
            // The upgrade handler deals the doors afresh. Twenty deals give a repeated game the
            // chance to appear, and the active row is looked up again after each.
            gate.onProperty_1_Upgrade(new Pinwick.Idle.IdleProperty());
            var row = gate.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf);
            Assert.Equal(3, row.m_SpinDoorCount);
            var games = row.SceneObject.GetComponentsInChildren<SpinDoor>().Select(d => d.m_MiniGameData).ToList();
            Assert.Same(game.m_LasUnlockedMiniGame, games[0]);
            Assert.Equal(3, games.Distinct().Count());
            Assert.Equal(5, gate.m_ChartDatas.Count);
        }
    }

    [Fact]
    public void RandomSpinsFollowTheWedgesAndNeverStopOnTheDecoy()
    {
        using var track = new TrackFixture();
        var gate = WithoutDecoyShare();
        track.Host.RunFor(1.2f);
        var wheel = gate.m_SpinWheel!;
        var counts = new Dictionary<string, int>();
        // One standard deviation is sqrt(0.25 / 10770), about 0.0048, so three come to roughly
        // 0.0145, just inside the 0.015 allowed. Fewer spins would need a wider tolerance.
        const int spins = 10770;
        for (int i = 0; i < spins; i++)
        {
            wheel.SpinStart(true, 0f);
            // SpinStart fixes the end angle at once, so the result can be read without running a
            // frame and thousands of spins stay cheap.
            string title = gate.m_PieChart!.GetDataTitleFromRot(StopAngle(wheel))!;
            counts[title] = counts.GetValueOrDefault(title) + 1;
        }
        Assert.False(counts.ContainsKey("Mysterious"));
        // Three standard deviations of a share measured over this many spins.
        Assert.Equal(180.0 / 359.0, counts["Basketball"] / (double)spins, 0.015);
        // Without segment 0, 359 degrees remain: 1 to 180 make 180 of them and 181 to 359 make
        // 179.
        Assert.Equal(179.0 / 359.0, counts["Air Hockey"] / (double)spins, 0.015);
    }

    [Fact]
    public void ADecoyOfTwentyFivePercentCoversAFifthAndIsNeverDrawn()
    {
        using var track = new TrackFixture();
        var gate = FinishGate();
        gate.m_CurrentMysteriousPercent = 25f;
        gate.UpdateChartData();
        track.Host.RunFor(1.2f);
        var data = gate.m_PieChart!.m_Data;
        // The percentage is taken of the games' sum, not of the whole wheel: two games of 1 give a
        // decoy of 0.5, and 0.5 / 2.5 = 0.2.
        Assert.Equal(0.2f, data[0].Value / data.Sum(n => n.Value), 4);
        for (int i = 0; i < 2000; i++)
        {
            gate.m_SpinWheel!.SpinStart(true, 0f);
            // The decoy now covers real degrees, so the draw itself has to avoid them; a plain
            // random angle would hit it about once in five spins.
            Assert.NotEqual("Mysterious", gate.m_PieChart.GetDataTitleFromRot(StopAngle(gate.m_SpinWheel)));
        }
    }

    [Fact]
    public void EveryTicketThroughADoorGrowsItsWedgeByTwoAndAHalfPercentOfTheGames()
    {
        using var track = new TrackFixture();
        track.Give(4);
        var gate = FinishGate();
        var door = gate.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf).SceneObject.GetComponentsInChildren<SpinDoor>()[0];
        var node = gate.m_ChartDatas.Single(n => n.Text == door.m_MiniGameData!.m_Title);
        var steps = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            float before = node.Value;
            door.TicketAccepted(track.Runner.GetLastTicket()!);
            steps.Add(node.Value - before);
        }
        // Each step is 2.5 % of the games' sum before the ticket, so steps compound: 2 gives 0.05,
        // 2.05 gives 0.05125, 2.10125 gives 0.0525 and 2.1538 gives 0.0538.
        Assert.Equal(0.05f, steps[0], 5);
        Assert.Equal(0.05125f, steps[1], 5);
        Assert.Equal(0.0525f, steps[2], 4);
        Assert.Equal(0.0538f, steps[3], 4);
        Assert.Equal("4", door.m_TotalAcceptedText!.Text);
        // Tickets leave the stack as the door takes them but are tallied on the runner, and each
        // sends its own door event.
        Assert.Equal(4, track.Runner.m_TotalInDoorTicketsCount);
        Assert.Equal(0, track.Runner.GetTickesTotalCount());
        Assert.Equal(4, track.Flow.Publisher().Count(r => r.Name == "select_door_" + node.Text));
    }

    [Fact]
    public void AGateWithoutTheDoorsGameGrowsNothingAndReportsNothingWhileTheOthersDo()
    {
        using var track = new TrackFixture();
        track.Give(1);
        var finish = FinishGate();
        // Built 50 units below the track so that it does not meet the runner. Its setup deals the
        // chart data, so it has to come before the game is removed from it.
        var other = TrackFixture.Make(new Vector3(0f, -50f, 0f), at => SpinGatePrefab.Build(at, false));
        other.OnLevelSetup();
        LevelManager.Instance!.m_SpinGates.Add(other);
        var door = finish.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf).SceneObject.GetComponentsInChildren<SpinDoor>()[0];
        string title = door.m_MiniGameData!.m_Title;
        other.m_ChartDatas.RemoveAll(n => n.Text == title);
        var before = other.m_ChartDatas.Select(n => n.Value).ToList();
        door.TicketAccepted(track.Runner.GetLastTicket()!);
        Assert.Equal(before, other.m_ChartDatas.Select(n => n.Value));
        Assert.Equal(1.05f, finish.m_ChartDatas.Single(n => n.Text == title).Value, 5);
        // Two gates are registered but only one holds the game, hence a single report.
        Assert.Equal(1, track.Flow.Publisher().Count(r => r.Name == "select_door_" + title));
        Assert.Equal("1", door.m_TotalAcceptedText!.Text);
    }

    [Theory]
    [InlineData(SpinWheel.SpinDirection.Right, -1125f)]
    [InlineData(SpinWheel.SpinDirection.Left, 1125f)]
    public void AStopAngleOfFortyFiveTurnsThreeRoundsAndEndsUnderThePointer(SpinWheel.SpinDirection direction, float end)
    {
        using var track = new TrackFixture();
        var gate = FinishGate();
        var wheel = gate.m_SpinWheel!;
        wheel.m_SpinDirection = direction;
        var frame = gate.m_PieChart!.Transform.Parent!;
        // The chart's frame is turned to suit the spin direction, so the two must change together
        // or the wrong degree ends under the pointer.
        frame.LocalRotation = WheelPrefab.ChartFrameRotation(direction);
        wheel.SpinStart(false, 45f);
        // Three rounds plus the stop angle make 3 * 360 + 45 = 1125, negative when turning right.
        Assert.Equal(end, wheel.m_RotationFeedback!.EndAngle);
        Assert.Equal(end, SpinWheel.EndAngle(direction, 45f, 3));
        track.Host.RunFor(3.1f);
        AssertUnderPointer(gate.m_PieChart, 45f);
        var before = wheel.m_SpinWheelMesh!.LocalRotation;
        wheel.SpinStart(false, 200f);
        track.Host.Step();
        // The second spin must start from where the first stopped. A dot product above 0.98 means
        // less than about 23 degrees of turn in one frame, and the absolute value is needed
        // because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(before, wheel.m_SpinWheelMesh.LocalRotation)) > 0.98f);
        track.Host.RunFor(3.1f);
        AssertUnderPointer(gate.m_PieChart, 200f);
    }

    /// <summary>The chart's rim point at <paramref name="degrees"/> stands straight above the wheel's centre.</summary>
    private static void AssertUnderPointer(PieChart chart, float degrees)
    {
        float a = degrees * MathUtil.Deg2Rad;
        // The negative radius puts the chart's degree 0 on its local -X side.
        var atStop = chart.Transform.TransformPoint(new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * -WheelPrefab.Radius);
        var centre = chart.Transform.Position;
        Assert.Equal(centre.X, atStop.X, 2);
        Assert.Equal(centre.Y + WheelPrefab.Radius, atStop.Y, 2);
    }

    [Fact]
    public void TheResultShowsAfterTheSpinAndApprovingPlaysItsGameThreeQuartersOfASecondLater()
    {
        using var track = new TrackFixture();
        var gate = FinishGate();
        var wheel = gate.m_SpinWheel!;
        // Set by hand, since no runner passes the gate in this test.
        GameManager.Instance!.m_LastSpinGate = gate;
        wheel.SpinStart(false, 270f);
        track.Host.RunFor(3.2f);
        // The spin is still on after 3.2 s and over by 3.3 s. 270 lies in the second wedge, from
        // 181 on, which is Air Hockey.
        Assert.True(wheel.m_isSpinning);
        track.Host.RunFor(0.1f);
        Assert.False(wheel.m_isSpinning);
        Assert.Equal("Air Hockey", wheel.m_LastMiniGameData!.m_Title);
        GameManager.Instance.Spin_Approve();
        track.Host.RunFor(0.7f);
        // The match is built between 0.7 and 0.8 s after approval, so the placeholder is empty
        // before and has one child after.
        Assert.Empty(gate.m_MiniGamePlaceholder!.Children);
        track.Host.RunFor(0.1f);
        Assert.Single(gate.m_MiniGamePlaceholder.Children);
        Assert.False(track.Runner.m_isActive);
        var match = gate.m_MiniGamePlaceholder.GetChild(0).SceneObject.GetComponentInChildren<MiniGame>();
        Assert.NotNull(match);
        Assert.True(track.Host.RunUntil(() => match.m_isActive, 5f));
    }

    [Fact]
    public void DoorsTakeTheTicketsAtInDoorSpeedAndAnEmptyRunnerPassesAnOrdinaryGateAtFullSpeed()
    {
        using var track = new TrackFixture();
        track.Give(3);
        var runner = track.Runner;
        var gate = TrackFixture.Make(new Vector3(0f, -50f, 0f), at => SpinGatePrefab.Build(at, false));
        gate.OnLevelSetup();
        track.Host.Step();
        // The gate waits far below until it is set up, then is moved under the tail at track
        // height so that a door meets a ticket.
        gate.Transform.Position = runner.GetLastTicket()!.Transform.Position with { Y = 0f };
        track.Host.Step(2);
        Assert.True(runner.GetTickesTotalCount() < 3);
        Assert.Equal(runner.m_InDoorSpeed, runner.m_SplineController!.Speed);
        // The camera target runs on its own spline controller and has to slow along with the
        // runner, or it would pull ahead.
        Assert.Equal(runner.m_InDoorSpeed, runner.m_CameraTargetSplineController!.Speed);

        // Removal changes the ticket list, so the loop walks a copy.
        foreach (var t in runner.m_Tickets.ToArray()) runner.RemoveTicket(t);
        gate.Transform.Position = runner.Transform.Position + new Vector3(0f, 0f, 0.3f);
        track.Host.Step(2);
        // The gate is still recorded as the last one passed, but with no tickets it neither slows
        // the runner nor shows its wheel.
        Assert.Same(gate, GameManager.Instance!.m_LastSpinGate);
        Assert.Equal(runner.m_Speed, runner.m_SplineController.Speed);
        Assert.True(runner.m_isActive);
        Assert.False(gate.m_SpinWheel!.Transform.Find("Visual")!.SceneObject.ActiveSelf);
        Assert.False(gate.m_SpinWheel.m_isSpinMode);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ASwipeSpinsOnlyInSpinModeDuringPlay(bool spinMode, bool playing, bool spins)
    {
        using var track = new TrackFixture();
        var wheel = FinishGate().m_SpinWheel!;
        // Approving before a spin has produced a result is harmless and leaves the result null.
        wheel.Approve();
        Assert.Null(wheel.m_LastMiniGameData);
        if (spinMode) wheel.SpinMode();
        if (!playing) GameManager.Instance!.m_State = GameManager.State.Finishing;
        ScriptedInput.Attach().Swipe(new Vector2(300f, 200f), new Vector2(300f, 700f), 6);
        track.Host.Step(10);
        Assert.Equal(spins, wheel.m_isSpinning);
        // A spin uses up spin mode, while a refused swipe leaves it as it was: it stays on when
        // play has ended and off when it was never entered.
        Assert.Equal(spinMode && !spins, wheel.m_isSpinMode);
    }
}

/// <summary>
/// The test framework creates a fresh instance for each test and disposes it afterwards, so the
/// fixture can live in a field.
/// </summary>
public sealed class FinishDoorStragglerTests : IDisposable
{
    private readonly TrackFixture _track = new();

    public void Dispose() => _track.Dispose();

    /// <summary>A ticket that never meets a door (here one that stopped following) no longer lets the runner run on past the finish.</summary>
    [Fact]
    public void TheRunnerLeavingAFinishDoorWithATicketLeftGivesItToTheDoorAndStopsForTheSpin()
    {
        _track.Give(1);
        var runner = _track.Runner;
        // An inactive ticket still counts in the stack but no longer follows, so it stays behind
        // and meets no door.
        runner.m_Tickets[0].m_isActive = false;
        runner.m_SplineController!.Distance = 200f; // just before Level_1's finish gate at 210
        _track.Host.Step();
        // The fixture holds the runner at speed 0, so its normal speed has to be restored for it
        // to reach the gate.
        runner.SetSpeed(runner.m_Speed);
        var finish = Pinwick.Game.LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);
        Assert.True(_track.Host.RunUntil(() => !runner.m_isActive, 30f), "the runner ran on past the finish");
        Assert.Equal(0, runner.GetTickesTotalCount());
        Assert.True(finish.m_SpinWheel!.m_isSpinMode);
    }
}
