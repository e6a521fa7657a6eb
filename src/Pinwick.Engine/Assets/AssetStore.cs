namespace Pinwick.Engine;

/// <summary>
/// A world's data assets: resource folders, each with a loader that yields its assets, and every asset loaded, in
/// load order (lookups return the first match). A folder is loaded once per world.
/// </summary>
public sealed class AssetStore
{
    private readonly List<DataAsset> _loaded = new();
    private readonly Dictionary<string, Func<IEnumerable<DataAsset>>> _loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataAsset[]> _loadedFolders = new(StringComparer.Ordinal);

    public IReadOnlyList<DataAsset> All => _loaded;

    public void Register(DataAsset asset)
    {
        if (!_loaded.Contains(asset)) _loaded.Add(asset);
    }

    internal void Unregister(DataAsset asset) => _loaded.Remove(asset);

    public T? FindFirst<T>() where T : class
    {
        foreach (var a in _loaded)
            if (a is T t && !a.IsDestroyed) return t;
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var a in _loaded)
            if (a is T t && !a.IsDestroyed) list.Add(t);
        return list;
    }

    public DataAsset? FindByName(string name, Type type)
    {
        foreach (var a in _loaded)
            if (a.Name == name && type.IsInstanceOfType(a)) return a;
        return null;
    }

    /// <summary>Sets the loader of a folder; assets it had loaded leave the store, so the next load serves fresh ones.</summary>
    public void RegisterFolder(string path, Func<IEnumerable<DataAsset>> loader)
    {
        _loaders[path] = loader;
        if (_loadedFolders.Remove(path, out var stale))
            foreach (var asset in stale) Unregister(asset);
    }

    public bool IsLoaded(string path) => _loadedFolders.ContainsKey(path);

    /// <summary>True when the folder has a loader.</summary>
    public bool HasFolder(string path) => _loaders.ContainsKey(path);

    /// <summary>Every asset of the folder; an unknown folder gives an empty array.</summary>
    public DataAsset[] LoadAll(string path)
    {
        if (_loadedFolders.TryGetValue(path, out var loaded)) return loaded;
        if (!_loaders.TryGetValue(path, out var loader)) return [];
        var assets = loader().ToArray();
        foreach (var a in assets) Register(a);
        _loadedFolders[path] = assets;
        return assets;
    }

    /// <summary>Forgets the loaded assets only.</summary>
    public void ClearAssets() => _loaded.Clear();

    /// <summary>Forgets the folders and every asset.</summary>
    public void Clear()
    {
        _loaders.Clear();
        _loadedFolders.Clear();
        _loaded.Clear();
    }
}
