using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// A flat overlap volume for interface elements, in the XY plane of the object's world position (canvas pixels
/// for interface objects). Scale applies; rotation does not. Pairs where at least one side is a trigger raise
/// <see cref="Behaviour.OnTriggerEnter2D"/> and <see cref="Behaviour.OnTriggerExit2D"/> on both objects.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int _nextId;
    private Physics2DSystem? _system;

    internal readonly int Id = Interlocked.Increment(ref _nextId);

    public bool IsTrigger { get; set; }

    /// <summary>Shift of the volume from the object's position, in its local units.</summary>
    public Vector2 Offset { get; set; }

    internal bool IsRegistered { get; set; }

    /// <summary>The volume in world XY.</summary>
    internal Area2D Area
    {
        get
        {
            var scale = Transform.LossyScale;
            var scale2 = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var position = Transform.Position;
            return Measure(new Vector2(position.X, position.Y) + Offset * new Vector2(scale.X, scale.Y), scale2);
        }
    }

    private protected abstract Area2D Measure(Vector2 center, Vector2 scale);

    protected internal override void OnEnabled()
    {
        _system = World.GetSystem<Physics2DSystem>();
        _system.Add(this);
    }

    protected internal override void OnDisabled() => _system?.Remove(this);
}
