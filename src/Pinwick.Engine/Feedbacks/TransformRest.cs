namespace Pinwick.Engine;

/// <summary>
/// The value a feedback found on its target before animating it (its rest pose), captured again whenever the
/// target changes, and put back on reset.
/// </summary>
internal sealed class TransformRest<T>(Func<Transform, T> read, Action<Transform, T> write) where T : struct
{
    private Transform? _of;

    public T Value { get; private set; }

    /// <summary>Captures the target's value unless it was captured from this same target already.</summary>
    public void CaptureFrom(Transform? target)
    {
        if (target is not { IsDestroyed: false } live || ReferenceEquals(_of, live)) return;
        Value = read(live);
        _of = live;
    }

    public void Restore()
    {
        if (_of is { IsDestroyed: false } target) write(target, Value);
    }
}
