namespace Pinwick.Engine;

/// <summary>
/// A subsystem hooked into the frame loop (input, physics, cameras, interface…).
/// A host lists a world's systems, in the order they run in every phase (<see cref="HeadlessHost"/>).
/// </summary>
public abstract class WorldSystem
{
    /// <summary>Phase 1: read input and raise input events.</summary>
    public virtual void Input() { }

    /// <summary>Phase 2, once per fixed step after the behaviours' physics-step callbacks and routines.</summary>
    public virtual void PhysicsStep(float fixedDelta) { }

    /// <summary>Phase 3, after the late-frame callbacks (camera brain).</summary>
    public virtual void LateFrame() { }

    /// <summary>Called when a scene object is destroyed, before its components are marked destroyed.</summary>
    public virtual void ObjectDestroyed(SceneObject obj) { }
}
