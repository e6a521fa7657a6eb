/*
 * Changes a target's local scale over time by giving FeedbackJourney.Run a callback for each step
 * of a routine. OnPlay picks the routine by Mode: AnimateScale drives ApplyCurves for the absolute
 * and additive modes, AnimateScaleToDestination drives ApplyDestination. Both record the target's
 * scale in InitialScale before the first step, and the axis sums and OnReset read it from there.
 * The absolute or additive routine is kept in _coroutine so that OnPlay can refuse a second one
 * while it runs.
 */
using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>
/// Animates one object's local scale: along three axis curves remapped to a scale range (absolute, or added to the
/// starting scale), or towards a destination scale.
/// </summary>
public sealed class PinwickFeedbackScale : Feedback
{
    public enum Modes
    {
        Absolute = 0,
        Additive = 1,
        ToDestination = 2,
    }

    public Modes Mode = Modes.Absolute;
    public TimeScales TimeScale = TimeScales.Scaled;
    public Transform? AnimateScaleTarget;
    public float AnimateScaleDuration = 0.2f;
    public float RemapCurveZero = 1f;
    public float RemapCurveOne = 2f;
    public float Offset;
    public bool AnimateX = true;
    public AnimationCurve? AnimateScaleX = DefaultCurve();
    public bool AnimateY = true;
    public AnimationCurve? AnimateScaleY = DefaultCurve();
    public bool AnimateZ = true;
    public AnimationCurve? AnimateScaleZ = DefaultCurve();
    public bool AllowAdditivePlays;
    public Vector3 DestinationScale = new(0.5f);
    public Vector3 InitialScale;
    public Vector3 NewScale;

    private Routine? _coroutine;

    /// <summary>
    /// The getter returns the duration after the time multiplier but the setter stores it raw, so a
    /// value written here can read back different.
    /// </summary>
    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(AnimateScaleDuration);
        set => AnimateScaleDuration = value;
    }

    /// <summary>True while the tracked absolute or additive animation runs.</summary>
    public bool IsAnimating => _coroutine is { IsDone: false };

    private static AnimationCurve DefaultCurve() => AnimationCurve.FromPoints((0f, 0f), (0.3f, 1.5f), (1f, 0f));

    protected override void OnInitialise(SceneObject owner)
    {
        if (Active && AnimateScaleTarget != null) InitialScale = AnimateScaleTarget.LocalScale;
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (!Active || AnimateScaleTarget == null || !FeedbackJourney.MayStart(this)) return;
        float k = ResolveIntensity(intensity);
        if (Mode == Modes.ToDestination)
        {
            if (AllowAdditivePlays || !IsAnimating) StartFeedbackRoutine(AnimateScaleToDestination());
            return;
        }
        if (!AllowAdditivePlays && IsAnimating) return;
        // Intensity scales both remap bounds for the whole play: 1 and 2 at a resolved intensity
        // of 0.5 become 0.5 and 1.
        _coroutine = StartFeedbackRoutine(AnimateScale(RemapCurveZero * k, RemapCurveOne * k));
    }

    protected override void OnReset()
    {
        if (AnimateScaleTarget != null) AnimateScaleTarget.LocalScale = InitialScale;
    }

    /// <summary>
    /// Forgetting the routine makes IsAnimating false, so a play cut short by the disable can't
    /// block the next one.
    /// </summary>
    protected override void OnDisabled() => _coroutine = null;

    /// <summary>
    /// All three curves must be set, even for an axis that is switched off. Otherwise, or at a
    /// duration of zero, the routines end without touching the scale.
    /// </summary>
    private bool CanAnimate => AnimateScaleTarget != null && AnimateScaleX is not null && AnimateScaleY is not null
        && AnimateScaleZ is not null && FeedbackDuration > 0f;

    private IEnumerator AnimateScale(float zero, float one)
    {
        if (!CanAnimate) yield break;
        var target = AnimateScaleTarget!;
        InitialScale = target.LocalScale;
        yield return FeedbackJourney.Run(this, TimeScale, FeedbackDuration, t => ApplyCurves(target, t, zero, one));
        ApplyCurves(target, FinalNormalizedTime, zero, one);
        _coroutine = null;
    }

    private void ApplyCurves(Transform target, float t, float zero, float one)
    {
        if (!target) return;
        var current = target.LocalScale;
        float Axis(bool animated, AnimationCurve curve, float initial, float now)
        {
            if (!animated) return now;
            float value = FeedbackJourney.Remap(curve.Evaluate(t) + Offset, zero, one);
            // With a mapped value of 0.5 and a starting scale of 1, additive gives 1.5 and
            // absolute gives 0.5.
            return Mode == Modes.Additive ? value + initial : value;
        }
        target.LocalScale = new Vector3(
            Axis(AnimateX, AnimateScaleX!, InitialScale.X, current.X),
            Axis(AnimateY, AnimateScaleY!, InitialScale.Y, current.Y),
            Axis(AnimateZ, AnimateScaleZ!, InitialScale.Z, current.Z));
    }

    private IEnumerator AnimateScaleToDestination()
    {
        if (!CanAnimate) yield break;
        var target = AnimateScaleTarget!;
        InitialScale = NewScale = target.LocalScale;
        yield return FeedbackJourney.Run(this, TimeScale, FeedbackDuration, t => ApplyDestination(target, t));
        // Sets the end scale outright, whatever the curve and remap gave last; a reversed play
        // ends on the scale captured at its start.
        if (target) target.LocalScale = NormalPlayDirection ? DestinationScale : InitialScale;
        _coroutine = null;
    }

    private void ApplyDestination(Transform target, float t)
    {
        if (!target) return;
        float Axis(bool animated, AnimationCurve curve, float initial, float destination, float now)
        {
            // NewScale was seeded with the starting scale, so a switched-off axis is held there,
            // whereas ApplyCurves follows the live value.
            if (!animated) return now;
            // From 1 towards 0.5, a curve value plus offset of 0.5 gives 0.75, which then goes
            // through the remap.
            float v = initial + (destination - initial) * (curve.Evaluate(t) + Offset);
            return FeedbackJourney.Remap(v, RemapCurveZero, RemapCurveOne);
        }
        NewScale = new Vector3(
            Axis(AnimateX, AnimateScaleX!, InitialScale.X, DestinationScale.X, NewScale.X),
            Axis(AnimateY, AnimateScaleY!, InitialScale.Y, DestinationScale.Y, NewScale.Y),
            Axis(AnimateZ, AnimateScaleZ!, InitialScale.Z, DestinationScale.Z, NewScale.Z));
        target.LocalScale = NewScale;
    }
}
