namespace Pinwick.Engine.UI;

/// <summary>
/// A graphic drawn from a mesh that the derived class builds. The mesh is rebuilt when marked dirty or when the
/// rectangle changes, at the interface's end-of-frame pass or when <see cref="Mesh"/> is read.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly UIMesh _mesh = new();
    private bool _dirty = true;
    private UIRect _builtRect;

    public UIMesh Mesh
    {
        get
        {
            RebuildIfNeeded();
            return _mesh;
        }
    }

    public bool IsDirty => _dirty;

    public void MarkDirty() => _dirty = true;

    /// <summary>Fills the cleared mesh, in local pixels around the pivot.</summary>
    protected abstract void BuildMesh(UIMesh mesh);

    internal void RebuildIfNeeded()
    {
        var rect = RectTransform.Rect;
        if (!_dirty && rect == _builtRect) return;
        _dirty = false;
        _builtRect = rect;
        _mesh.Clear();
        BuildMesh(_mesh);
    }
}
