/*
 * Holds an object's components and two activity values: its own switch, and a cached result that
 * also needs the parent's to be on. SetActive and Transform.SetParent (through OnParentChanged)
 * both end in RefreshActive, which updates the cache from the top down and notifies components and
 * world only where the value flipped. The child searches read that cache to skip inactive
 * branches. An object without a parent is listed as a root of its scene; one placed under a parent
 * only points at the scene.
 */
namespace Pinwick.Engine;

/// <summary>A named object in a scene: a transform plus components, active or not.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object in the scene being built, else the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name = "Object", Transform? parent = null) : base(name)
    {
        Transform = new Transform();
        // SetParent below reaches back through Transform.SceneObject, which throws until Attach
        // has run, and OnParentChanged reads Scene, so both are set before the object is linked.
        Transform.Attach(this);
        _components.Add(Transform);
        ComponentCensus.Changed(Transform);
        Scene = parent?.SceneObject.Scene ?? World.Current.TargetScene();
        if (parent is null) Scene.AddRoot(this);
        else Transform.SetParent(parent, false);
        // For a root this sets the flag without notifying anyone. Under a parent, SetParent has
        // already run RefreshActive, which stored the same value and reported it if it turned
        // true.
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Scene Scene { get; private set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed: it takes no new components.");
        // The constructor of T runs before Attach, so SceneObject throws inside it. The component
        // is listed before the census counts it, so a search prompted by the new count finds it;
        // the world hears last, once the behaviour is attached.
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        ComponentCensus.Changed(component);
        if (component is Behaviour behaviour) World.Current.OnBehaviourAdded(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Tests in the order added, the Transform first. T may be an interface, where == would not
        // treat a destroyed component as absent, so IsDestroyed is read directly.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active in the hierarchy. A behaviour's Enabled is not looked at.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores activity on the way up.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        // Under an inactive parent only the switch changes: the computed value stays false and
        // nobody is notified. The object comes on later, when the parent does.
        RefreshActive();
    }

    /// <summary>Walks this object and its descendants, depth first, parents before children.</summary>
    public void ForEachInHierarchy(Action<SceneObject> visit)
    {
        visit(this);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.ForEachInHierarchy(visit);
    }

    // --- finding -------------------------------------------------------------

    /// <summary>
    /// The first active component of type T over the loaded scenes, in load and creation order. Active means on an
    /// object active in its hierarchy and, for a behaviour, enabled; <paramref name="includeInactive"/> drops both tests.
    /// </summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.Current.FindFirst<T>(includeInactive);

    /// <summary>Every active component of type T over the loaded scenes, in the same order and sense as <see cref="FindFirst{T}"/>.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static List<SceneObject> FindAllWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static SceneObject? Find(string name) => World.Current.FindByName(name);

    // --- engine side -----------------------------------------------------------

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            // The new parent is already set, so MoveToScene no longer sees a root and would not
            // unlist the object from the old scene; that has to happen here first.
            Scene.RemoveRoot(this);
            MoveToScene(parent.SceneObject.Scene);
        }
        // The whole subtree hears of the new parent first. Objects whose activity then flips are
        // notified a second time by RefreshActive.
        NotifyHierarchyChanged(this);
        RefreshActive();
    }

    internal void MoveToScene(Scene scene)
    {
        // Stopping here relies on descendants sharing this object's scene, which the recursion
        // below maintains.
        if (ReferenceEquals(Scene, scene)) return;
        bool wasRoot = Transform.Parent is null;
        if (wasRoot) Scene.RemoveRoot(this);
        Scene = scene;
        if (wasRoot) scene.AddRoot(this);
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private static void NotifyHierarchyChanged(SceneObject obj)
    {
        obj.NotifyComponents();
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) NotifyHierarchyChanged(t.GetChild(i).SceneObject);
    }

    private void NotifyComponents()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].OnHierarchyChanged();
    }

    /// <summary>
    /// Reads the parent's cached flag instead of walking up, so a parent must be refreshed before
    /// its children.
    /// </summary>
    private bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent is null || Transform.Parent.SceneObject._activeInHierarchy);

    private void RefreshActive()
    {
        bool now = ComputeActiveInHierarchy();
        // Children depend only on this flag and their own switches, so an unchanged value ends the
        // walk.
        if (now == _activeInHierarchy) return;
        // Stored before the notifications, so that code they run already reads the new state.
        _activeInHierarchy = now;
        NotifyComponents();
        World.Current.OnActiveChanged(this, now);
        // Iterates over a copy, because a callback that reparents a child would break a foreach
        // over the live list.
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.RefreshActive();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
    }
}
