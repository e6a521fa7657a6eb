namespace Pinwick.Engine;

/// <summary>
/// The running world: behaviours, routines, scenes and systems, advanced one frame at a time by <see cref="Step"/>.
/// One frame: input → physics steps (behaviour callbacks, routines waiting a step, systems) →
/// frame callbacks → routines → delayed calls → late-frame callbacks → systems' late frame →
/// scene loads and unloads → destruction of objects marked for it.
/// </summary>
public static class World
{
    private static readonly RunList FrameRunners = new(BehaviourCallbacks.Frame);
    private static readonly RunList PhysicsRunners = new(BehaviourCallbacks.PhysicsStep);
    private static readonly RunList LateRunners = new(BehaviourCallbacks.LateFrame);
    private static readonly List<Behaviour> StartQueue = new();
    private static readonly List<WorldSystem> Systems = new();
    private static readonly List<EngineObject> DestroyQueue = new();
    private static readonly List<(EngineObject Target, double Due)> DelayedDestroys = new();
    private static readonly List<Exception> Caught = new();
    private static int _runningCount;
    private static int _systemsVersion;
    private static int _systemBufferVersion = -1;
    private static Scene? _buildTarget;
    private static int _buildDepth;
    private static readonly List<Behaviour> BuildQueue = new();
    private static double _physicsAccumulator;

    internal static readonly RoutineScheduler Routines = new();
    internal static readonly InvokeScheduler Invokes = new();

    private const int DefaultMaxPhysicsSteps = 8;

    /// <summary>Most fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public static int MaxPhysicsStepsPerFrame { get; set; } = DefaultMaxPhysicsSteps;

    /// <summary>Exceptions caught inside callbacks since the last reset (the loop carries on after each).</summary>
    public static IReadOnlyList<Exception> Exceptions => Caught;

    public static event Action<string, Exception>? ExceptionCaught;

    public static int RunningBehaviourCount => _runningCount;

    public static int ObjectCount
    {
        get
        {
            int n = 0;
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var root in scene.RootObjects) n += CountHierarchy(root);
            return n;
        }
    }

    /// <summary>Clears everything: scenes, objects, routines, systems, clocks, the random seed.</summary>
    public static void Reset()
    {
        foreach (var system in Systems) (system as IDisposable)?.Dispose();
        Systems.Clear();
        _systemsVersion++;
        Routines.Clear();
        Invokes.Clear();
        FrameRunners.Clear();
        PhysicsRunners.Clear();
        LateRunners.Clear();
        _runningCount = 0;
        StartQueue.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        BuildQueue.Clear();
        Caught.Clear();
        ExceptionCaught = null;
        _buildTarget = null;
        _buildDepth = 0;
        _physicsAccumulator = 0;
        MaxPhysicsStepsPerFrame = DefaultMaxPhysicsSteps;
        SceneManager.Reset();
        GameTime.Reset();
        ScreenInfo.Reset();
        GameRandom.Seed(0);
        Log.ResetListeners();
        ResetHooks?.Invoke();
    }

    /// <summary>Static caches elsewhere (singletons, registries) clear themselves on reset through this hook.</summary>
    public static event Action? ResetHooks;

    public static T GetSystem<T>() where T : WorldSystem, new()
    {
        foreach (var s in Systems)
            if (s is T found) return found;
        var system = new T();
        int at = Systems.FindIndex(s => s.Order > system.Order);
        if (at < 0) Systems.Add(system);
        else Systems.Insert(at, system);
        _systemsVersion++;
        return system;
    }

    public static T? FindSystem<T>() where T : WorldSystem
    {
        foreach (var s in Systems)
            if (s is T found) return found;
        return null;
    }

    /// <summary>Advances the world by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        GameTime.BeginFrame(unscaledDelta);
        foreach (var s in SystemsSnapshot()) Guard(s, static sys => sys.Input());
        RunStarts();
        StepPhysics();
        RunStarts();
        FrameRunners.Run(static b => b.OnFrame());
        Routines.ResumeFrame(GameTime.FrameCount, GameTime.TimeAsDouble, GameTime.RealtimeAsDouble);
        Invokes.Run(GameTime.TimeAsDouble);
        LateRunners.Run(static b => b.OnLateFrame());
        foreach (var s in SystemsSnapshot()) Guard(s, static sys => sys.LateFrame());
        SceneManager.Advance();
        FlushDestroys();
    }

    // --- destruction -----------------------------------------------------------

    /// <summary>Marks an object or component for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!EngineObject.Alive(target)) return;
        if (delay > 0f) DelayedDestroys.Add((target!, GameTime.TimeAsDouble + delay));
        else if (!DestroyQueue.Contains(target!)) DestroyQueue.Add(target!);
    }

    /// <summary>Destroys at once: disabled and destroyed callbacks run now.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!EngineObject.Alive(target)) return;
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Transform t:
                DestroyObject(t.SceneObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target!.IsDestroyed = true;
                break;
        }
    }

    // --- building --------------------------------------------------------------

    /// <summary>
    /// Runs <paramref name="build"/> with creation callbacks held back until it returns, so builders can set
    /// authored fields after adding components. Objects go into <paramref name="scene"/> (or the active scene).
    /// </summary>
    public static void Build(Action build, Scene? scene = null)
    {
        var previous = _buildTarget;
        if (scene is not null) _buildTarget = scene;
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
            _buildTarget = previous;
            // Also after a faulty builder: what it made before the fault comes to life instead of waiting for the next build.
            if (_buildDepth == 0) FlushBuildQueue();
        }
    }

    internal static void BuildInto(Scene scene, Action<Scene> build) => Build(() => build(scene), scene);

    internal static Scene TargetScene() =>
        _buildTarget ?? SceneManager.ActiveScene ?? SceneManager.CreateScene("Default");

    // --- finding ---------------------------------------------------------------

    internal static T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var found in root.GetComponentsInChildren<T>(includeInactive))
                    if (includeInactive || found is not Behaviour { Enabled: false }) return found;
        return null;
    }

    internal static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        if (!includeInactive) list.RemoveAll(static found => found is Behaviour { Enabled: false });
        return list;
    }

    internal static SceneObject? FindWithTag(string tag) => FindObject(o => o.Tag == tag);

    internal static SceneObject? FindByName(string name) => FindObject(o => o.Name == name);

    internal static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.ForEachInHierarchy(o => { if (o.ActiveInHierarchy && o.Tag == tag) list.Add(o); });
        return list;
    }

    // --- callbacks from objects ------------------------------------------------

    internal static void OnBehaviourAdded(Behaviour b)
    {
        if (_buildDepth > 0) BuildQueue.Add(b);
        else if (b.SceneObject.ActiveInHierarchy) Activate(b);
    }

    internal static void OnActiveChanged(SceneObject obj, bool active)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (obj.ActiveInHierarchy != active) return; // a callback flipped the object back; that call did the rest
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                if (_buildDepth > 0 && BuildQueue.Contains(b)) continue;
                Activate(b);
            }
            else
            {
                Deactivate(b);
                b.StopAllRoutines();
            }
        }
    }

    internal static void OnEnabledChanged(Behaviour b)
    {
        if (!b.SceneObject.ActiveInHierarchy || !b.IsCreated) return;
        if (b.Enabled) Enable(b);
        else Deactivate(b);
    }

    internal static void ReportException(string objectName, Exception ex)
    {
        Caught.Add(ex);
        Log.Exception(ex, $"Exception in '{objectName}'");
        ExceptionCaught?.Invoke(objectName, ex);
    }

    // --- internals ---------------------------------------------------------------

    private static void Activate(Behaviour b)
    {
        if (!b.IsCreated)
        {
            b.IsCreated = true;
            Call(b, static x => x.OnCreated());
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        }
        if (b.Enabled) Enable(b);
    }

    private static void Enable(Behaviour b)
    {
        if (b.IsRunning || b.IsDestroyed) return;
        b.IsRunning = true;
        _runningCount++;
        FrameRunners.Add(b);
        PhysicsRunners.Add(b);
        LateRunners.Add(b);
        Call(b, static x => x.OnEnabled());
        if (!b.IsStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            StartQueue.Add(b);
        }
    }

    private static void Deactivate(Behaviour b)
    {
        if (!b.IsRunning) return;
        b.IsRunning = false;
        _runningCount--;
        FrameRunners.MarkStale();
        PhysicsRunners.MarkStale();
        LateRunners.MarkStale();
        Call(b, static x => x.OnDisabled());
    }

    private static void FlushBuildQueue()
    {
        while (BuildQueue.Count > 0)
        {
            var batch = BuildQueue.ToArray();
            BuildQueue.Clear();
            foreach (var b in batch)
                if (!b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Activate(b);
        }
    }

    private static void RunStarts()
    {
        while (StartQueue.Count > 0)
        {
            var batch = StartQueue.ToArray();
            StartQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.IsDestroyed || b.IsStarted) continue;
                if (!b.IsRunning) continue;
                b.IsStarted = true;
                Call(b, static x => x.OnBeforeFirstFrame());
            }
        }
    }

    private static void StepPhysics()
    {
        float step = GameTime.FixedDeltaTime;
        _physicsAccumulator += GameTime.FrameDelta;
        int steps = 0;
        while (_physicsAccumulator + 1e-7 >= step && step > 0f)
        {
            _physicsAccumulator -= step;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0;
                break;
            }
            GameTime.BeginPhysicsStep();
            PhysicsRunners.Run(static b => b.OnPhysicsStep());
            Routines.ResumePhysics(GameTime.PhysicsStepCount);
            foreach (var s in SystemsSnapshot()) StepSystem(s, step);
            GameTime.EndPhysicsStep();
            RunStarts();
        }
    }

    internal static void Call(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception ex)
        {
            ReportException(b.SceneObject.Name, ex);
        }
    }

    private static void Guard(WorldSystem system, Action<WorldSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception ex)
        {
            ReportException(system.GetType().Name, ex);
        }
    }

    private static void StepSystem(WorldSystem system, float step)
    {
        try
        {
            system.PhysicsStep(step);
        }
        catch (Exception ex)
        {
            ReportException(system.GetType().Name, ex);
        }
    }

    private static WorldSystem[] _systemBuffer = [];

    // A copy, so systems may be added while a phase runs; renewed only when the list changed.
    private static ReadOnlySpan<WorldSystem> SystemsSnapshot()
    {
        if (_systemBufferVersion != _systemsVersion)
        {
            _systemBuffer = Systems.ToArray();
            _systemBufferVersion = _systemsVersion;
        }
        return _systemBuffer;
    }

    private static void FlushDestroys()
    {
        if (DelayedDestroys.Count > 0) QueueDueDestroys(GameTime.TimeAsDouble);
        while (DestroyQueue.Count > 0)
        {
            var batch = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var target in batch) DestroyImmediate(target);
        }
    }

    /// <summary>Moves delayed destructions that are due into the queue, compacting the list in place.</summary>
    private static void QueueDueDestroys(double now)
    {
        int kept = 0;
        for (int i = 0; i < DelayedDestroys.Count; i++)
        {
            var pending = DelayedDestroys[i];
            if (pending.Target.IsDestroyed) continue;
            if (now + 1e-6 >= pending.Due) Destroy(pending.Target);
            else DelayedDestroys[kept++] = pending;
        }
        DelayedDestroys.RemoveRange(kept, DelayedDestroys.Count - kept);
    }

    private static void DestroyObject(SceneObject obj)
    {
        var all = new List<SceneObject>();
        obj.ForEachInHierarchy(all.Add);
        foreach (var o in all)
            foreach (var c in o.Components.ToArray()) // OnDisabled may add or remove components
                if (c is Behaviour b) Deactivate(b);
        foreach (var o in all)
        {
            foreach (var s in Systems) Guard(s, sys => sys.ObjectDestroyed(o));
            // Every OnDestroyed still reaches its transform and siblings; what they add then goes with the object.
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour b && b.IsCreated) Call(b, static x => x.OnDestroyed());
            o.IsDestroyed = true;
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour late) Deactivate(late);
                c.DestroyNow();
            }
        }
        if (obj.Transform.Parent is { } parent) parent.DetachChildForDestroy(obj.Transform);
        else obj.Scene.RemoveRoot(obj);
        foreach (var o in all) o.Transform.DetachChildrenForDestroy();
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Transform) return;
        if (c is Behaviour b)
        {
            Deactivate(b);
            if (b.IsCreated) Call(b, static x => x.OnDestroyed());
        }
        c.DestroyNow();
        c.SceneObject.RemoveComponent(c);
    }

    private static SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindIn(obj.Transform.GetChild(i).SceneObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static int CountHierarchy(SceneObject obj)
    {
        int n = 1;
        for (int i = 0; i < obj.Transform.ChildCount; i++) n += CountHierarchy(obj.Transform.GetChild(i).SceneObject);
        return n;
    }
}
