using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Core.LevelLoop;

/// <summary>The work of a level-loop state; one asset per concrete action, shared by the states that use it.</summary>
public abstract class StateAction : DataAsset
{
    /// <summary>A new routine that does the state's work and ends when the state may end.</summary>
    public abstract IEnumerator Action();

    /// <summary>Restores the action's run-time flags and the state links it rewrites.</summary>
    public virtual void Reset() { }
}
