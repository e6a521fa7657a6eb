/*
 * Gives the level-loop actions shared names for finding each other's states, so that one can
 * redirect m_NextState or read another's action.
 */
using Pinwick.Core.LevelLoop;

namespace Pinwick.LevelLoop;

/// <summary>The state names that code looks up in the level-loop database.</summary>
public static class LevelLoopNames
{
    public const string LevelClear = "LevelClear";
    public const string LevelSetup = "LevelSetup";
    public const string WaitTapToPlay = "WaitTapToPlay";
    public const string WaitPlayerAct = "WaitPlayerAct";
    public const string Play = "Play";
    public const string Finish = "Finish";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFail = "LevelFail";

    /// <summary>
    /// Returns null while the database has no instance, which is why the Reset methods test the
    /// result.
    /// </summary>
    public static State? Get(string name) => LevelLoopStateDB.Instance?.GetItem(name);
}
