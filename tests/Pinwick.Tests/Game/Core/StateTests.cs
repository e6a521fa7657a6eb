/*
 * Tests the routine that drives a State: start delay, onStart, the action, end delay, onEnd.
 * MakeState wires a FramesAction and both callbacks to one journal, whose entries carry the frame
 * number, so order and timing are checked together. A Runner component hosts the routine and the
 * world's host advances the frames.
 */
using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Engine;

namespace Pinwick.Tests.Game.Core;

public class StateTests
{
    /// <summary>Notes its start, waits a number of frames, notes its end; counts its runs in a shared field.</summary>
    public sealed class FramesAction : StateAction
    {
        public int m_Frames;
        public int Runs;
        public List<string> Journal = new();

        /// <summary>
        /// With m_Frames at zero or below, nothing is yielded and both entries land in the same
        /// frame. Runs belongs to the asset, so overlapping routines add to the same count.
        /// </summary>
        public override IEnumerator Action()
        {
            Runs++;
            Journal.Add($"action@{GameTime.FrameCount}");
            for (int i = 0; i < m_Frames; i++) yield return null;
            Journal.Add($"done@{GameTime.FrameCount}");
        }

        public override void Reset() => Runs = 0;
    }

    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// The returned journal is the action's own list, not a copy, so entries added while the
    /// routine runs appear in it.
    /// </summary>
    private static (State State, FramesAction Action, List<string> Journal) MakeState(float startDelay, float endDelay, int frames)
    {
        var action = DataAsset.Create<FramesAction>();
        action.m_Frames = frames;
        var state = DataAsset.Create<State>("Play");
        state.m_Action = action;
        state.m_StartDelay = startDelay;
        state.m_EndDelay = endDelay;
        state.onStart += () => action.Journal.Add($"start@{GameTime.FrameCount}");
        state.onEnd += () => action.Journal.Add($"end@{GameTime.FrameCount}");
        return (state, action, action.Journal);
    }

    private static Runner NewRunner() => new SceneObject("runner").AddComponent<Runner>();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoDelayMeansStartActionAndEndWithoutAWait(float delay)
    {
        using var world = new GameWorld();
        var (state, _, journal) = MakeState(delay, delay, 0);
        var routine = NewRunner().StartRoutine(state.DoAction());
        // StartRoutine runs up to the first real wait. A zero or negative delay adds none, so the
        // routine is done before any frame has been stepped.
        Assert.True(routine.IsDone);
        Assert.Equal(["start@0", "action@0", "done@0", "end@0"], journal);
    }

    [Fact]
    public void DelaysFrameTheCallbacksAndTheActionStartsWithOnStart()
    {
        using var world = new GameWorld(0.1f);
        var (state, _, journal) = MakeState(0.5f, 0.3f, 2);
        NewRunner().StartRoutine(state.DoAction());
        world.Host.RunFor(2f);
        // At 0.1 s per frame, the 0.5 s start delay ends on frame 5, the two action frames lead to
        // 7, and the 0.3 s end delay adds three more, giving 10.
        Assert.Equal(["start@5", "action@5", "done@7", "end@10"], journal);
    }

    [Fact]
    public void TwoRunsOfOneStateAreIndependentRoutinesSharingTheActionsFields()
    {
        using var world = new GameWorld();
        var (state, action, journal) = MakeState(0f, 0f, 3);
        var runner = NewRunner();
        var first = runner.StartRoutine(state.DoAction());
        world.Host.Step();
        // The second run starts one frame after the first and lasts equally long, so it is still
        // going when the first finishes.
        var second = runner.StartRoutine(state.DoAction());
        world.Host.RunUntil(() => first.IsDone, 1f);
        Assert.False(second.IsDone);
        world.Host.RunUntil(() => second.IsDone, 1f);
        Assert.Equal(2, action.Runs);
        Assert.Equal(2, journal.Count(e => e.StartsWith("end@", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEndSubscriberMayRedirectTheChainBeforeTheDriverReadsIt()
    {
        using var world = new GameWorld();
        var (state, _, _) = MakeState(0f, 0f, 1);
        var elsewhere = DataAsset.Create<State>("LevelFail");
        state.m_NextState = DataAsset.Create<State>("LevelComplete");
        // The next state is replaced from inside onEnd, so whoever drives the chain must read
        // m_NextState only after the routine is done.
        state.onEnd += () => state.m_NextState = elsewhere;
        var routine = NewRunner().StartRoutine(state.DoAction());
        world.Host.RunUntil(() => routine.IsDone, 1f);
        Assert.Same(elsewhere, state.m_NextState);
    }

    [Fact]
    public void ResetRestoresTheActionAndValidationNeedsAPresentReference()
    {
        var state = DataAsset.Create<State>();
        Assert.False(State.MustBeNotNull(state.m_Action));
        var action = DataAsset.Create<FramesAction>();
        action.Runs = 4;
        state.m_Action = action;
        Assert.True(State.MustBeNotNull(state.m_Action));
        state.Reset();
        // State.Reset passes the reset on to its action, which clears Runs from 4 to 0.
        Assert.Equal(0, action.Runs);
    }
}
