/*
 * Unloads one scene over as many frames as it takes, naming it by m_LastLevelIndex, which
 * ActionLevelFinish records, because ActionNextLevel moves the current index on.
 */
using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.LevelLoop;

/// <summary>"LevelClear": unloads the level that last finished (or a stray test scene outside debug mode).</summary>
public sealed class ActionLevelClear : StateAction
{
    public override IEnumerator Action()
    {
        var game = GameManager.Instance!;
        game.m_State = GameManager.State.ClearingLevel;
        game.m_LevelLoadProgression = 0f;
        string scene = !game.m_IsDebug && SceneManager.IsLoaded(GameManager.TestLevelScene)
            ? GameManager.TestLevelScene
            : game.GetLevel(game.m_LastLevelIndex);
        // When the chosen scene is not loaded there is nothing to unload, so the state only spends
        // one frame and ends.
        if (!SceneManager.IsLoaded(scene))
        {
            yield return null;
            yield break;
        }
        var unload = SceneManager.UnloadAsync(scene);
        while (!unload.IsDone) yield return null;
        yield return null;
    }
}
