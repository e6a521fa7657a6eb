using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pinwick.Engine;

/// <summary>Base of the round volumes that stand along one local axis: X (0), Y (1) or Z (2).</summary>
public abstract class AxialCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Set(ref _height, value);
    }

    public int Direction
    {
        get => _direction;
        set => Set(ref _direction, Math.Clamp(value, 0, 2));
    }

    /// <summary>Turns the primitive's local Y onto the chosen axis.</summary>
    internal override Quaternion AxisRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (along, across) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        return CreateAxial(Positive(_radius * across), MathF.Abs(_height * along));
    }

    /// <summary>The primitive along local Y with the scaled radius and full height.</summary>
    private protected abstract RigidBodyShape CreateAxial(float radius, float height);
}
