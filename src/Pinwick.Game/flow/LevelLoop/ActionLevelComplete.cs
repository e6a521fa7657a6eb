using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.LevelLoop;

/// <summary>"LevelComplete": reports the completed level and waits for the completed screen's next-level call.</summary>
public sealed class ActionLevelComplete : StateAction
{
    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.Completed;
        GameServices.Publisher.LevelCompleted(GameManager.m_CurrentLevelIndex + 1);
        GameStats.RecordLevelCompleted();
        while (game.m_State == GameManager.State.Completed) yield return null;
    }
}
