using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>Links a trigger collider's object to the track or mini-game component that owns the collider.</summary>
public sealed class PathFinder : Behaviour
{
    public Behaviour? m_TargetScript;

    /// <summary>The wanted component on the target's object, or none.</summary>
    public T? Target<T>() where T : class =>
        Alive(m_TargetScript) ? m_TargetScript!.GetComponent<T>() : null;
}
