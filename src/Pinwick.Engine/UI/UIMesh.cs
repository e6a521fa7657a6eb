using System.Runtime.InteropServices;

namespace Pinwick.Engine.UI;

/// <summary>Coloured triangles in a graphic's local pixels, filled by a <see cref="MeshGraphic"/>.</summary>
public sealed class UIMesh
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public IReadOnlyList<UIVertex> Vertices => _vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public int TriangleCount => _indices.Count / 3;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c)
    {
        int at = _vertices.Count;
        var v = Grow(_vertices, 3);
        v[0] = a;
        v[1] = b;
        v[2] = c;
        AddIndices(at, [0, 1, 2]);
    }

    /// <summary>Adds a quad of corners in order around it, as the two triangles a-b-c and c-d-a.</summary>
    public void AddQuad(UIVertex a, UIVertex b, UIVertex c, UIVertex d)
    {
        int at = _vertices.Count;
        var v = Grow(_vertices, 4);
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = d;
        AddIndices(at, [0, 1, 2, 2, 3, 0]);
    }

    public void AddQuad(ReadOnlySpan<UIVertex> corners)
    {
        if (corners.Length != 4) throw new ArgumentException("A quad needs exactly four corners.", nameof(corners));
        AddQuad(corners[0], corners[1], corners[2], corners[3]);
    }

    private void AddIndices(int first, ReadOnlySpan<int> pattern)
    {
        var into = Grow(_indices, pattern.Length);
        for (int k = 0; k < pattern.Length; k++) into[k] = first + pattern[k];
    }

    // Lengthens the list in place (its storage is kept across clears) and returns the new tail to fill.
    private static Span<T> Grow<T>(List<T> list, int count)
    {
        int at = list.Count;
        CollectionsMarshal.SetCount(list, at + count);
        return CollectionsMarshal.AsSpan(list).Slice(at, count);
    }
}
