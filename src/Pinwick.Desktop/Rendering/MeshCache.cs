using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>The primitive meshes, generated and uploaded once; every shape is drawn from these with its transform.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Mesh _cube = Raylib.GenMeshCube(1f, 1f, 1f);
    private readonly Mesh _sphere = Raylib.GenMeshSphere(0.5f, 14, 20);
    private readonly Mesh _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 20);
    private readonly Mesh _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);

    /// <summary>Raylib's cylinder stands on its base; ours is centred.</summary>
    public static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public Mesh Sphere => _sphere;
    public Mesh Cylinder => _cylinder;

    /// <summary>The mesh of a single-mesh primitive (the capsule is drawn from a cylinder and two spheres).</summary>
    public Mesh For(Primitive shape) => shape switch
    {
        Primitive.Sphere => _sphere,
        Primitive.Cylinder => _cylinder,
        Primitive.Plane => _plane,
        _ => _cube,
    };

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_plane);
    }
}
