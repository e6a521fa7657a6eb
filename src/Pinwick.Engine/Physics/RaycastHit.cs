using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;

    /// <summary>Distance travelled along the cast's direction.</summary>
    public float Distance { get; } = distance;

    public RigidBody? RigidBody => Collider.AttachedBody;
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
