namespace Pinwick.Core.LevelLoop;

/// <summary>All level-loop states; item 0 is where the loop begins.</summary>
public sealed class LevelLoopStateDB : Database<LevelLoopStateDB, State>
{
}
