using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Queries against the colliders of the running world. Triggers are skipped unless asked for; the layer mask
/// holds one bit per object layer (0–31). Colliders are brought up to date with their transforms first.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        System.Raycast(origin, direction, maxDistance, layerMask, includeTriggers, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        bool includeTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        System.RaycastAll(origin, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>The first collider met by a sphere of <paramref name="radius"/> swept along the direction.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false) =>
        System.SphereCast(origin, radius, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>The object of the nearest solid collider under the ray (a touch's picked object), or null.</summary>
    public static SceneObject? Pick(Ray ray) => Raycast(ray, out var hit) ? hit.SceneObject : null;

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var results = new List<Collider>();
        System.OverlapSphere(center, radius, layerMask, includeTriggers, results);
        return results.ToArray();
    }

    /// <summary>Allocation-free form: appends to <paramref name="results"/> and returns how many were added.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false) =>
        System.OverlapSphere(center, radius, layerMask, includeTriggers, results);

    /// <summary>Colliders of the two layers never touch or trigger each other (off again with <paramref name="ignore"/> false).</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>A mask with the bits of the given layers set.</summary>
    public static int LayerMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << (layer & 31);
        return mask;
    }

    private static PhysicsSystem System => World.GetSystem<PhysicsSystem>();
}
