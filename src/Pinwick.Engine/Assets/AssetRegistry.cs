namespace Pinwick.Engine;

/// <summary>Every data asset loaded in the current world (<see cref="AssetStore"/>), in load order; lookups return the first match.</summary>
public static class AssetRegistry
{
    private static AssetStore Store => World.Current.Assets;

    public static IReadOnlyList<DataAsset> All => Store.All;

    public static void Register(DataAsset asset) => Store.Register(asset);

    public static T? FindFirst<T>() where T : class => Store.FindFirst<T>();

    public static List<T> FindAll<T>() where T : class => Store.FindAll<T>();

    public static DataAsset? FindByName(string name, Type type) => Store.FindByName(name, type);

    public static void Clear() => Store.ClearAssets();
}
