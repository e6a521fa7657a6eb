using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Pinwick.Engine;

public sealed partial class PhysicsSystem
{
    internal ContactTracker Contacts => _contacts;

    /// <summary>
    /// The simulation never tests pairs where neither side is dynamic, so triggers on static or kinematic colliders
    /// are checked here against the other static and kinematic colliders (at least one side must have a body).
    /// </summary>
    private void ScanTriggers()
    {
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger || trigger.Host!.MotionType == MotionType.Dynamic) continue;
            _candidates.Clear();
            _space.DynamicTree.Query(_candidates, trigger.Shape!.WorldBoundingBox);
            foreach (var proxy in _candidates)
                if (TryGetCollider(proxy, out var other) && ShouldTest(trigger, other) && Overlaps(trigger, other))
                    _contacts.TouchTrigger(trigger, other);
        }
        _candidates.Clear();
    }

    private static bool ShouldTest(Collider trigger, Collider other)
    {
        if (ReferenceEquals(other.Host, trigger.Host) || other.Host!.MotionType == MotionType.Dynamic) return false;
        if (trigger.Owner is null && other.Owner is null) return false;
        return !other.IsTrigger || other.Id > trigger.Id;
    }

    private static bool Overlaps(Collider a, Collider b)
    {
        var hostA = a.Host!;
        var hostB = b.Host!;
        return NarrowPhase.Overlap(a.Shape!, b.Shape!, hostA.Orientation, hostB.Orientation, hostA.Position, hostB.Position);
    }
}
