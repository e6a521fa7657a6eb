namespace Pinwick.Engine;

/// <summary>A world's loaded scenes, its active scene, and additive loading and unloading over a few frames.</summary>
public sealed class SceneSet
{
    private readonly World _world;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _pending = new();

    internal SceneSet(World world) => _world = world;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>New objects are created in the active scene.</summary>
    public Scene? Active { get; private set; }

    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded) return false;
        Active = scene;
        return true;
    }

    public Scene? ByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Builds a scene at once and keeps it for the whole run; it becomes the active scene.</summary>
    public Scene LoadBoot(string name)
    {
        var builder = _world.Catalog.GetBuilder(name);
        var scene = Open(name);
        _world.BuildInto(scene, builder);
        scene.IsBoot = true;
        Active = scene;
        return scene;
    }

    /// <summary>Loads a scene beside the loaded ones; it is built when the operation completes.</summary>
    public SceneOperation LoadAdditive(string name)
    {
        _world.Catalog.GetBuilder(name);
        var op = new SceneOperation(name, true) { FramesLeft = SceneManager.OperationFrames };
        _pending.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene: its objects are destroyed, and with them their routines and delayed calls.</summary>
    public SceneOperation Unload(string name)
    {
        var op = new SceneOperation(name, false) { FramesLeft = SceneManager.OperationFrames };
        var scene = ByName(name);
        if (scene is null || scene.IsBoot)
        {
            Log.Warning(scene is null ? $"Unload: scene '{name}' is not loaded." : $"Unload: the boot scene '{name}' stays loaded.");
            op.Finish();
            return op;
        }
        op.Scene = scene;
        _pending.Add(op);
        return op;
    }

    /// <summary>A scene for objects made at run time, loaded at once (tests, demos).</summary>
    public Scene Create(string name)
    {
        var scene = new Scene(name, -1) { IsLoaded = true };
        _loaded.Add(scene);
        _world.Census.ScenesChanged();
        Active ??= scene;
        return scene;
    }

    internal void Advance()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending.ToArray())
        {
            op.FramesLeft--;
            op.Progress = Math.Min(0.9f, (SceneManager.OperationFrames - op.FramesLeft) / (float)SceneManager.OperationFrames);
            if (op.FramesLeft > 0) continue;
            _pending.Remove(op);
            Complete(op);
        }
    }

    /// <summary>Builds or unloads the operation's scene; a fault in content or a listener is reported and the loop goes on.</summary>
    private void Complete(SceneOperation op)
    {
        try
        {
            if (op.IsLoad) Build(op.Scene = Open(op.SceneName));
            else Unload(op.Scene!);
        }
        catch (Exception ex)
        {
            _world.ReportException($"scene '{op.SceneName}'", ex);
        }
        op.Finish();
    }

    private Scene Open(string name)
    {
        var scene = new Scene(name, _world.Catalog.IndexOf(name)) { IsLoaded = true };
        _loaded.Add(scene);
        _world.Census.ScenesChanged();
        return scene;
    }

    private void Build(Scene scene) => _world.BuildInto(scene, _world.Catalog.GetBuilder(scene.Name));

    private void Unload(Scene scene)
    {
        // Objects that callbacks make during the unload join the scene's roots and go with it too.
        while (scene.RootObjects.Count > 0)
        {
            var root = scene.RootObjects[0];
            _world.DestroyNow(root);
            scene.RemoveRoot(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        _world.Census.ScenesChanged();
        if (ReferenceEquals(Active, scene)) Active = _loaded.Count > 0 ? _loaded[0] : null;
    }
}
