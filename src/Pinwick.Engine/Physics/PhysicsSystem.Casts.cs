/*
 * Answers ray, sphere sweep and sphere overlap queries from the simulation's dynamic tree. Each
 * query first calls Refresh, then leaves its mask, trigger choice and, for casts, its ray in
 * fields. The filter methods read those fields when the tree calls them back, so one query must
 * finish before another begins. Proxies are mapped back to colliders through TryGetCollider, and
 * those without one are left out.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pinwick.Engine;

public sealed partial class PhysicsSystem
{
    private readonly List<RaycastHit> _castHits = new();
    /// <summary>
    /// The filter delegates are created on first use and kept, so that repeated casts do not
    /// allocate one each time. They carry no query data, which is why that data sits in the fields
    /// below.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _castPre;
    private DynamicTree.RayCastFilterPost? _collectRay;
    private DynamicTree.SweepCastFilterPre? _sweepPre;
    private int _castMask;
    private bool _castTriggers;
    private Vector3 _castOrigin;
    private Vector3 _castDirection;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, includeTriggers)) return false;
        _castPre ??= AcceptProxy;
        // The direction has unit length, so lambda is a distance in world units: direction (0, 0,
        // 2) becomes (0, 0, 1), and lambda 5 means a hit 5 units from the origin.
        if (!_space.DynamicTree.RayCast(origin.ToJ(), _castDirection.ToJ(), Limit(maxDistance), _castPre, null, out var proxy, out var normal, out float lambda)) return false;
        if (!TryGetCollider(proxy!, out var collider)) return false;
        hit = new RaycastHit(collider, origin + _castDirection * lambda, normal.ToN(), lambda);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        if (!BeginCast(origin, direction, layerMask, includeTriggers)) return [];
        _castPre ??= AcceptProxy;
        _collectRay ??= CollectRayHit;
        _castHits.Clear();
        // The hits arrive through CollectRayHit, which fills _castHits; the call's own results are
        // discarded.
        _space.DynamicTree.RayCast(origin.ToJ(), _castDirection.ToJ(), Limit(maxDistance), _castPre, _collectRay, out _, out _, out _);
        // The tree reports hits in the order it visits its nodes, not by distance.
        _castHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var hits = _castHits.ToArray();
        _castHits.Clear();
        return hits;
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, includeTriggers)) return false;
        _sweepPre ??= AcceptProxy;
        // The radius is raised to at least 1e-4, so a zero or negative one still sweeps a tiny
        // sphere.
        if (!_space.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), origin.ToJ(), _castDirection.ToJ(), Limit(maxDistance), _sweepPre, null,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        if (!TryGetCollider(proxy!, out var collider)) return false;
        hit = new RaycastHit(collider, pointB.ToN(), -normal.ToN(), lambda);
        return true;
    }

    /// <summary>Colliders that overlap the sphere, added to <paramref name="results"/>; returns how many were added.</summary>
    internal int OverlapSphere(Vector3 center, float radius, int layerMask, bool includeTriggers, List<Collider> results)
    {
        // There is no direction to check or normalise, so this does the part of BeginCast it needs
        // by itself.
        Refresh();
        _castMask = layerMask;
        _castTriggers = includeTriggers;
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var reach = new JVector(radius);
        var box = new JBoundingBox((center.ToJ() - reach), center.ToJ() + reach);
        _candidates.Clear();
        // The tree compares bounding boxes only, so a collider near a corner of the cube around
        // the sphere can be a candidate without touching it. The exact shape test below drops
        // those.
        _space.DynamicTree.Query(_candidates, box);
        int added = 0;
        var position = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (!AcceptProxy(proxy) || !TryGetCollider(proxy, out var collider)) continue;
            var host = collider.Host!;
            if (!NarrowPhase.Overlap(sphere, collider.Shape!, JQuaternion.Identity, host.Orientation, position, host.Position)) continue;
            // The list is not cleared first, so the caller's earlier entries stay and only the new
            // ones are counted.
            results.Add(collider);
            added++;
        }
        _candidates.Clear();
        return added;
    }

    private bool BeginCast(Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers)
    {
        // The limit is on the squared length, so directions shorter than 1e-6, zero included, are
        // refused before Normalize divides by the length. The callers then report no hit.
        if (direction.LengthSquared() < 1e-12f) return false;
        Refresh();
        _castOrigin = origin;
        _castDirection = Vector3.Normalize(direction);
        _castMask = layerMask;
        _castTriggers = includeTriggers;
        return true;
    }

    /// <summary>
    /// The mask has one bit per layer: layer 3 tests bit value 8, and a mask of -1 accepts all 32.
    /// The &amp; 31 keeps the shift in range.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var collider)
        && (_castTriggers || !collider.IsTrigger)
        && (_castMask & (1 << (collider.SceneObject.Layer & 31))) != 0;

    private bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        if (result.Entity is not null && TryGetCollider(result.Entity, out var collider))
            _castHits.Add(new RaycastHit(collider, _castOrigin + _castDirection * result.Lambda, result.Normal.ToN(), result.Lambda));
        // Refusing each hit after recording it keeps the tree searching; an accepted hit would
        // shorten the ray and hide those behind it.
        return false;
    }

    /// <summary>
    /// Infinity and NaN become the largest finite float, and a negative distance becomes 0.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(maxDistance, 0f) : float.MaxValue;
}
