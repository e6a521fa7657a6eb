using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// The level scenes of the build: one "Level_N" per valid level file, in level-number order, then the debug test
/// scene when its file is there (its name has no "Level_", so it never joins the level list).
/// </summary>
public static class LevelScenes
{
    public static void Register() => Register(LevelFiles.DefaultFolder);

    public static void Register(string folder)
    {
        foreach (var layout in LevelFiles.LoadAll(folder))
            SceneCatalog.Register(layout.Name, _ => LevelBuilder.Build(layout));
        if (LevelFiles.LoadTestScene(folder) is { } test) SceneCatalog.Register(test.Name, _ => LevelBuilder.Build(test));
    }
}
