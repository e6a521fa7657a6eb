namespace Pinwick.Engine;

/// <summary>The current world's scenes (<see cref="SceneSet"/>): loaded scenes, the active scene, additive loading and unloading.</summary>
public static class SceneManager
{
    /// <summary>Frames a load or unload takes before it completes.</summary>
    public const int OperationFrames = 3;

    private static SceneSet Scenes => World.Current.Scenes;

    public static IReadOnlyList<Scene> LoadedScenes => Scenes.Loaded;

    /// <summary>New objects are created in the active scene.</summary>
    public static Scene? ActiveScene => Scenes.Active;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    public static Scene? GetSceneByName(string name) => Scenes.ByName(name);

    public static bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Builds a scene at once and keeps it for the whole run; it becomes the active scene.</summary>
    public static Scene LoadBootScene(string name) => Scenes.LoadBoot(name);

    /// <summary>Loads a scene beside the loaded ones; it is built when the operation completes.</summary>
    public static SceneOperation LoadAdditiveAsync(string name) => Scenes.LoadAdditive(name);

    /// <summary>Unloads a loaded scene: its objects are destroyed, and with them their routines and delayed calls.</summary>
    public static SceneOperation UnloadAsync(string name) => Scenes.Unload(name);

    /// <summary>A scene for objects made at run time, loaded at once (tests, demos).</summary>
    public static Scene CreateScene(string name) => Scenes.Create(name);
}
