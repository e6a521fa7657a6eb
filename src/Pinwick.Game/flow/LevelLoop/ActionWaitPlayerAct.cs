using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.LevelLoop;

/// <summary>"WaitPlayerAct": waits for the waiting screen's play button, unless switched off.</summary>
public sealed class ActionWaitPlayerAct : StateAction
{
    public bool m_IsActive = true;

    public override IEnumerator Action()
    {
        if (!m_IsActive) yield break;
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.WaitingPlayerAct;
        while (!game.m_IsPlayerAct) yield return null;
        game.m_IsPlayerAct = false;
    }
}
