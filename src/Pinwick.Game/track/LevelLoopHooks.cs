using Pinwick.LevelLoop;

namespace Pinwick.Game;

/// <summary>Adds and removes a level object's handler on the start or end of a named level-loop state.</summary>
internal static class LevelLoopHooks
{
    public static void OnStart(string state, Action handler)
    {
        if (LevelLoopNames.Get(state) is { } s) s.onStart += handler;
    }

    public static void OnEnd(string state, Action handler)
    {
        if (LevelLoopNames.Get(state) is { } s) s.onEnd += handler;
    }

    public static void RemoveStart(string state, Action handler)
    {
        if (LevelLoopNames.Get(state) is { } s) s.onStart -= handler;
    }

    public static void RemoveEnd(string state, Action handler)
    {
        if (LevelLoopNames.Get(state) is { } s) s.onEnd -= handler;
    }
}
