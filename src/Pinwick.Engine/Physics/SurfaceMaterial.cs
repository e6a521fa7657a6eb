namespace Pinwick.Engine;

/// <summary>Friction and bounciness of a collider's surface.</summary>
public sealed class SurfaceMaterial(float friction = SurfaceMaterial.DefaultFriction, float bounciness = 0f)
{
    public const float DefaultFriction = 0.6f;

    /// <summary>Used by colliders without a material of their own.</summary>
    public static SurfaceMaterial Default { get; } = new();

    public float Friction { get; set; } = friction;

    /// <summary>0 keeps no speed after an impact, 1 keeps it all.</summary>
    public float Bounciness { get; set; } = bounciness;
}
