/*
 * Builds the cylinder primitive from an axial collider's radius and height, with the height kept
 * at 1e-4 or more.
 */
using Jitter2.Collision.Shapes;

namespace Pinwick.Engine;

/// <summary>A flat-ended cylinder.</summary>
public sealed class CylinderCollider : AxialCollider
{
    private protected override RigidBodyShape CreateAxial(float radius, float height) =>
        new CylinderShape(Positive(height), radius);
}
