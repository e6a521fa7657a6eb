using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>Stand-in level scenes "Level_1" to "Level_3": a level manager and its containers, so the loop can run.</summary>
public static class PlaceholderLevels
{
    public const int Count = 3;

    public static void Register()
    {
        for (int i = 1; i <= Count; i++) SceneCatalog.Register("Level_" + i, Build);
    }

    private static void Build(Scene scene)
    {
        var root = new SceneObject("LevelManager");
        var level = root.AddComponent<LevelManager>();
        level.m_LootsPlaceholder = new SceneObject("Loots", root.Transform).Transform;
        level.m_GarbagesPlaceholder = new SceneObject("Garbages", root.Transform).Transform;
    }
}
