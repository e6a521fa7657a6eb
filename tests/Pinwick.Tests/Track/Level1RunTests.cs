/*
 * Plays one level from start to match with simulated drags and swipes, and checks the ticket count
 * after each object met. The count is a running sum, so each steering move must come after the
 * previous object is passed and before the next one is reached. At the end the finish doors empty
 * the stack, a swipe spins the wheel, and approving the result starts the match.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Track;

/// <summary>A scripted player runs Level_1 from the tap to the finish gate's spin, steering through chosen sides.</summary>
public class Level1RunTests
{
    /// <summary>
    /// Works out to 100 pixels of drag for each unit of sideways movement.
    /// </summary>
    private const float PixelsPerUnit = 1f / (0.5f * 0.02f);

    private static SplineFollower Follower => LevelManager.Instance!.m_PlayerController!.m_SplineController!;

    /// <summary>
    /// Looks up a track object by its name under "TrackObjects"; a wrong name or component type
    /// ends in a null reference here or at the caller.
    /// </summary>
    private static T Object<T>(string name) where T : class =>
        SceneObject.Find("TrackObjects")!.Transform.Find(name)!.GetComponent<T>()!;

    /// <summary>Drags sideways so the runner ends at <paramref name="offset"/> to the path's right.</summary>
    private static void SteerTo(FlowFixture flow, ScriptedInput input, float offset)
    {
        // Follower.Offset grows to the left, so adding it gives the distance still to go. From 3
        // left to 3 right the drag is (3 + 3) × 100 = 600 pixels.
        float drag = (Follower.Offset + offset) * PixelsPerUnit;
        input.Drag(new Vector2(540f, 400f), new Vector2(540f + drag, 400f), 8);
        flow.Host.Step(10);
    }

    /// <summary>
    /// Fails with the runner's distance when the condition has not come true within the limit of
    /// 20, which shows where on the track the run went wrong.
    /// </summary>
    private static void RunUntil(FlowFixture flow, Func<bool> done, string what) =>
        Assert.True(flow.Host.RunUntil(done, 20f), $"{what} never happened; the runner is at {Follower.Distance}");

    [Fact]
    public void TheTicketCountAfterEachObjectOfLevel1()
    {
        using var flow = new FlowFixture(frameTime: 1f / 50f);
        var input = ScriptedInput.Attach();
        flow.PlayLevel();
        var runner = LevelManager.Instance!.m_PlayerController!;
        int Count() => runner.GetTickesTotalCount();
        Assert.Equal(5, Count());

        SteerTo(flow, input, -3f);
        RunUntil(flow, () => Object<Gate>("Gate_0").m_isCollected, "gate +3 | -1");
        Assert.Equal(8, Count());                       // the left side, +3
        RunUntil(flow, () => Object<Loot>("Loot_1").m_isCollected, "the single loot on the left");
        Assert.Equal(9, Count());
        // Steering right any earlier could pick up the stack of five and shift each later count.
        RunUntil(flow, () => Follower.Distance > 64f, "passing the stack of five on the right");
        SteerTo(flow, input, 3f);
        RunUntil(flow, () => Object<Gate>("Gate_3").m_isCollected, "gate -2 | +6");
        Assert.Equal(15, Count());                      // the right side, +6
        SteerTo(flow, input, 0f);                       // past the wall on the left without a loss
        RunUntil(flow, () => Object<Loot>("Loot_5").m_isCollected, "the stack of three in the middle");
        Assert.Equal(18, Count());
        SteerTo(flow, input, -3f);
        RunUntil(flow, () => Object<Gate>("Gate_6").m_isCollected, "gate +10 | -3");
        Assert.Equal(28, Count());                      // the left side, +10
        Assert.False(Object<Loot>("Loot_2").m_isCollected);

        RunUntil(flow, () => !runner.m_isActive, "the stop at the finish gate");
        var gate = LevelManager.Instance.m_SpinGates.Single(g => g.m_isFinishGate);
        Assert.Equal(0, Count());                       // the finish doors took every ticket
        Assert.Equal(28, runner.m_TotalInDoorTicketsCount);
        Assert.True(gate.m_SpinWheel!.m_isSpinMode);
        Assert.Same(gate, GameManager.Instance!.m_LastSpinGate);

        input.Swipe(new Vector2(540f, 300f), new Vector2(540f, 900f), 6);
        // The swipe only starts the spin; the result has to be there before it can be approved.
        RunUntil(flow, () => gate.m_SpinWheel.m_LastMiniGameData is not null, "the spin's result");
        GameManager.Instance.Spin_Approve();
        RunUntil(flow, () => gate.m_MiniGamePlaceholder!.GetComponentInChildren<MiniGame>() is { m_isActive: true }, "the match");
        Assert.Empty(World.Exceptions);
    }
}
