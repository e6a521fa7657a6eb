using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Animates a target's local scale from <see cref="StartScale"/> to <see cref="EndScale"/> along the curve.
/// <see cref="Modes.Absolute"/> uses the two scales as given; <see cref="Modes.Relative"/> multiplies them by the
/// scale the target had at initialisation (a pulse of 1 → 1.2 → 1 keeps any authored size).
/// </summary>
public sealed class ScaleFeedback : Feedback
{
    public enum Modes { Absolute, Relative }

    public Transform? AnimateScaleTarget;
    public Modes Mode = Modes.Relative;
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = new(1.2f);
    public float AnimateScaleDuration = 0.2f;

    /// <summary>Share of the way from start to end scale; may leave 0..1 to overshoot or return.</summary>
    public AnimationCurve Curve = AnimationCurve.FromPoints((0f, 0f), (0.5f, 1f), (1f, 0f));

    private readonly TransformRest<Vector3> _rest = new(t => t.LocalScale, (t, s) => t.LocalScale = s);

    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(AnimateScaleDuration);
        set => AnimateScaleDuration = value;
    }

    protected override void OnInitialise(SceneObject owner) => _rest.CaptureFrom(AnimateScaleTarget);

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (AnimateScaleTarget is not { IsDestroyed: false } target) return;
        _rest.CaptureFrom(target);
        StartTimeline(FeedbackDuration);
    }

    protected override void OnUpdate(float t)
    {
        if (AnimateScaleTarget is not { IsDestroyed: false } target) return;
        var scale = Vector3.Lerp(StartScale, EndScale, Curve.Evaluate(t));
        target.LocalScale = Mode == Modes.Relative ? scale * _rest.Value : scale;
    }

    protected override void OnReset() => _rest.Restore();
}
