using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Track;

public class LevelRunTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, 30));

    /// <summary>
    /// A runner left in the middle of the track runs each shipped level to its end: it stops at the finish gate
    /// in spin mode, or at a machine whose match then ends the level. Nothing throws on the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelBuildsAndRunsToItsEnd(int level)
    {
        using var flow = new FlowFixture(frameTime: 1f / 50f, debug: true);
        GlobalVariables.m_StartLevel = level;
        flow.PlayLevel();
        Assert.Equal($"Level_{level}", SceneManager.ActiveScene!.Name);
        var runner = LevelManager.Instance!.m_PlayerController!;
        Assert.True(flow.Host.RunUntil(() => !runner.m_isActive, 60f), $"still running at {runner.m_SplineController!.Distance}");
        var finish = LevelManager.Instance.m_SpinGates.Single(g => g.m_isFinishGate);
        bool spinning = finish.m_SpinWheel!.m_isSpinMode;
        Assert.True(spinning || runner.m_inMiniGame);
        if (spinning) Assert.Equal(0, runner.GetTickesTotalCount());
        Assert.Empty(World.Exceptions);
    }

    /// <summary>
    /// A runner that gets past the finish door with tickets left still ends its run at the end of the path: the
    /// stack is given up and the finish gate's wheel waits for the spin; without a finish gate the level is failed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunnerReachingTheEndOfItsPathWithTicketsEndsTheRun(bool withFinishGate)
    {
        using var flow = new FlowFixture(frameTime: 1f / 50f, debug: true);
        flow.PlayLevel();
        var level = LevelManager.Instance!;
        var runner = level.m_PlayerController!;
        var finish = level.m_SpinGates.Single(g => g.m_isFinishGate);
        if (!withFinishGate) level.m_SpinGates.Remove(finish);
        runner.MultipleIncreaseTicket(5);
        runner.m_SplineController!.Distance = runner.m_SplineController.Spline!.Length - 3f;
        Assert.True(flow.Host.RunUntil(() => !runner.m_isActive, 5f), "the runner never stopped");
        Assert.Equal(0, runner.GetTickesTotalCount());
        if (withFinishGate)
        {
            Assert.True(finish.m_SpinWheel!.m_isSpinMode);
            Assert.Same(finish, FlowFixture.Game.m_LastSpinGate);
            Assert.Equal(GameManager.State.Playing, FlowFixture.Game.m_State);
        }
        else flow.RunUntilState("LevelFail");
        Assert.Empty(World.Exceptions);
    }
}
