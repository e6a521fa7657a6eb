using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Opaque shapes gathered by mesh over a frame and drawn with one instanced call per mesh. Each instance is its
/// Raylib model matrix with the colour written into the bottom row, which an affine matrix leaves (0, 0, 0, 1):
/// red, green and blue, then the alpha plus 2 when the shape is unlit. The instanced shader reads it back.
/// </summary>
internal sealed unsafe class ShapeBatches
{
    private readonly Dictionary<uint, (Mesh Mesh, List<Matrix4x4> Instances)> _byMesh = new();

    public void Add(Mesh mesh, in Matrix4x4 raylibModel, Pinwick.Engine.Color color, bool unlit)
    {
        if (!_byMesh.TryGetValue(mesh.VaoId, out var batch))
        {
            batch = (mesh, new List<Matrix4x4>());
            _byMesh.Add(mesh.VaoId, batch);
        }
        var packed = raylibModel;
        packed.M41 = color.R;
        packed.M42 = color.G;
        packed.M43 = color.B;
        packed.M44 = color.A + (unlit ? 2f : 0f);
        batch.Instances.Add(packed);
    }

    /// <summary>Draws every batch and empties it.</summary>
    public void Draw(Material material)
    {
        foreach (var (mesh, instances) in _byMesh.Values)
        {
            if (instances.Count == 0) continue;
            fixed (Matrix4x4* first = CollectionsMarshal.AsSpan(instances)) Raylib.DrawMeshInstanced(mesh, material, first, instances.Count);
            instances.Clear();
        }
    }
}
