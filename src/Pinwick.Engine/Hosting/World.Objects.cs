/*
 * Takes behaviours from being added to being destroyed. OnBehaviourAdded leads to Activate, which
 * runs OnCreated once and then Enable, which enters the behaviour in the run lists and the start
 * queue; inside RunBuild this waits in _buildQueue until the outermost build ends. Deactivate
 * reverses Enable. QueueDestroy only collects targets, which FlushDestroys hands to DestroyNow at
 * the end of the frame. Behaviour callbacks go through Call, so one that throws is reported and
 * the surrounding steps still complete.
 */
namespace Pinwick.Engine;

/// <summary>The life of the world's objects: building, activation, callbacks, destruction and finding.</summary>
public sealed partial class World
{
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Due is measured on Time.TimeAsDouble, not on the unscaled clock.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();
    private readonly List<Exception> _caught = new();
    private readonly List<Behaviour> _buildQueue = new();
    private Scene? _buildTarget;
    /// <summary>
    /// Counts nested RunBuild calls; activation is held back while it is above zero.
    /// </summary>
    private int _buildDepth;

    /// <summary>Exceptions caught inside callbacks (the loop carries on after each).</summary>
    public IReadOnlyList<Exception> CaughtExceptions => _caught;

    /// <summary>Raised with the object's name for every exception caught inside a callback.</summary>
    public event Action<string, Exception>? ExceptionReported;

    /// <summary>
    /// Changed only by Enable and Deactivate, whose IsRunning checks keep a behaviour from being
    /// counted twice.
    /// </summary>
    public int RunningCount { get; private set; }

    public int CountObjects()
    {
        int n = 0;
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects) n += CountHierarchy(root);
        return n;
    }

    /// <summary>Marks an object or component for destruction at the end of the frame.</summary>
    public void QueueDestroy(EngineObject? target, float delay = 0f)
    {
        if (!EngineObject.Alive(target)) return;
        // A target may be listed here more than once; whichever entry comes due after its
        // destruction is skipped.
        if (delay > 0f) _delayedDestroys.Add((target!, Time.TimeAsDouble + delay));
        else if (!_destroyQueue.Contains(target!)) _destroyQueue.Add(target!);
    }

    /// <summary>Destroys at once: disabled and destroyed callbacks run now.</summary>
    public void DestroyNow(EngineObject? target)
    {
        if (!EngineObject.Alive(target)) return;
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            // A transform stands for its whole object, so this case has to come before the general
            // component one.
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

    /// <summary>
    /// Runs <paramref name="build"/> with creation callbacks held back until it returns, so builders can set
    /// authored fields after adding components. Objects go into <paramref name="scene"/> (or the active scene).
    /// </summary>
    public void RunBuild(Action build, Scene? scene = null)
    {
        // Restored afterwards, so a nested build that names no scene keeps using the outer build's
        // scene.
        var previous = _buildTarget;
        if (scene is not null) _buildTarget = scene;
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            // Lowered before the flush, so that behaviours added by the callbacks it runs activate
            // at once instead of queueing.
            _buildDepth--;
            _buildTarget = previous;
            // Also after a faulty builder: what it made before the fault comes to life instead of waiting for the next build.
            if (_buildDepth == 0) FlushBuildQueue();
        }
    }

    internal void BuildInto(Scene scene, Action<Scene> build) => RunBuild(() => build(scene), scene);

    internal Scene TargetScene() => _buildTarget ?? Scenes.Active ?? Scenes.Create("Default");

    // --- finding ---------------------------------------------------------------

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                foreach (var found in root.GetComponentsInChildren<T>(includeInactive))
                    if (includeInactive || found is not Behaviour { Enabled: false }) return found;
        return null;
    }

    /// <summary>
    /// Without includeInactive, disabled behaviours are dropped as in FindFirst; matches that are
    /// not behaviours have no Enabled state and stay.
    /// </summary>
    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        if (!includeInactive) list.RemoveAll(static found => found is Behaviour { Enabled: false });
        return list;
    }

    internal SceneObject? FindWithTag(string tag) => FindObject(o => o.Tag == tag);

    internal SceneObject? FindByName(string name) => FindObject(o => o.Name == name);

    internal List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                root.ForEachInHierarchy(o => { if (o.ActiveInHierarchy && o.Tag == tag) list.Add(o); });
        return list;
    }

    // --- callbacks from objects ------------------------------------------------

    internal void OnBehaviourAdded(Behaviour b)
    {
        // During a build even behaviours on inactive objects are queued; FlushBuildQueue checks
        // activity later. Outside one, a behaviour on an inactive object waits for
        // OnActiveChanged.
        if (_buildDepth > 0) _buildQueue.Add(b);
        else if (b.SceneObject.ActiveInHierarchy) Activate(b);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        // Walks a copy, because the callbacks may add or remove components.
        foreach (var c in obj.Components.ToArray())
        {
            if (obj.ActiveInHierarchy != active) return; // a callback flipped the object back; that call did the rest
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                // Still waiting for its builder to finish setting fields; the flush will activate
                // it.
                if (_buildDepth > 0 && _buildQueue.Contains(b)) continue;
                Activate(b);
            }
            else
            {
                Deactivate(b);
                // Switching the object off also stops routines; OnEnabledChanged makes no such
                // call for a behaviour that is merely disabled.
                b.StopAllRoutines();
            }
        }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        // Before creation nothing needs doing: Activate reads Enabled itself once OnCreated has
        // run.
        if (!b.SceneObject.ActiveInHierarchy || !b.IsCreated) return;
        if (b.Enabled) Enable(b);
        else Deactivate(b);
    }

    internal void ReportException(string objectName, Exception ex)
    {
        _caught.Add(ex);
        Log.Exception(ex, $"Exception in '{objectName}'");
        ExceptionReported?.Invoke(objectName, ex);
    }

    internal void Call(Behaviour b, Action<Behaviour> callback)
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

    // --- internals ---------------------------------------------------------------

    private void Activate(Behaviour b)
    {
        if (!b.IsCreated)
        {
            // Set before the callback, so toggling the object inside OnCreated cannot run it a
            // second time.
            b.IsCreated = true;
            Call(b, static x => x.OnCreated());
            // OnCreated may have destroyed or switched off its own object; in the latter case the
            // next activation goes straight to Enable.
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        }
        if (b.Enabled) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        if (b.IsRunning || b.IsDestroyed) return;
        // State and lists are updated before OnEnabled, so a callback that disables its own
        // behaviour finds it running and Deactivate can undo it all.
        b.IsRunning = true;
        RunningCount++;
        _frameRunners.Add(b);
        _physicsRunners.Add(b);
        _lateRunners.Add(b);
        Call(b, static x => x.OnEnabled());
        // StartQueued prevents a second entry when a behaviour is disabled and enabled again
        // before its first frame.
        if (!b.IsStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.IsRunning) return;
        b.IsRunning = false;
        RunningCount--;
        // The lists only note the change and drop stopped entries after a pass; a behaviour
        // enabled again before that keeps its place.
        _frameRunners.MarkStale();
        _physicsRunners.MarkStale();
        _lateRunners.MarkStale();
        Call(b, static x => x.OnDisabled());
    }

    private void FlushBuildQueue()
    {
        while (_buildQueue.Count > 0)
        {
            // Copied and cleared first, because a callback may run another build that fills and
            // flushes this same list.
            var batch = _buildQueue.ToArray();
            _buildQueue.Clear();
            foreach (var b in batch)
                if (!b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Activate(b);
        }
    }

    private void FlushDestroys()
    {
        // Due delayed targets join the queue first, so they go in this same flush.
        if (_delayedDestroys.Count > 0) QueueDueDestroys(Time.TimeAsDouble);
        // Loops because OnDisabled or OnDestroyed may queue more targets, which then go this frame
        // too. A target that already went with its parent is ignored by DestroyNow.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    /// <summary>Moves delayed destructions that are due into the queue, compacting the list in place.</summary>
    private void QueueDueDestroys(double now)
    {
        // Entries to keep slide down to index kept. With now at 2 and dues of 1, 3 and 2, the
        // first and last are queued, the middle one moves to index 0, and the two slots after it
        // are removed.
        int kept = 0;
        for (int i = 0; i < _delayedDestroys.Count; i++)
        {
            var pending = _delayedDestroys[i];
            if (pending.Target.IsDestroyed) continue;
            if (now + 1e-6 >= pending.Due) QueueDestroy(pending.Target);
            else _delayedDestroys[kept++] = pending;
        }
        _delayedDestroys.RemoveRange(kept, _delayedDestroys.Count - kept);
    }

    private void DestroyObject(SceneObject obj)
    {
        // Collected up front, so callbacks that rearrange the hierarchy do not disturb the loops
        // below.
        var all = new List<SceneObject>();
        obj.ForEachInHierarchy(all.Add);
        // The whole hierarchy is disabled before any OnDestroyed runs, so no object is torn down
        // while a collected sibling or child still has its OnDisabled to come.
        foreach (var o in all)
            foreach (var c in o.Components.ToArray()) // OnDisabled may add or remove components
                if (c is Behaviour b) Deactivate(b);
        foreach (var o in all)
        {
            foreach (var s in _systems) Guard(s, sys => sys.ObjectDestroyed(o));
            // Every OnDestroyed still reaches its transform and siblings; what they add then goes with the object.
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour b && b.IsCreated) Call(b, static x => x.OnDestroyed());
            o.IsDestroyed = true;
            foreach (var c in o.Components.ToArray())
            {
                // Catches behaviours that an OnDestroyed callback added or enabled, so they leave
                // the running count and the run lists.
                if (c is Behaviour late) Deactivate(late);
                c.DestroyNow();
            }
        }
        // Only the top object is unlinked from its parent or scene; the rest leave with it, and
        // their child links are cut last.
        if (obj.Transform.Parent is { } parent) parent.DetachChildForDestroy(obj.Transform);
        else obj.Scene.RemoveRoot(obj);
        foreach (var o in all) o.Transform.DetachChildrenForDestroy();
    }

    private void DestroyComponent(Component c)
    {
        if (c is Transform) return;
        if (c is Behaviour b)
        {
            Deactivate(b);
            // A behaviour that never reached OnCreated gets no OnDestroyed. The component is
            // removed from its object only afterwards, so the callback can still reach its
            // siblings.
            if (b.IsCreated) Call(b, static x => x.OnDestroyed());
        }
        c.DestroyNow();
        c.SceneObject.RemoveComponent(c);
    }

    private SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>
    /// Depth first, testing an object before its children. An inactive object ends the search of
    /// its branch, so FindWithTag and FindByName return active objects only.
    /// </summary>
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

    /// <summary>
    /// Counts the object itself and all descendants, active or not: a root with two children, one
    /// of which has a child, gives 1 + 1 + 2 = 4.
    /// </summary>
    private static int CountHierarchy(SceneObject obj)
    {
        int n = 1;
        for (int i = 0; i < obj.Transform.ChildCount; i++) n += CountHierarchy(obj.Transform.GetChild(i).SceneObject);
        return n;
    }
}
