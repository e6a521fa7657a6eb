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
    private readonly Mesh _fan = FanMesh();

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
        Primitive.Fan => _fan,
        _ => _cube,
    };

    /// <summary>
    /// The fan's prism, flat-shaded: two triangle faces and three side quads. Z is mirrored into Raylib's space,
    /// which leaves the prism (symmetric in Z) as it is; each triangle is wound to face away from the middle.
    /// </summary>
    private static Mesh FanMesh()
    {
        Vector3[] corners = [new(0f, 0f, 0f), new(1f, -0.5f, 0f), new(1f, 0.5f, 0f)];
        var front = corners.Select(c => c with { Z = -0.5f }).ToArray();
        var back = corners.Select(c => c with { Z = 0.5f }).ToArray();
        var triangles = new List<(Vector3, Vector3, Vector3)> { (front[0], front[1], front[2]), (back[0], back[1], back[2]) };
        for (int k = 0; k < 3; k++)
        {
            int n = (k + 1) % 3;
            triangles.Add((front[k], front[n], back[n]));
            triangles.Add((front[k], back[n], back[k]));
        }
        var middle = new Vector3(2f / 3f, 0f, 0f);
        var mesh = new Mesh(triangles.Count * 3, triangles.Count);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int t = 0; t < triangles.Count; t++)
        {
            var (a, b, c) = triangles[t];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, (a + b + c) / 3f - middle) < 0f)
            {
                (b, c) = (c, b);
                normal = -normal;
            }
            vertices[3 * t] = a;
            vertices[3 * t + 1] = b;
            vertices[3 * t + 2] = c;
            normals[3 * t] = normals[3 * t + 1] = normals[3 * t + 2] = normal;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_plane);
        Raylib.UnloadMesh(_fan);
    }
}
