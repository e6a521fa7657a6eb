using System.Numerics;

namespace Pinwick.Engine;

/// <summary>An axis-aligned rectangle of <see cref="Size"/> (full width and height).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Area2D Measure(Vector2 center, Vector2 scale) => Area2D.Box(center, Vector2.Abs(Size) * scale * 0.5f);
}
