/*
 * Passes the engine's contact callbacks on to delegate fields, so other code can react to this
 * object's contacts without overriding them itself. Each override calls its matching field at once
 * and adds this SceneObject, which lets one handler serve several emitters.
 */
using Pinwick.Engine;

namespace Pinwick.Core.Utilities;

/// <summary>Turns this object's contact callbacks into callbacks others subscribe to, each with the contact and this object.</summary>
public sealed class CollisionEmitter : Behaviour
{
    /// <summary>
    /// These are plain fields, not events: subscribe with +=, since = would drop the other
    /// subscribers.
    /// </summary>
    public Action<Collision, SceneObject>? onCollisionEnter;
    public Action<Collider, SceneObject>? onTriggerEnter;
    public Action<Collision, SceneObject>? onCollisionExit;
    public Action<Collider, SceneObject>? onTriggerExit;
    public Action<Collision, SceneObject>? onCollisionStay;
    public Action<Collider, SceneObject>? onTriggerStay;
    public Action<Collider2D, SceneObject>? onTriggerEnter2D;

    /// <summary>
    /// A field without subscribers is null and is skipped. Handlers run in subscription order, and
    /// an exception in one stops those after it.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision) => onCollisionEnter?.Invoke(collision, SceneObject);
    protected override void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other, SceneObject);
    protected override void OnCollisionExit(Collision collision) => onCollisionExit?.Invoke(collision, SceneObject);
    protected override void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other, SceneObject);
    protected override void OnCollisionStay(Collision collision) => onCollisionStay?.Invoke(collision, SceneObject);
    protected override void OnTriggerStay(Collider other) => onTriggerStay?.Invoke(other, SceneObject);
    protected override void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D?.Invoke(other, SceneObject);
}
