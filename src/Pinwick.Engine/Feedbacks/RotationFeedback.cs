using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Turns a target about an axis from <see cref="StartAngle"/> to <see cref="EndAngle"/> degrees over the duration.
/// <see cref="Modes.Absolute"/> turns from the rotation the target had at initialisation (replays start over);
/// <see cref="Modes.Additive"/> turns from the rotation the target has when the play starts.
/// Target, end angle and duration may be set by code before playing.
/// </summary>
public sealed class RotationFeedback : Feedback
{
    public enum Modes { Absolute, Additive }

    public Transform? AnimateRotationTarget;
    public Modes Mode = Modes.Absolute;

    /// <summary>Axis in the target's local space.</summary>
    public Vector3 Axis = Vector3.UnitY;
    public float StartAngle;
    public float EndAngle = 360f;
    public float AnimateRotationDuration = 1f;

    /// <summary>Share of the way from start to end angle at each normalised time.</summary>
    public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private readonly TransformRest<Quaternion> _rest = new(t => t.LocalRotation, (t, r) => t.LocalRotation = r);
    private Quaternion _fromRotation = Quaternion.Identity;

    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(AnimateRotationDuration);
        set => AnimateRotationDuration = value;
    }

    /// <summary>The angle the target shows at normalised time <paramref name="t"/>.</summary>
    public float AngleAt(float t) => StartAngle + (EndAngle - StartAngle) * Curve.Evaluate(t);

    protected override void OnInitialise(SceneObject owner) => _rest.CaptureFrom(AnimateRotationTarget);

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (AnimateRotationTarget is not { IsDestroyed: false } target) return;
        _rest.CaptureFrom(target);
        _fromRotation = Mode == Modes.Additive ? target.LocalRotation : _rest.Value;
        StartTimeline(FeedbackDuration);
    }

    protected override void OnUpdate(float t)
    {
        if (AnimateRotationTarget is not { IsDestroyed: false } target) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), AngleAt(t) * MathUtil.Deg2Rad);
        target.LocalRotation = _fromRotation * turn;
    }

    protected override void OnReset() => _rest.Restore();
}
