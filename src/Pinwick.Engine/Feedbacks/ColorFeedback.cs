using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Tints <see cref="Targets"/> and every <see cref="IColored"/> component under <see cref="TargetObject"/>.
/// <see cref="Modes.Instant"/> sets <see cref="ToColor"/>; <see cref="Modes.Fade"/> blends from
/// <see cref="FromColor"/> (or each target's colour at the start, with <see cref="FromCurrent"/>) to
/// <see cref="ToColor"/>; <see cref="Modes.Flash"/> goes to <see cref="FlashColor"/> and back.
/// With <see cref="AlphaOnly"/> only the alpha changes (fades of tinted graphics).
/// </summary>
public sealed class ColorFeedback : Feedback
{
    public enum Modes { Instant, Fade, Flash }

    public List<IColored> Targets = new();
    public SceneObject? TargetObject;
    public Modes Mode = Modes.Fade;
    public Color FromColor = Color.White;
    public Color ToColor = Color.White;
    public Color FlashColor = Color.White;
    public bool FromCurrent;
    public bool AlphaOnly;
    public float Duration = 0.2f;
    public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private readonly Dictionary<IColored, Color> _rest = new();
    private readonly Dictionary<IColored, Color> _start = new();

    /// <summary>A flash replayed while it runs keeps returning to the colours from before the first flash.</summary>
    private bool _flashing;

    public override float FeedbackDuration
    {
        get => Mode == Modes.Instant ? 0f : ApplyTimeMultiplier(Duration);
        set => Duration = value;
    }

    protected override void OnInitialise(SceneObject owner) => CaptureRest();

    protected override void OnPlay(Vector3 position, float intensity)
    {
        CaptureRest();
        if (!(Mode == Modes.Flash && _flashing))
        {
            _start.Clear();
            foreach (var target in AllTargets()) _start[target] = target.Color;
        }
        if (Mode == Modes.Instant)
        {
            ApplyAll(_ => ToColor);
            return;
        }
        _flashing = Mode == Modes.Flash;
        StartTimeline(FeedbackDuration);
    }

    protected override void OnTimelineEnd() => _flashing = false;

    protected override void OnStop(Vector3 position, float intensity) => _flashing = false;

    protected override void OnUpdate(float t)
    {
        switch (Mode)
        {
            case Modes.Fade:
                ApplyAll(start => Color.Lerp(FromCurrent ? start : FromColor, ToColor, Curve.Evaluate(t)));
                break;
            case Modes.Flash:
                ApplyAll(start => Color.Lerp(start, FlashColor, 1f - MathF.Abs(2f * t - 1f)));
                break;
        }
    }

    protected override void OnReset()
    {
        foreach (var (target, color) in _rest) target.Color = color;
    }

    private void ApplyAll(Func<Color, Color> colorFromStart)
    {
        foreach (var (target, start) in _start)
        {
            if (target is EngineObject { IsDestroyed: true }) continue;
            var c = colorFromStart(start);
            target.Color = AlphaOnly ? target.Color.WithAlpha(c.A) : c;
        }
    }

    private void CaptureRest()
    {
        foreach (var target in AllTargets()) _rest.TryAdd(target, target.Color);
    }

    private IEnumerable<IColored> AllTargets()
    {
        var all = new List<IColored>(Targets);
        if (TargetObject is { IsDestroyed: false } obj) all.AddRange(obj.GetComponentsInChildren<IColored>(true));
        return all.Where(t => t is not EngineObject { IsDestroyed: true }).Distinct();
    }
}
