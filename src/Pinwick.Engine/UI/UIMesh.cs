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
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _indices.AddRange([at, at + 1, at + 2]);
    }

    /// <summary>Adds a quad of corners in order around it, as the two triangles a-b-c and c-d-a.</summary>
    public void AddQuad(UIVertex a, UIVertex b, UIVertex c, UIVertex d)
    {
        int at = _vertices.Count;
        _vertices.AddRange([a, b, c, d]);
        _indices.AddRange([at, at + 1, at + 2, at + 2, at + 3, at]);
    }

    public void AddQuad(ReadOnlySpan<UIVertex> corners)
    {
        if (corners.Length != 4) throw new ArgumentException("A quad needs exactly four corners.", nameof(corners));
        AddQuad(corners[0], corners[1], corners[2], corners[3]);
    }
}
