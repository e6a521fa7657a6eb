/*
 * Offers two ways on from a failed level. OnClickContinue goes through a rewarded advertisement
 * and calls RestartLevel with the continue flag set, while OnClickRestartBtn only puts the game
 * manager into its RestartLevel state.
 */
using Pinwick.Core.UI;
using Pinwick.Core.Utilities;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The failed screen: continue after a rewarded advertisement, or restart (offered 3 seconds after it shows).</summary>
public sealed class FailedScreen : LoopScreen<FailedScreen>
{
    public const float RestartDelay = 3f;

    public CoreButton? m_RestartBtn;

    protected override string ShowOn => LevelLoopNames.LevelFail;

    public override void Show()
    {
        var restart = m_RestartBtn;
        // Hidden before the base class shows the screen, so the button is not visible until the
        // delayed call switches it on.
        if (restart != null) restart.SceneObject.SetActive(false);
        base.Show();
        Utilities.DelayedCall(RestartDelay, () =>
        {
            if (restart != null) restart.SceneObject.SetActive(true);
        });
    }

    public void OnClickContinue() => AdsManager.Instance?.ShowRewarded(ContinueAfterAd, null, null);

    public void OnClickRestartBtn()
    {
        LevelEvents.Send("restart_level");
        GameManager.Instance!.m_State = GameManager.State.RestartLevel;
    }

    private static void ContinueAfterAd()
    {
        var game = GameManager.Instance!;
        // Set before RestartLevel, so the flag is already in place when the restart runs.
        game.m_isContinue = true;
        game.RestartLevel();
        LevelEvents.Send("rw_continue_play_mechanic");
    }
}
