using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Pinwick.Engine;

/// <summary>
/// A solid or trigger volume. It moves with the nearest <see cref="RigidBody"/> on its object or an ancestor;
/// without one it is static (it still follows its transform when moved). Scale from the transform applies.
/// The object's tag is the collider's tag.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int _nextId;
    private SurfaceMaterial? _material;
    private Vector3 _center;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal PhysicsSystem? System;
    internal RigidBodyShape? Shape;
    internal JBody? Host;
    internal RigidBody? Owner;
    internal ColliderPose BuiltPose;
    /// <summary>The transform's world stamp when the collider was last brought up to date.</summary>
    internal int SeenStamp;
    internal Vector3 HostPosition;
    internal Quaternion HostRotation;
    internal bool Dirty;
    /// <summary>Set when the hierarchy above changed: the body this collider moves with may be another one now.</summary>
    internal bool OwnerUnsure = true;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Surface friction and bounciness; null uses <see cref="SurfaceMaterial.Default"/>.</summary>
    public SurfaceMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            System?.MaterialChanged(this);
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    /// <summary>The body this collider moves with, null when static.</summary>
    public RigidBody? AttachedBody => Owner;

    internal SurfaceMaterial EffectiveMaterial => _material ?? SurfaceMaterial.Default;

    internal bool IsRegistered => Shape is not null;

    /// <summary>The primitive in the collider's own axes, sized by the world scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Turns the primitive's long axis (local Y) to the collider's chosen axis.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Dirty = true;
    }

    protected static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);

    protected internal override void OnEnabled()
    {
        System = World.GetSystem<PhysicsSystem>();
        System.AddCollider(this);
    }

    protected internal override void OnDisabled() => System?.RemoveCollider(this);

    internal override void OnHierarchyChanged() => OwnerUnsure = true;
}
