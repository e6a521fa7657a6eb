namespace Pinwick.Engine;

/// <summary>
/// A small pool of copies of a template (effects spawned by feedbacks). Filling makes <see cref="PoolSize"/>
/// switched-off copies; a copy is free while it is switched off, so whoever takes one switches it on and
/// switches it off to give it back. Pools on objects of the same name that both mutualise share one set of copies.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    public Prefab? Template;
    public int PoolSize = 5;

    /// <summary>Shares copies with the other mutualising pools of the same name instead of making new ones.</summary>
    public bool MutualizeWaitingPools;

    /// <summary>Keeps the waiting copies under the pool's object; otherwise they sit at the scene's root.</summary>
    public bool NestWaitingPool = true;

    /// <summary>Makes one more copy when every copy is in use, instead of giving none.</summary>
    public bool CanExpand;

    private List<SceneObject> _objects = new();
    private bool _ownsObjects = true;

    public IReadOnlyList<SceneObject> PooledObjects => _objects;

    public void FillObjectPool()
    {
        if (Template is null) return;
        if (MutualizeWaitingPools && FindPartner() is { } partner)
        {
            _objects = partner._objects;
            _ownsObjects = false;
            return;
        }
        _objects.RemoveAll(o => !o);
        while (_objects.Count < PoolSize) AddCopy(Template);
    }

    /// <summary>A switched-off copy, or a new one when the pool may expand; null when all are in use.</summary>
    public SceneObject? GetPooledObject()
    {
        foreach (var obj in _objects)
            if (obj && !obj.ActiveSelf) return obj;
        return CanExpand && Template is not null ? AddCopy(Template) : null;
    }

    /// <summary>Destroys the copies this pool made (shared copies stay with their maker).</summary>
    public void EmptyPool()
    {
        if (_ownsObjects)
            foreach (var obj in _objects) World.Destroy(obj);
        _objects = new List<SceneObject>();
        _ownsObjects = true;
    }

    protected internal override void OnDestroyed() => EmptyPool();

    private SceneObject AddCopy(Prefab template)
    {
        var copy = template.Instantiate(NestWaitingPool ? Transform : null);
        copy.SetActive(false);
        _objects.Add(copy);
        return copy;
    }

    private ObjectPool? FindPartner()
    {
        foreach (var pool in SceneObject.FindAll<ObjectPool>(true))
            if (pool != this && pool.MutualizeWaitingPools && pool._ownsObjects && pool._objects.Count > 0 && pool.SceneObject.Name == SceneObject.Name)
                return pool;
        return null;
    }
}
