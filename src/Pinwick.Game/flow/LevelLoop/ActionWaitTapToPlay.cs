using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.LevelLoop;

/// <summary>"WaitTapToPlay": waits for the tap-to-play screen's play button (on the first level of a launch, or every level).</summary>
public sealed class ActionWaitTapToPlay : StateAction
{
    public bool m_IsActiveEveryLoop;
    public bool m_IsTapToPlayPassed;

    public override IEnumerator Action()
    {
        GameManager.Instance!.m_State = GameManager.State.WaitingTapToPlay;
        while (!m_IsTapToPlayPassed) yield return null;
        if (m_IsActiveEveryLoop) Reset();
    }

    /// <summary>Clears the tap and sends "LevelSetup" to this wait again.</summary>
    public override void Reset()
    {
        m_IsTapToPlayPassed = false;
        var setup = LevelLoopNames.Get(LevelLoopNames.LevelSetup);
        if (setup is not null) setup.m_NextState = LevelLoopNames.Get(LevelLoopNames.WaitTapToPlay);
    }
}
