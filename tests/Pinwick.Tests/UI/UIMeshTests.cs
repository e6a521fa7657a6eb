/*
 * Pins down how a mesh numbers its vertices as shapes are appended and after it is cleared.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class UIMeshTests
{
    /// <summary>
    /// The x coordinate serves as a label, so the order of vertices can be read back.
    /// </summary>
    private static UIVertex V(float x) => new(new Vector2(x, 0f), Color.White, Vector2.Zero);

    [Fact]
    public void TrianglesAndQuadsIndexTheirOwnVerticesAndACleanedMeshStartsAgainAtZero()
    {
        var mesh = new UIMesh();
        mesh.AddTriangle(V(0), V(1), V(2));
        mesh.AddQuad([V(3), V(4), V(5), V(6)]);
        // The quad's corners start at 3, after the triangle's, and split into 3, 4, 5 and 5, 6, 3.
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6, 3], mesh.Indices);
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f, 6f], mesh.Vertices.Select(v => v.Position.X));
        Assert.Equal(3, mesh.TriangleCount);

        mesh.Clear();
        mesh.AddQuad(V(7), V(8), V(9), V(10));
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Indices);
        Assert.Equal([7f, 8f, 9f, 10f], mesh.Vertices.Select(v => v.Position.X));
        Assert.Throws<ArgumentException>(() => mesh.AddQuad([V(0), V(1), V(2)]));
    }
}
