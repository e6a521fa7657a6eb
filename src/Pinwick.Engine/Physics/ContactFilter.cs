using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinwick.Engine;

/// <summary>
/// Sees every contact the simulation finds: records it for the enter/stay/exit callbacks, and refuses it when
/// either side is a trigger so that triggers never push.
/// </summary>
internal sealed class ContactFilter(PhysicsSystem system) : INarrowPhaseFilter
{
    /// <summary>Solid contacts this far apart still count as touching (the simulation looks slightly ahead).</summary>
    private const float ContactSlop = 0.01f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!system.TryGetCollider(shapeA, out var a) || !system.TryGetCollider(shapeB, out var b)) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (trigger)
        {
            if (penetration >= 0f) system.Contacts.TouchTrigger(a, b);
            return false;
        }
        if (penetration >= -ContactSlop)
        {
            var point = (pointA.ToN() + pointB.ToN()) * 0.5f;
            var relative = shapeA.RigidBody.Velocity.ToN() - shapeB.RigidBody.Velocity.ToN();
            system.Contacts.TouchSolid(a, b, point, normal.ToN(), relative);
        }
        return true;
    }
}
