using Pinwick.Engine;

namespace Pinwick;

/// <summary>
/// The game's authored data assets: the JSON files under content/Programming/Assets and the settings assets made
/// in code, served as the resource folder "Programming/Assets" of a world. Each world loads them afresh, so each run
/// starts from the authored values; a world that has no such folder when the game first looks for an asset is given
/// it then.
/// </summary>
public static class GameContent
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static string AssetsPath => Path.Combine(ContentRoot, "Programming", "Assets");

    /// <summary>Serves the asset folder in the current world, dropping what it had loaded; call before the boot scene is built.</summary>
    public static void Register()
    {
        Resources.Clear();
        Serve();
    }

    /// <summary>Every asset of the folder, loaded on first use; the folder is served first when the world has none.</summary>
    public static DataAsset[] Load()
    {
        if (!Resources.HasFolder(Resources.AssetsFolder)) Serve();
        return Resources.LoadAll(Resources.AssetsFolder);
    }

    /// <summary>Every authored asset of type T, in file order (the mini-game data thus come in unlock order).</summary>
    public static List<T> All<T>() where T : class
    {
        Load();
        return AssetRegistry.FindAll<T>();
    }

    /// <summary>The first authored asset of type T.</summary>
    public static T? First<T>() where T : class => All<T>().FirstOrDefault();

    private static void Serve() => Resources.RegisterFolder(Resources.AssetsFolder,
        () => DataAssetJson.LoadFolder(AssetsPath).Concat(Content.SettingsAssets.Build()));
}
