using System.Numerics;

namespace Pinwick.Engine;

/// <summary>One solid contact as seen from one of its two colliders.</summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, null when it is static.</summary>
    public RigidBody? RigidBody => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit direction in which this side is pushed away from the other.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other side's, at the time of the step.</summary>
    public Vector3 RelativeVelocity { get; }
}
