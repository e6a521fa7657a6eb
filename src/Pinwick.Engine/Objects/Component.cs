namespace Pinwick.Engine;

/// <summary>A part attached to a scene object. Created only through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    protected Component() : base(string.Empty) { }

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name: reading follows a renamed object, writing renames it.</summary>
    public override string Name
    {
        get => _owner?.Name ?? string.Empty;
        set
        {
            if (_owner is not null) _owner.Name = value;
        }
    }

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Called by the engine when the object, or an object above it, got a new parent, or its activity in the hierarchy changed.</summary>
    internal virtual void OnHierarchyChanged() { }

    /// <summary>Called by the engine when the component or its object is destroyed.</summary>
    internal virtual void DestroyNow()
    {
        IsDestroyed = true;
        ComponentCensus.Changed(this);
    }
}
