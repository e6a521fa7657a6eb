using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.LevelLoop;

/// <summary>"Finish": chooses the complete or the fail state by the coarse state and records the finished level.</summary>
public sealed class ActionLevelFinish : StateAction
{
    /// <summary>Where to go after a completed level (authored).</summary>
    public State? m_CompleteState;

    /// <summary>Where to go otherwise (authored).</summary>
    public State? m_FailState;

    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        while (game.m_State == GameManager.State.Finishing) yield return null;
        game.m_isContinue = false;
        game.m_CurrentLevelState!.m_NextState = game.m_State == GameManager.State.Completed ? m_CompleteState : m_FailState;
        yield return null;
        game.m_LastLevelIndex = GameManager.m_CurrentLevelIndex;
    }

    /// <summary>"Finish" has no next state until the finish chooses one.</summary>
    public override void Reset()
    {
        var finish = LevelLoopNames.Get(LevelLoopNames.Finish);
        if (finish is not null) finish.m_NextState = null;
    }
}
