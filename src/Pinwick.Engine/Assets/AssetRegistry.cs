namespace Pinwick.Engine;

/// <summary>Every data asset loaded in the process, in load order; lookups return the first match.</summary>
public static class AssetRegistry
{
    private static readonly List<DataAsset> Loaded = new();

    public static IReadOnlyList<DataAsset> All => Loaded;

    public static void Register(DataAsset asset)
    {
        if (!Loaded.Contains(asset)) Loaded.Add(asset);
    }

    internal static void Unregister(DataAsset asset) => Loaded.Remove(asset);

    public static T? FindFirst<T>() where T : class
    {
        foreach (var a in Loaded)
            if (a is T t && !a.IsDestroyed) return t;
        return null;
    }

    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var a in Loaded)
            if (a is T t && !a.IsDestroyed) list.Add(t);
        return list;
    }

    public static DataAsset? FindByName(string name, Type type)
    {
        foreach (var a in Loaded)
            if (a.Name == name && type.IsInstanceOfType(a)) return a;
        return null;
    }

    public static void Clear() => Loaded.Clear();
}
