using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The build's scene list: the boot scene first, then the level scenes in play order.</summary>
public static class GameScenes
{
    public static void Register()
    {
        SceneCatalog.Clear();
        SceneCatalog.Register(BootScene.Name, BootScene.Build);
        LevelScenes.Register();
    }
}
