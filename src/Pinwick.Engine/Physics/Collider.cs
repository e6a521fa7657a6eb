using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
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
    /// <summary>Whether the collider moved, was rebuilt or changed its kind of motion since the previous step's trigger scan.</summary>
    internal bool Moved = true;
    /// <summary>Set when the collider is (re)built into the simulation; the next scan counts it as moved.</summary>
    internal bool Rebuilt;
    private Vector3 _scanPosition;
    private Quaternion _scanRotation;
    private MotionType _scanMotion;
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

    /// <summary>Compares the host's pose and motion with the previous scan's (a rebuilt collider counts as moved).</summary>
    internal void MarkMoved()
    {
        if (Host is not { } host) return;
        var position = host.Position.ToN();
        var rotation = host.Orientation.ToN();
        var motion = host.MotionType;
        Moved = Rebuilt || motion == MotionType.Dynamic || motion != _scanMotion || position != _scanPosition || rotation != _scanRotation;
        _scanPosition = position;
        _scanRotation = rotation;
        _scanMotion = motion;
        Rebuilt = false;
    }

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
