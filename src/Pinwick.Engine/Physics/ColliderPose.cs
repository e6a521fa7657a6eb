using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Where a collider's primitive sits in the frame of the body that carries it, and its world scale.</summary>
internal readonly record struct ColliderPose(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Measures <paramref name="collider"/> in the frame of <paramref name="frame"/> (its body's or its own transform).</summary>
    public static ColliderPose Measure(Collider collider, Transform frame)
    {
        var chain = Matrix4x4.Identity;
        var rotation = Quaternion.Identity;
        for (var t = collider.Transform; !ReferenceEquals(t, frame) && t is not null; t = t.Parent)
        {
            chain *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            rotation = t.LocalRotation * rotation;
        }
        var offset = Vector3.Transform(collider.Center, chain) * frame.LossyScale;
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        return new ColliderPose(offset, rotation * collider.AxisRotation, scale);
    }
}
