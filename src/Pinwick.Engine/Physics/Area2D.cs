using System.Numerics;

namespace Pinwick.Engine;

/// <summary>An axis-aligned box (half size) or a circle (radius) in world XY.</summary>
internal readonly record struct Area2D(Vector2 Center, Vector2 HalfSize, float Radius, bool IsCircle)
{
    public static Area2D Box(Vector2 center, Vector2 halfSize) => new(center, halfSize, 0f, false);

    public static Area2D Circle(Vector2 center, float radius) => new(center, Vector2.Zero, radius, true);

    /// <summary>True when the two share interior points (edges that only touch do not count).</summary>
    public bool Overlaps(Area2D other)
    {
        if (IsCircle && other.IsCircle)
        {
            float reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) < reach * reach;
        }
        if (!IsCircle && !other.IsCircle)
        {
            var gap = Vector2.Abs(Center - other.Center) - HalfSize - other.HalfSize;
            return gap.X < 0f && gap.Y < 0f;
        }
        var (box, circle) = IsCircle ? (other, this) : (this, other);
        var nearest = Vector2.Clamp(circle.Center, box.Center - box.HalfSize, box.Center + box.HalfSize);
        return Vector2.DistanceSquared(nearest, circle.Center) < circle.Radius * circle.Radius;
    }
}
