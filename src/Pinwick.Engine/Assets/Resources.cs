namespace Pinwick.Engine;

/// <summary>
/// The current world's resource folders (<see cref="AssetStore"/>): each folder path has a loader that yields its
/// assets. A folder is loaded once; its assets join the <see cref="AssetRegistry"/> and stay loaded for the world.
/// </summary>
public static class Resources
{
    public const string AssetsFolder = "Programming/Assets";

    private static AssetStore Store => World.Current.Assets;

    /// <summary>Sets the loader of a folder; assets it had loaded leave the registry, so the next load serves fresh ones.</summary>
    public static void RegisterFolder(string path, Func<IEnumerable<DataAsset>> loader) => Store.RegisterFolder(path, loader);

    public static bool IsLoaded(string path) => Store.IsLoaded(path);

    /// <summary>True when the folder has a loader.</summary>
    public static bool HasFolder(string path) => Store.HasFolder(path);

    /// <summary>Every asset of the folder; an unknown folder gives an empty array.</summary>
    public static DataAsset[] LoadAll(string path) => Store.LoadAll(path);

    public static void Clear() => Store.Clear();
}
