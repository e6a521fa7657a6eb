using System.Numerics;

namespace Pinwick.Engine;

/// <summary>A circle; under uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override Area2D Measure(Vector2 center, Vector2 scale) =>
        Area2D.Circle(center, MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y));
}
