using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Blending and applying pose entries.</summary>
internal static class PoseBlend
{
    /// <summary>The entry between <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/> (channels of <paramref name="b"/>).</summary>
    public static PoseEntry Between(PoseEntry a, PoseEntry b, float t) => new(
        b.Path,
        Blend(a.Position, b.Position, t),
        b.Rotation is { } r ? Quaternion.Slerp(a.Rotation ?? r, r, t) : null,
        Blend(a.Scale, b.Scale, t));

    /// <summary>The current local values of <paramref name="transform"/> in the channels of <paramref name="shape"/>.</summary>
    public static PoseEntry Capture(Transform transform, PoseEntry shape) => new(
        shape.Path,
        shape.Position.HasValue ? transform.LocalPosition : null,
        shape.Rotation.HasValue ? transform.LocalRotation : null,
        shape.Scale.HasValue ? transform.LocalScale : null);

    public static void Apply(Transform transform, PoseEntry entry)
    {
        if (entry.Position is { } p) transform.LocalPosition = p;
        if (entry.Rotation is { } r) transform.LocalRotation = r;
        if (entry.Scale is { } s) transform.LocalScale = s;
    }

    private static Vector3? Blend(Vector3? a, Vector3? b, float t) => b is { } to ? Vector3.Lerp(a ?? to, to, t) : null;
}
