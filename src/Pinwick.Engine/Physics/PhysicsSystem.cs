using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Pinwick.Engine;

/// <summary>
/// The simulation behind <see cref="RigidBody"/> and <see cref="Collider"/>. Each fixed step: colliders and bodies
/// catch up with their transforms, the simulation steps, dynamic bodies write back, then contact and trigger
/// enter/stay/exit callbacks run. A collider that is disabled or destroyed leaves the simulation at once; the
/// other side of each of its contacts then gets an exit at the next step.
/// </summary>
public sealed partial class PhysicsSystem : WorldSystem, IDisposable
{
    private readonly JWorld _space = new();
    private readonly Dictionary<RigidBodyShape, Collider> _shapes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly ContactTracker _contacts = new(Overlaps);
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public PhysicsSystem()
    {
        _space.NarrowPhaseFilter = new ContactFilter(this);
        _space.BroadPhaseFilter = new LayerFilter(this);
        // contacts solved in a repeatable order: the same seed replays the same run
        _space.SolveMode = Jitter2.SolveMode.Deterministic;
        Gravity = new Vector3(0f, -9.81f, 0f);
    }

    public Vector3 Gravity
    {
        get => _space.Gravity.ToN();
        set => _space.Gravity = value.ToJ();
    }

    public int BodyCount => _bodies.Count;

    public int ColliderCount => _colliders.Count;

    /// <summary>Bodies in the simulation (one static body per collider without a rigid body), less the library's fixed anchor body.</summary>
    internal int SimulatedBodyCount => _space.RigidBodies.Count - 1;

    public override void PhysicsStep(float fixedDelta)
    {
        Refresh();
        foreach (var body in _bodies) body.BeforeStep(fixedDelta);
        bool simulate = NeedsSimulation(fixedDelta);
        _movedStatics.Clear();
        if (simulate) _space.Step(fixedDelta, false);
        foreach (var body in _bodies) body.AfterStep();
        // Skipped, the simulation would only have moved the kinematic bodies, which land on their targets above;
        // the broad phase still has to learn where they went.
        if (!simulate) _space.DynamicTree.Update(false, fixedDelta);
        SweepFastColliders();
        ScanTriggers();
        _contacts.Dispatch();
    }

    public override void ObjectDestroyed(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is Collider collider) RemoveCollider(collider);
            else if (component is RigidBody body) RemoveBody(body);
        }
    }

    public void Dispose() => _space.Dispose();

    // --- registration --------------------------------------------------------------

    internal void AddCollider(Collider collider)
    {
        if (collider.IsRegistered) return;
        _colliders.Add(collider);
        Attach(collider, FindOwner(collider));
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.IsRegistered || _space.IsDisposed) return;
        Detach(collider);
        _colliders.Remove(collider);
    }

    internal void AddBody(RigidBody body)
    {
        if (body.Handle is not null) return;
        _bodies.Add(body);
        body.Bind(_space.CreateRigidBody());
        foreach (var collider in _colliders) Rehome(collider);
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.Handle is null || _space.IsDisposed) return;
        var handle = body.Handle;
        body.Unbind();
        _bodies.Remove(body);
        foreach (var collider in _colliders)
            if (ReferenceEquals(collider.Host, handle)) Detach(collider);
        _space.Remove(handle);
        foreach (var collider in _colliders)
            if (!collider.IsRegistered) Attach(collider, FindOwner(collider));
    }

    internal void MaterialChanged(Collider collider)
    {
        if (collider.Host is { } host) ApplyMaterial(host);
    }

    internal bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape shape && _shapes.TryGetValue(shape, out collider!)) return true;
        collider = null!;
        return false;
    }

    /// <summary>Brings colliders up to date with their transforms and authored values (also run before casts).</summary>
    internal void Refresh()
    {
        foreach (var collider in _colliders)
        {
            // Bodies coming and going re-home their colliders themselves; only a change of parents can move a
            // collider to another body unseen.
            var owner = collider.OwnerUnsure ? FindOwner(collider) : collider.Owner;
            collider.OwnerUnsure = false;
            int stamp = collider.Transform.WorldStamp;
            if (!collider.Dirty && ReferenceEquals(owner, collider.Owner) && stamp == collider.SeenStamp) continue;
            collider.SeenStamp = stamp;
            var frame = owner?.Transform ?? collider.Transform;
            if (collider.Dirty || !ReferenceEquals(owner, collider.Owner) || ColliderPose.Measure(collider, frame) != collider.BuiltPose)
            {
                Detach(collider);
                Attach(collider, owner);
            }
            else if (owner is null) FollowStatic(collider);
        }
    }

    private void Rehome(Collider collider)
    {
        var owner = FindOwner(collider);
        if (ReferenceEquals(owner, collider.Owner)) return;
        Detach(collider);
        Attach(collider, owner);
    }

    private static RigidBody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody>();
            if (body is not null && body.Handle is not null) return body;
        }
        return null;
    }

    private void Attach(Collider collider, RigidBody? owner)
    {
        var frame = owner?.Transform ?? collider.Transform;
        var pose = ColliderPose.Measure(collider, frame);
        var shape = BuildShape(collider, pose);
        JBody host;
        if (owner is null)
        {
            host = _space.CreateRigidBody();
            host.MotionType = MotionType.Static;
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.HostPosition = collider.Transform.Position;
            collider.HostRotation = collider.Transform.Rotation;
            host.Position = collider.HostPosition.ToJ();
            host.Orientation = collider.HostRotation.ToJ();
            _movedStatics.Add(collider);
        }
        else
        {
            host = owner.Handle!;
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.RefreshMass();
        }
        collider.Shape = shape;
        collider.Host = host;
        collider.Owner = owner;
        RequestStep();
        collider.BuiltPose = pose;
        collider.Dirty = false;
        collider.Rebuilt = true;
        _shapes[shape] = collider;
        ApplyMaterial(host);
    }

    private void Detach(Collider collider)
    {
        if (collider.Shape is not { } shape || collider.Host is not { } host) return;
        _shapes.Remove(shape);
        if (collider.Owner is null) _space.Remove(host);
        else if (host.IsValid)
        {
            host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Owner.RefreshMass();
        }
        collider.Shape = null;
        collider.Host = null;
        collider.Owner = null;
        RequestStep();
    }

    private static RigidBodyShape BuildShape(Collider collider, ColliderPose pose)
    {
        var primitive = collider.CreatePrimitive(pose.Scale);
        if (pose.Offset == Vector3.Zero && pose.Rotation == Quaternion.Identity) return primitive;
        return new TransformedShape(primitive, pose.Offset.ToJ(), JMatrix.CreateFromQuaternion(pose.Rotation.ToJ()));
    }

    /// <summary>A body takes the surface of its first collider.</summary>
    private void ApplyMaterial(JBody host)
    {
        foreach (var shape in host.Shapes)
        {
            if (!_shapes.TryGetValue(shape, out var collider)) continue;
            var material = collider.EffectiveMaterial;
            host.Friction = MathF.Max(material.Friction, 0f);
            host.Restitution = Math.Clamp(material.Bounciness, 0f, 1f);
            return;
        }
    }

    private void FollowStatic(Collider collider)
    {
        var t = collider.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position == collider.HostPosition && rotation == collider.HostRotation) return;
        collider.HostPosition = position;
        collider.HostRotation = rotation;
        collider.Host!.Position = position.ToJ();
        collider.Host.Orientation = rotation.ToJ();
        _movedStatics.Add(collider);
    }
}
