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

    // The interface keeps the meshes it rebuilds from its last full pass (moves and activity reach it through the
    // rectangle), so a mesh added or removed starts a new one.
    protected MeshGraphic() => UISystem.HierarchyChanged();

    internal override void DestroyNow()
    {
        base.DestroyNow();
        UISystem.HierarchyChanged();
    }

    public UIMesh Mesh
    {
        get
        {
            RebuildIfNeeded();
            return _mesh;
        }
    }

    public bool IsDirty => _dirty;

    /// <summary>Moves on every <see cref="MarkDirty"/>, for derived data that is worked out apart from the mesh.</summary>
    protected int DirtyVersion { get; private set; }

    public void MarkDirty()
    {
        _dirty = true;
        DirtyVersion++;
    }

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
