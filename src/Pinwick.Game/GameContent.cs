using Pinwick.Engine;

namespace Pinwick;

/// <summary>
/// The game's authored data assets: the JSON files under content/Programming/Assets, served as the resource
/// folder "Programming/Assets" of a world. Each world loads them afresh, so each run starts from the authored values.
/// </summary>
public static class GameContent
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static string AssetsPath => Path.Combine(ContentRoot, "Programming", "Assets");

    /// <summary>Serves the asset folder in the current world, dropping what it had loaded; call before the boot scene is built.</summary>
    public static void Register()
    {
        Resources.Clear();
        Resources.RegisterFolder(Resources.AssetsFolder, () => DataAssetJson.LoadFolder(AssetsPath));
    }

    /// <summary>Every authored asset of type T, in file order (the mini-game data thus come in unlock order).</summary>
    public static List<T> All<T>() where T : class
    {
        Resources.LoadAll(Resources.AssetsFolder);
        return AssetRegistry.FindAll<T>();
    }

    /// <summary>The first authored asset of type T.</summary>
    public static T? First<T>() where T : class => All<T>().FirstOrDefault();
}
