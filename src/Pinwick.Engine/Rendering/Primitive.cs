namespace Pinwick.Engine;

/// <summary>
/// The built-in shapes, each sized by its transform's scale:
/// Box a unit cube; Sphere diameter 1; Cylinder diameter 1 and height 1 along Y;
/// Capsule height = scale Y (round ends included) and diameter = the larger of scale X and Z;
/// Plane 1 × 1 in XZ facing +Y. All are centred on the object's position.
/// </summary>
public enum Primitive
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
