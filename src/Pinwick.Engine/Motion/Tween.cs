namespace Pinwick.Engine;

/// <summary>
/// A running change of a value over <see cref="Duration"/> seconds, after an optional delay, on game time
/// (or unscaled time). It starts from the value it finds when its delay ends. Made by <see cref="Tweens"/>;
/// ended by <see cref="Kill"/> or, when its target is a destroyed engine object, silently.
/// </summary>
public abstract class Tween
{
    private double _createdAt;
    private bool _started;
    private Action? _onComplete;
    private AnimationCurve? _ease;

    protected Tween(float duration, object? target)
    {
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), "A tween's duration must be zero or more.");
        Duration = duration;
        Target = target;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>What the tween changes (a transform, a tinted thing), used by <see cref="Tweens.Kill"/>; may be none.</summary>
    public object? Target { get; }

    /// <summary>True until it completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on unscaled time, unaffected by the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IgnoreTimeScale = unscaled;
        _createdAt = Now();
        return this;
    }

    /// <summary>Shapes progress with a curve over 0..1 (linear without one).</summary>
    public Tween SetEase(AnimationCurve? curve)
    {
        _ease = curve;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once when the tween reaches its end value.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or, with <paramref name="complete"/>, jumps to the end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        if (complete) Finish();
        else IsPlaying = false;
    }

    protected abstract void Begin();

    /// <summary>Writes the value at progress <paramref name="t"/> (already eased).</summary>
    protected abstract void Apply(float t);

    internal void Attach() => _createdAt = Now();

    /// <summary>Advances to the current clock; false once the tween is over.</summary>
    internal bool Update()
    {
        if (!IsPlaying) return false;
        if (Target is EngineObject obj && !EngineObject.Alive(obj))
        {
            IsPlaying = false;
            return false;
        }
        double elapsed = Now() - _createdAt - Delay;
        if (elapsed < 0) return true;
        if (!_started) StartNow();
        if (elapsed < Duration - 1e-5)
        {
            Apply(Eased((float)(elapsed / Duration)));
            return true;
        }
        Finish();
        return false;
    }

    private void StartNow()
    {
        _started = true;
        Begin();
    }

    private void Finish()
    {
        if (!_started) StartNow();
        Apply(Eased(1f));
        IsPlaying = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private float Eased(float t) => _ease?.Evaluate(t) ?? t;

    private double Now() => IgnoreTimeScale ? GameTime.UnscaledTimeAsDouble : GameTime.TimeAsDouble;
}
