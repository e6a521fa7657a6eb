using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Pinwick.Desktop;

/// <summary>
/// Conversions between the engine (left-handed: +Z forward) and Raylib (right-handed): Z is mirrored, so the
/// picture keeps +X on the right. Raylib takes matrices transposed relative to System.Numerics.
/// </summary>
internal static class RaylibMath
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// The Raylib model matrix for a mesh that is symmetric in Z drawn at an engine world matrix: mirroring on
    /// both sides keeps the triangle winding, so front faces stay front faces.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(Mirror * engineWorld * Mirror);

    /// <summary>A matrix built with System.Numerics in Raylib's space, in Raylib's layout.</summary>
    public static Matrix4x4 ToRaylibLayout(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static RColor ToRaylib(Pinwick.Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static RColor ToRaylib(Pinwick.Engine.Color c, float alpha) => new(c.R8, c.G8, c.B8, (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));
}
