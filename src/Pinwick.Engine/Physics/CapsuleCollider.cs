using Jitter2.Collision.Shapes;

namespace Pinwick.Engine;

/// <summary>A capsule whose <see cref="AxialCollider.Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    private protected override RigidBodyShape CreateAxial(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
}
