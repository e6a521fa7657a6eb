namespace Pinwick.Engine;

/// <summary>
/// Resource folders: each folder path has a loader that yields its assets. A folder is loaded once;
/// its assets join the <see cref="AssetRegistry"/> and stay loaded for the process.
/// </summary>
public static class Resources
{
    public const string AssetsFolder = "Programming/Assets";

    private static readonly Dictionary<string, Func<IEnumerable<DataAsset>>> Loaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, DataAsset[]> LoadedFolders = new(StringComparer.Ordinal);

    /// <summary>Sets the loader of a folder; assets it had loaded leave the registry, so the next load serves fresh ones.</summary>
    public static void RegisterFolder(string path, Func<IEnumerable<DataAsset>> loader)
    {
        Loaders[path] = loader;
        if (LoadedFolders.Remove(path, out var stale))
            foreach (var asset in stale) AssetRegistry.Unregister(asset);
    }

    public static bool IsLoaded(string path) => LoadedFolders.ContainsKey(path);

    /// <summary>Every asset of the folder; an unknown folder gives an empty array.</summary>
    public static DataAsset[] LoadAll(string path)
    {
        if (LoadedFolders.TryGetValue(path, out var loaded)) return loaded;
        if (!Loaders.TryGetValue(path, out var loader)) return [];
        var assets = loader().ToArray();
        foreach (var a in assets) AssetRegistry.Register(a);
        LoadedFolders[path] = assets;
        return assets;
    }

    public static void Clear()
    {
        Loaders.Clear();
        LoadedFolders.Clear();
        AssetRegistry.Clear();
    }
}
