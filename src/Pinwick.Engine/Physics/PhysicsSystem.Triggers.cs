using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Pinwick.Engine;

public sealed partial class PhysicsSystem
{
    private DynamicTree.SweepCastFilterPre? _sweepTriggerPre;
    private DynamicTree.SweepCastFilterPost? _collectSweptTrigger;
    private Collider? _sweeping;

    internal ContactTracker Contacts => _contacts;

    /// <summary>
    /// A dynamic collider that moved further than its own inner radius in one step may have passed a trigger
    /// without ever overlapping it: sweep it along the step's travel and count every trigger it crossed.
    /// </summary>
    private void SweepFastColliders()
    {
        _sweepTriggerPre ??= IsSweptTrigger;
        _collectSweptTrigger ??= CollectSweptTrigger;
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger || collider.Owner is not { IsKinematic: false, IsSleeping: false } body) continue;
            var travel = body.Handle!.Position.ToN() - body.StepStart;
            var bounds = collider.Shape!.WorldBoundingBox;
            var half = (bounds.Max.ToN() - bounds.Min.ToN()) * 0.5f;
            // A flat or freshly scaled-down collider has a zero-thin box: sweep at least a tiny sphere.
            float radius = MathF.Max(MathF.Min(half.X, MathF.Min(half.Y, half.Z)), 1e-4f);
            float distance = travel.Length();
            if (!float.IsFinite(distance) || distance <= radius) continue;
            _sweeping = collider;
            var start = bounds.Center.ToN() - travel;
            _space.DynamicTree.SweepCastSphere(radius, start.ToJ(), (travel / distance).ToJ(), distance, _sweepTriggerPre, _collectSweptTrigger,
                out _, out _, out _, out _, out _);
        }
        _sweeping = null;
    }

    private bool IsSweptTrigger(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var other) && other.IsTrigger && !ReferenceEquals(other.Host, _sweeping!.Host) && !Ignores(_sweeping, other);

    private bool CollectSweptTrigger(DynamicTree.SweepCastResult result)
    {
        if (result.Entity is not null && TryGetCollider(result.Entity, out var other)) _contacts.TouchTrigger(_sweeping!, other);
        return false;
    }

    /// <summary>
    /// The simulation never tests pairs where neither side is dynamic, so overlaps of a trigger with a static or
    /// kinematic collider are checked here. Such a pair needs a body on at least one side. Only colliders that moved
    /// since the last step look around them; a pair where neither side moved keeps its last result (see
    /// <see cref="ContactTracker"/>), so a standing stack or a parked runner costs next to nothing.
    /// </summary>
    private void ScanTriggers()
    {
        foreach (var collider in _colliders) collider.MarkMoved();
        foreach (var scanner in _colliders)
        {
            if (!scanner.Moved || scanner.Host!.MotionType == MotionType.Dynamic) continue;
            _candidates.Clear();
            _space.DynamicTree.Query(_candidates, scanner.Shape!.WorldBoundingBox);
            foreach (var proxy in _candidates)
                if (TryGetCollider(proxy, out var other) && ShouldTest(scanner, other) && Overlaps(scanner, other))
                    _contacts.TouchTrigger(scanner, other, scanned: true);
        }
        _candidates.Clear();
    }

    private static bool IsKinematic(Collider collider) => collider.Owner is not null && collider.Host!.MotionType != MotionType.Dynamic;

    private bool ShouldTest(Collider scanner, Collider other)
    {
        if (!scanner.IsTrigger && !other.IsTrigger) return false;
        if (ReferenceEquals(other.Host, scanner.Host) || other.Host!.MotionType == MotionType.Dynamic) return false;
        if (!IsKinematic(scanner) && !IsKinematic(other)) return false;
        if (Ignores(scanner, other)) return false;
        // when both sides moved, both find each other: test the pair from one side only
        return !other.Moved || other.Id > scanner.Id;
    }

    private static bool Overlaps(Collider a, Collider b)
    {
        var hostA = a.Host!;
        var hostB = b.Host!;
        return NarrowPhase.Overlap(a.Shape!, b.Shape!, hostA.Orientation, hostB.Orientation, hostA.Position, hostB.Position);
    }
}
