/*
 * Loads the level's scene across frames while publishing its progress, then creates the in-game
 * currencies and settles which wait comes next.
 */
using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.LevelLoop;

/// <summary>"LevelSetup": loads the current level additively and makes it active; skips the tap once it was passed.</summary>
public sealed class ActionLevelSetup : StateAction
{
    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.LevelSetingUp;
        // In debug mode a test scene that is already loaded takes the level's place, so no load
        // runs.
        if (!(game.m_IsDebug && SceneManager.IsLoaded(GameManager.TestLevelScene)))
        {
            var load = SceneManager.LoadAdditiveAsync(game.GetCurrentLevel());
            while (!load.IsDone)
            {
                game.m_LevelLoadProgression = load.Progress;
                yield return null;
            }
            SceneManager.SetActiveScene(load.Scene!);
        }
        PlayerData.Instance!.CreateInGameCurrencies();
        var tap = (ActionWaitTapToPlay)LevelLoopNames.Get(LevelLoopNames.WaitTapToPlay)!.m_Action;
        // The tap flag stays set until ActionWaitTapToPlay.Reset clears it and restores the tap
        // wait as this state's successor.
        if (tap.m_IsTapToPlayPassed) game.m_CurrentLevelState!.m_NextState = LevelLoopNames.Get(LevelLoopNames.WaitPlayerAct);
    }
}
