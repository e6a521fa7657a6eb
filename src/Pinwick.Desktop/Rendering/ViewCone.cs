using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>
/// The space a perspective camera sees, as its near and far distances and four side planes, for skipping shapes
/// that cannot show. Orthographic cameras skip nothing.
/// </summary>
public readonly struct ViewCone
{
    private readonly Vector3 _eye, _forward, _left, _right, _top, _bottom;
    private readonly float _near, _far;
    private readonly bool _culls;

    public ViewCone(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fieldOfView, float aspect, float near, float far, bool orthographic)
    {
        _eye = eye;
        _forward = forward;
        _near = near;
        _far = far;
        _culls = !orthographic;
        float tanY = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad), tanX = tanY * aspect;
        // outward normals: a point on a side plane at distance d along the view is d × (forward + side × tan)
        _right = Vector3.Normalize(right - forward * tanX);
        _left = Vector3.Normalize(-right - forward * tanX);
        _top = Vector3.Normalize(up - forward * tanY);
        _bottom = Vector3.Normalize(-up - forward * tanY);
    }

    public static ViewCone Of(Camera camera, float aspect)
    {
        var t = camera.Transform;
        return new ViewCone(t.Position, t.Forward, t.Right, t.Up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, camera.Orthographic);
    }

    /// <summary>False only when the whole sphere lies outside the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        if (!_culls) return true;
        var rel = centre - _eye;
        float depth = Vector3.Dot(rel, _forward);
        if (depth < _near - radius || depth > _far + radius) return false;
        return Vector3.Dot(rel, _right) <= radius && Vector3.Dot(rel, _left) <= radius
            && Vector3.Dot(rel, _top) <= radius && Vector3.Dot(rel, _bottom) <= radius;
    }

    /// <summary>A sphere around a primitive of the given scale (centred, as every primitive is).</summary>
    public static float BoundingRadius(Primitive shape, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        if (shape == Primitive.Capsule) s.Y = MathF.Max(s.Y, MathF.Max(s.X, s.Z));
        return shape == Primitive.Fan ? s.Length() : 0.5f * s.Length(); // a fan reaches out from its tip
    }
}
