using System.Collections;

namespace Pinwick.Engine;

/// <summary>
/// A scripted component. The engine calls, in this order over its life:
/// <see cref="OnCreated"/> (once, on first activation, before enabling), <see cref="OnEnabled"/>,
/// <see cref="OnBeforeFirstFrame"/> (once, before its first physics step or frame),
/// then every frame <see cref="OnPhysicsStep"/> (per fixed step), <see cref="OnFrame"/>, <see cref="OnLateFrame"/>;
/// <see cref="OnDisabled"/> when disabled or deactivated, <see cref="OnDestroyed"/> when destroyed.
/// Routines run while the object is active; deactivating the object or destroying the behaviour stops them.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsRunning;
    internal BehaviourCallbacks Listed;
    internal readonly BehaviourCallbacks Overrides;
    internal bool StartQueued;
    internal readonly List<Routine> Routines = new();

    protected Behaviour() => Overrides = BehaviourCallbackTable.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.OnEnabledChanged(this);
        }
    }

    /// <summary>True while enabled on an object active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnBeforeFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    // --- routines --------------------------------------------------------------

    /// <summary>Starts a routine now; it runs until its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
    }

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this behaviour (or a base class) after
    /// <paramref name="delay"/> scaled seconds. Disabling the behaviour or its object does not cancel the call;
    /// destroying the behaviour does.
    /// </summary>
    public void Invoke(string methodName, float delay) => World.Current.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        World.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke(string? methodName = null) => World.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Current.Invokes.IsPending(this, methodName);

    internal override void DestroyNow()
    {
        base.DestroyNow();
        StopAllRoutines();
        World.Current.Invokes.Cancel(this, null);
    }
}
