using Pinwick.Engine;

namespace Pinwick;

/// <summary>
/// The game's authored data assets: the JSON files under content/Programming/Assets and the settings assets made
/// in code, served as the resource folder "Programming/Assets". Every world reset reloads them, so each run starts
/// from the authored values.
/// </summary>
public static class GameContent
{
    private static bool _hooked;

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static string AssetsPath => Path.Combine(ContentRoot, "Programming", "Assets");

    /// <summary>Registers the asset folder (idempotent); call before the boot scene is built.</summary>
    public static void Register()
    {
        if (!_hooked)
        {
            World.ResetHooks += RegisterFolder;
            _hooked = true;
        }
        RegisterFolder();
    }

    /// <summary>Every authored asset of type T, in file order (the mini-game data thus come in unlock order).</summary>
    public static List<T> All<T>() where T : class
    {
        Resources.LoadAll(Resources.AssetsFolder);
        return AssetRegistry.FindAll<T>();
    }

    /// <summary>The first authored asset of type T.</summary>
    public static T? First<T>() where T : class => All<T>().FirstOrDefault();

    private static void RegisterFolder()
    {
        Resources.Clear();
        Resources.RegisterFolder(Resources.AssetsFolder, () => DataAssetJson.LoadFolder(AssetsPath).Concat(Content.SettingsAssets.Build()));
    }
}
