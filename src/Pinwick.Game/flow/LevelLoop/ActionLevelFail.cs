using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.LevelLoop;

/// <summary>"LevelFail": reports the failed level and waits for the failed screen's restart.</summary>
public sealed class ActionLevelFail : StateAction
{
    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.Failed;
        GameServices.Publisher.LevelFailed(GameManager.m_CurrentLevelIndex + 1);
        GameStats.RecordLevelFailed();
        while (game.m_State == GameManager.State.Failed) yield return null;
    }
}
