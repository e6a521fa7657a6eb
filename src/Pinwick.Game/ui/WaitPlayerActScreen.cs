using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The waiting screen: its play button is the player's first act, which starts the run.</summary>
public sealed class WaitPlayerActScreen : LoopScreen<WaitPlayerActScreen>
{
    protected override string ShowOn => LevelLoopNames.WaitPlayerAct;

    public void OnClickPlayBtn()
    {
        if (GameManager.Instance is { } game) game.m_IsPlayerAct = true;
    }
}
