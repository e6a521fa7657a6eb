/*
 * Tests the registered 2D colliders pairwise in each fixed step and remembers which pairs overlap.
 * PhysicsStep measures the areas, stamps the overlapping pairs with the step number, ends pairs
 * whose stamp is old, and then announces new ones. Colliders join and leave through Add and
 * Remove, which raise nothing themselves: the exit for a removed collider comes from the next
 * step.
 */
namespace Pinwick.Engine;

/// <summary>
/// Overlap checks between the 2D colliders, once per fixed step: pairs with a trigger raise enter when they start
/// to overlap and exit when they stop (or when either collider is disabled or destroyed).
/// </summary>
public sealed class Physics2DSystem : WorldSystem
{
    private readonly List<Collider2D> _colliders = new();
    private readonly Dictionary<ulong, Overlap> _overlaps = new();
    private readonly List<ulong> _ended = new();
    private readonly List<Overlap> _started = new();
    /// <summary>
    /// Holds at index i the area of _colliders[i] for the current step; entries past the collider
    /// count are leftovers and are not read.
    /// </summary>
    private Area2D[] _areas = new Area2D[16];
    private int _step;

    public int OverlapCount => _overlaps.Count;

    public override void PhysicsStep(float fixedDelta)
    {
        _step++;
        Measure();
        FindOverlaps();
        // Callbacks start only here, after the scan, so one that enables or disables a collider
        // cannot shift _colliders under the loops or break its match with _areas. Exits go out
        // before enters.
        EndStale();
        foreach (var overlap in _started) Raise(overlap, entered: true);
        _started.Clear();
    }

    internal void Add(Collider2D collider)
    {
        if (collider.IsRegistered) return;
        collider.IsRegistered = true;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        if (!collider.IsRegistered) return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
    }

    private void Measure()
    {
        // Grows at least twofold: a 17th collider takes 16 slots to 32, while 40 colliders at once
        // give 40.
        if (_areas.Length < _colliders.Count) _areas = new Area2D[Math.Max(_colliders.Count, _areas.Length * 2)];
        for (int i = 0; i < _colliders.Count; i++) _areas[i] = _colliders[i].Area;
    }

    private void FindOverlaps()
    {
        int n = _colliders.Count;
        // Visits each pair once, n(n-1)/2 in all, so 16 colliders make 120 pairs. The cheap
        // trigger test comes before the area test.
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!_areas[i].Overlaps(_areas[j])) continue;
                // List order can differ from id order, because a collider enabled again goes to
                // the end. Without the swap one pair could get two keys, and so a false exit and
                // enter.
                if (a.Id > b.Id) (a, b) = (b, a);
                Touch(a, b);
            }
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        // The lower id fills the high 32 bits: ids 3 and 7 give 3 * 2^32 + 7 = 12884901895.
        ulong key = ((ulong)(uint)a.Id << 32) | (uint)b.Id;
        if (_overlaps.TryGetValue(key, out var overlap))
        {
            overlap.Seen = _step;
            return;
        }
        overlap = new Overlap(a, b) { Seen = _step };
        _overlaps.Add(key, overlap);
        _started.Add(overlap);
    }

    private void EndStale()
    {
        // Keys are gathered first because the callbacks and removals should not run while the
        // dictionary is being enumerated.
        foreach (var (key, overlap) in _overlaps)
            if (overlap.Seen != _step || !overlap.A.IsRegistered || !overlap.B.IsRegistered) _ended.Add(key);
        foreach (var key in _ended)
        {
            var overlap = _overlaps[key];
            // Removed before the callbacks run, so OverlapCount no longer includes the pair when
            // they read it.
            _overlaps.Remove(key);
            Raise(overlap, entered: false);
        }
        _ended.Clear();
    }

    private static void Raise(Overlap overlap, bool entered)
    {
        Deliver(overlap.A.SceneObject, overlap.B, entered);
        Deliver(overlap.B.SceneObject, overlap.A, entered);
    }

    private static void Deliver(SceneObject obj, Collider2D other, bool entered)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            try
            {
                if (entered) behaviour.OnTriggerEnter2D(other);
                else behaviour.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                World.Current.ReportException(obj.Name, ex);
            }
        }
    }

    private sealed class Overlap(Collider2D a, Collider2D b)
    {
        public Collider2D A { get; } = a;
        public Collider2D B { get; } = b;
        public int Seen;
    }
}
