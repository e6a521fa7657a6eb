namespace Pinwick.Engine;

/// <summary>
/// The built-in shapes, each sized by its transform's scale:
/// Box a unit cube; Sphere diameter 1; Cylinder diameter 1 and height 1 along Y;
/// Capsule height = scale Y (round ends included) and diameter = the larger of scale X and Z;
/// Plane 1 × 1 in XZ facing +Y; Fan a slice of a round face: the triangle (0, 0), (1, −0.5), (1, 0.5) in XY,
/// 1 deep along Z, with its tip on the object's position. All but the fan are centred on the object's position.
/// </summary>
public enum Primitive
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Fan,
}
