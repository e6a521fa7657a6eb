using System.Numerics;

namespace Pinwick.Engine;

/// <summary>A point on a spline in world space: where it is, where the path heads, and its up and right.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Tangent, Vector3 Up, Vector3 Right)
{
    /// <summary>The rotation looking along the path with its up.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Tangent, Up);
}
