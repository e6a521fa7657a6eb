namespace Pinwick.Engine;

/// <summary>Loaded scenes, the active scene, and additive loading and unloading over a few frames.</summary>
public static class SceneManager
{
    /// <summary>Frames a load or unload takes before it completes.</summary>
    public const int OperationFrames = 3;

    private static readonly List<Scene> Loaded = new();
    private static readonly List<SceneOperation> Pending = new();
    private static Scene? _active;

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>New objects are created in the active scene.</summary>
    public static Scene? ActiveScene => _active;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) return false;
        _active = scene;
        return true;
    }

    public static Scene? GetSceneByName(string name) => Loaded.Find(s => s.Name == name);

    public static bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Builds a scene at once and keeps it for the whole run; it becomes the active scene.</summary>
    public static Scene LoadBootScene(string name)
    {
        var builder = SceneCatalog.GetBuilder(name);
        var scene = Open(name);
        World.BuildInto(scene, builder);
        scene.IsBoot = true;
        _active = scene;
        return scene;
    }

    /// <summary>Loads a scene beside the loaded ones; it is built when the operation completes.</summary>
    public static SceneOperation LoadAdditiveAsync(string name)
    {
        SceneCatalog.GetBuilder(name);
        var op = new SceneOperation(name, true) { FramesLeft = OperationFrames };
        Pending.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene: its objects are destroyed, and with them their routines and delayed calls.</summary>
    public static SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(name, false) { FramesLeft = OperationFrames };
        var scene = GetSceneByName(name);
        if (scene is null || scene.IsBoot)
        {
            Log.Warning(scene is null ? $"Unload: scene '{name}' is not loaded." : $"Unload: the boot scene '{name}' stays loaded.");
            op.Finish();
            return op;
        }
        op.Scene = scene;
        Pending.Add(op);
        return op;
    }

    /// <summary>A scene for objects made at run time, loaded at once (tests, demos).</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name, -1) { IsLoaded = true };
        Loaded.Add(scene);
        ComponentCensus.ScenesChanged();
        _active ??= scene;
        return scene;
    }

    internal static void Advance()
    {
        if (Pending.Count == 0) return;
        foreach (var op in Pending.ToArray())
        {
            op.FramesLeft--;
            op.Progress = Math.Min(0.9f, (OperationFrames - op.FramesLeft) / (float)OperationFrames);
            if (op.FramesLeft > 0) continue;
            Pending.Remove(op);
            Complete(op);
        }
    }

    /// <summary>Builds or unloads the operation's scene; a fault in content or a listener is reported and the loop goes on.</summary>
    private static void Complete(SceneOperation op)
    {
        try
        {
            if (op.IsLoad) Build(op.Scene = Open(op.SceneName));
            else Unload(op.Scene!);
        }
        catch (Exception ex)
        {
            World.ReportException($"scene '{op.SceneName}'", ex);
        }
        op.Finish();
    }

    internal static void Reset()
    {
        Loaded.Clear();
        ComponentCensus.ScenesChanged();
        Pending.Clear();
        _active = null;
    }

    private static Scene Open(string name)
    {
        var scene = new Scene(name, SceneCatalog.IndexOf(name)) { IsLoaded = true };
        Loaded.Add(scene);
        ComponentCensus.ScenesChanged();
        return scene;
    }

    private static void Build(Scene scene) => World.BuildInto(scene, SceneCatalog.GetBuilder(scene.Name));

    private static void Unload(Scene scene)
    {
        // Objects that callbacks make during the unload join the scene's roots and go with it too.
        while (scene.RootObjects.Count > 0)
        {
            var root = scene.RootObjects[0];
            World.DestroyImmediate(root);
            scene.RemoveRoot(root);
        }
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        ComponentCensus.ScenesChanged();
        if (ReferenceEquals(_active, scene)) _active = Loaded.Count > 0 ? Loaded[0] : null;
    }
}
