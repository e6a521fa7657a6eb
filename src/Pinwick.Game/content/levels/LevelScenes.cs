using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The level scenes of the build: one "Level_N" per valid level file, in level-number order.</summary>
public static class LevelScenes
{
    public static void Register() => Register(LevelFiles.DefaultFolder);

    public static void Register(string folder)
    {
        foreach (var layout in LevelFiles.LoadAll(folder))
            SceneCatalog.Register(layout.Name, _ => LevelBuilder.Build(layout));
    }
}
