using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.LevelLoop;

/// <summary>"Play": reports the level start and waits until gameplay ends the level.</summary>
public sealed class ActionPlay : StateAction
{
    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.Playing;
        GameServices.Publisher.LevelStarted(GameManager.m_CurrentLevelIndex + 1);
        GameStats.RecordLevelStarted();
        while (game.m_State == GameManager.State.Playing) yield return null;
    }
}
