/*
 * Animates the positions of a list of targets. OnInitialise sizes arrays that run parallel to the
 * list and records the start points; OnPlay starts DoAnimate, which starts one move per target
 * with a pause between them, and Animate picks the move for the mode. The moves step through
 * FeedbackJourney.Run and write through SetPosition, which like GetPosition follows Space. Moves
 * overlap when the pause is shorter than their duration. A change in the number of targets makes
 * the next play initialise again.
 */
using System.Collections;
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Feedbacks;

/// <summary>
/// Moves one or several objects, each with its own animation: from a start point to a destination, along three axis
/// curves, to a destination from wherever it is, or between random points; in world, local or interface space.
/// </summary>
public class PinwickFeedbackPosition : Feedback
{
    public enum Modes
    {
        AtoB = 0,
        AlongCurve = 1,
        ToDestination = 2,
        RandomDestination = 3,
        RandomAtoB = 4,
    }

    public enum Spaces
    {
        World = 0,
        Local = 1,
        RectTransform = 2,
    }

    public SceneObject[] AnimatePositionTargets = [];
    public Modes Mode = Modes.AtoB;
    public TimeScales TimeScale = TimeScales.Scaled;
    public Spaces Space = Spaces.World;
    public float AnimatePositionDuration = 0.2f;
    public float AnimateDurationBetweenTargets = 0.2f;
    public AnimationCurve AnimatePositionCurve = AnimationCurve.FromPoints((0f, 0f), (0.1f, 0.05f), (0.9f, 0.95f), (1f, 1f));
    /// <summary>
    /// Used by AlongCurve only: the offsets that curve values 0 and 1 stand for, before the play's
    /// intensity scales them.
    /// </summary>
    public float RemapCurveZero;
    public float RemapCurveOne = 1f;
    public bool AnimateX;
    public AnimationCurve AnimatePositionCurveX = DefaultAxisCurve();
    public bool AnimateY;
    public AnimationCurve AnimatePositionCurveY = DefaultAxisCurve();
    public bool AnimateZ;
    public AnimationCurve AnimatePositionCurveZ = DefaultAxisCurve();
    public bool AllowAdditivePlays;
    public bool SetInactiveOnFinish;
    public bool ResetPositionOnFinish;
    public bool RelativePosition = true;
    public Vector3 InitialPosition = Vector3.Zero;
    public Vector3 DestinationPosition = Vector3.One;
    public Vector3 MinPosition = Vector3.One;
    public Vector3 MaxPosition = Vector3.One;
    public Transform? InitialPositionTransform;
    public Transform? DestinationPositionTransform;
    public Action? OnObjReached;

    /// <summary>
    /// These arrays share the index of AnimatePositionTargets, and their length must match it.
    /// </summary>
    public Vector3[] NewPositions = [];
    public RectTransform?[] RectTransforms = [];
    public Vector3[] InitialPositions = [];
    public Vector3[] DestinationPositions = [];
    /// <summary>
    /// The running move of each target, kept only for the modes that can refuse a repeated play.
    /// </summary>
    private Routine?[] _coroutines = [];

    /// <summary>
    /// Reading applies the time multiplier, while setting stores the plain duration.
    /// </summary>
    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(AnimatePositionDuration);
        set => AnimatePositionDuration = value;
    }

    public Vector3 RandomInitialPosition => Utilities.RandomVector3(MinPosition, MaxPosition);

    public Vector3 RandomDestinationPosition => Utilities.RandomVector3(MinPosition, MaxPosition);

    /// <summary>True while target <paramref name="index"/> has a tracked move running.</summary>
    public bool IsMoving(int index) => _coroutines[index] is { IsDone: false };

    /// <summary>
    /// Swings to 1, then to -1, and returns to 0, so with relative positions and the default remap
    /// the target ends where it began.
    /// </summary>
    private static AnimationCurve DefaultAxisCurve() => AnimationCurve.FromPoints((0f, 0f), (0.3f, 1f), (0.6f, -1f), (1f, 0f));

    protected override void OnInitialise(SceneObject owner)
    {
        int n = AnimatePositionTargets.Length;
        // Allocated before the early returns, so indexing by target works even if the feedback is
        // inactive or has no targets.
        NewPositions = new Vector3[n];
        RectTransforms = new RectTransform?[n];
        InitialPositions = new Vector3[n];
        DestinationPositions = new Vector3[n];
        _coroutines = new Routine?[n];
        if (!Active) return;
        if (n == 0)
        {
            Logger.LogWarning(nameof(PinwickFeedbackPosition), "The animate position target for " + this + " is null, you have to define it in the inspector");
            return;
        }
        // SetPosition writes through these cached components in interface space.
        if (Space == Spaces.RectTransform)
            for (int i = 0; i < n; i++) RectTransforms[i] = AnimatePositionTargets[i]?.GetComponent<RectTransform>();
        DeterminePositions();
    }

    private void DeterminePositions()
    {
        // ToDestination reads its start at each play instead, in Animate.
        if (Mode == Modes.ToDestination) return;
        // The two transforms are read once, here; moving them later does not shift the path,
        // except in ToDestination, which reads its destination again.
        if (InitialPositionTransform != null) InitialPosition = GetPosition(InitialPositionTransform);
        if (DestinationPositionTransform != null) DestinationPosition = GetPosition(DestinationPositionTransform);
        for (int i = 0; i < AnimatePositionTargets.Length; i++)
        {
            var target = AnimatePositionTargets[i];
            // A zero InitialPosition counts as not set. A target at (3, 0, 0) then starts from its
            // own place, while an InitialPosition of (1, 0, 0) makes every target start there.
            InitialPositions[i] = InitialPosition == Vector3.Zero && target != null ? GetPosition(target.Transform) : InitialPosition;
        }
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (!Active || AnimatePositionTargets.Length == 0 || !FeedbackJourney.MayStart(this)) return;
        // The target list was replaced by one of another length since the last initialisation, and
        // the parallel arrays must fit it before they are indexed.
        if (_coroutines.Length != AnimatePositionTargets.Length) OnInitialise(Owner ?? SceneObject);
        StartFeedbackRoutine(DoAnimate(intensity));
    }

    /// <summary>
    /// Starts the moves without waiting for them to finish. OnObjReached is called once per slot,
    /// empty ones included, after the pause that follows the start: three targets with a pause of
    /// 0.2 start at about 0, 0.2 and 0.4, and the calls come at about 0.2, 0.4 and 0.6. A single
    /// target has no pause.
    /// </summary>
    private IEnumerator DoAnimate(float intensity)
    {
        for (int i = 0; i < AnimatePositionTargets.Length; i++)
        {
            var target = AnimatePositionTargets[i];
            if (target != null)
            {
                target.SetActive(true);
                Animate(i, intensity);
            }
            if (AnimateDurationBetweenTargets > 0f && AnimatePositionTargets.Length > 1) yield return Wait.Seconds(AnimateDurationBetweenTargets);
            OnObjReached?.Invoke();
        }
    }

    private void Animate(int i, float intensity)
    {
        var target = AnimatePositionTargets[i].Transform;
        switch (Mode)
        {
            case Modes.AtoB:
                // Without additive plays, a target still on its way ignores the new play and keeps
                // its current move.
                if (!AllowAdditivePlays && IsMoving(i)) return;
                _coroutines[i] = StartFeedbackRoutine(MoveFromTo(i, InitialPositions[i], DestinationPosition, FeedbackDuration, AnimatePositionCurve));
                break;
            case Modes.AlongCurve:
                if (!AllowAdditivePlays && IsMoving(i)) return;
                _coroutines[i] = StartFeedbackRoutine(MoveAlongCurve(i, InitialPositions[i], FeedbackDuration, ResolveIntensity(intensity)));
                break;
            case Modes.ToDestination:
                // Starts from wherever the target is now and overwrites the recorded start, which
                // OnReset will use. The move is not tracked, so IsMoving does not report it.
                InitialPositions[i] = GetPosition(target);
                // Relative, a destination of (1, 0, 0) from a start at (2, 0, 0) becomes (3, 0,
                // 0). A destination transform replaces this result and is taken as an absolute
                // point.
                DestinationPositions[i] = DestinationPosition + (RelativePosition ? InitialPositions[i] : Vector3.Zero);
                if (DestinationPositionTransform != null) DestinationPositions[i] = GetPosition(DestinationPositionTransform);
                StartFeedbackRoutine(MoveFromTo(i, InitialPositions[i], DestinationPositions[i], FeedbackDuration, AnimatePositionCurve));
                break;
            case Modes.RandomDestination:
                InitialPositions[i] = GetPosition(target);
                DestinationPositions[i] = RandomDestinationPosition + (RelativePosition ? InitialPositions[i] : Vector3.Zero);
                StartFeedbackRoutine(MoveFromTo(i, InitialPositions[i], DestinationPositions[i], FeedbackDuration, AnimatePositionCurve));
                break;
            case Modes.RandomAtoB:
                if (!AllowAdditivePlays && IsMoving(i)) return;
                // Both ends are drawn once per move and used as they are; RelativePosition and the
                // recorded start play no part.
                _coroutines[i] = StartFeedbackRoutine(MoveFromTo(i, RandomInitialPosition, RandomDestinationPosition, FeedbackDuration, AnimatePositionCurve));
                break;
        }
    }

    /// <summary>
    /// Blends from a to b by the curve's value: from 0 to 10, a value of 0.25 gives 2.5, and values
    /// above 1 overshoot b. Without a curve the target stays put until the end and then jumps.
    /// </summary>
    private IEnumerator MoveFromTo(int i, Vector3 a, Vector3 b, float duration, AnimationCurve? curve)
    {
        yield return FeedbackJourney.Run(this, TimeScale, duration, t =>
        {
            if (curve is null) return;
            var c = curve.Evaluate(t);
            SetPosition(i, a + (b - a) * c);
        });
        // The journey ends without applying its last point. With a duration of 0.2 and frames of
        // 0.15 it applies 0 and 0.75, then leaves the range, so the end is set here; a reversed
        // play ends on a. A duration of 0 comes straight here.
        SetPosition(i, NormalPlayDirection ? b : a);
        Finish(i);
    }

    private IEnumerator MoveAlongCurve(int i, Vector3 start, float duration, float k)
    {
        yield return FeedbackJourney.Run(this, TimeScale, duration, t => ComputeNewCurvePosition(i, start, t, k));
        // Sets the closing point on the curve, which the journey may have stepped past.
        ComputeNewCurvePosition(i, start, FinalNormalizedTime, k);
        Finish(i);
    }

    /// <summary>
    /// Also switches the target back on if it was turned off during the move and
    /// SetInactiveOnFinish is false. Clearing the slot lets the next play start.
    /// </summary>
    private void Finish(int i)
    {
        var target = AnimatePositionTargets[i];
        if (target != null) target.SetActive(!SetInactiveOnFinish);
        _coroutines[i] = null;
    }

    /// <summary>
    /// Intensity scales both ends of the remap range. With a range of 0..1 and a multiplier of 2, a
    /// curve value of 0.5 gives 1, so a relative axis starting at 3 lands on 4.
    /// </summary>
    public virtual void ComputeNewCurvePosition(int index, Vector3 initialPosition, float percent, float intensityMultiplier)
    {
        float zero = RemapCurveZero * intensityMultiplier, one = RemapCurveOne * intensityMultiplier;
        float Axis(bool animated, AnimationCurve curve, float start)
        {
            // An axis that is not animated holds its start value, even when positions are not
            // relative.
            if (!animated) return start;
            float value = FeedbackJourney.Remap(curve.Evaluate(percent), zero, one);
            return RelativePosition ? start + value : value;
        }
        NewPositions[index] = new Vector3(
            Axis(AnimateX, AnimatePositionCurveX, initialPosition.X),
            Axis(AnimateY, AnimatePositionCurveY, initialPosition.Y),
            Axis(AnimateZ, AnimatePositionCurveZ, initialPosition.Z));
        SetPosition(index, NewPositions[index]);
    }

    /// <summary>
    /// Looks the RectTransform up on the given transform rather than in the cache, because it is
    /// also called for the start and destination transforms. Without one the result is zero.
    /// </summary>
    public virtual Vector3 GetPosition(Transform target) => Space switch
    {
        Spaces.Local => target.LocalPosition,
        Spaces.RectTransform => target.SceneObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, 0f) : Vector3.Zero,
        _ => target.Position,
    };

    public virtual void SetPosition(int index, Vector3 newPosition)
    {
        var target = AnimatePositionTargets[index];
        if (target == null) return;
        switch (Space)
        {
            case Spaces.Local:
                target.Transform.LocalPosition = newPosition;
                break;
            case Spaces.RectTransform:
                // Interface positions have no depth, so Z is dropped; a target without a
                // RectTransform does not move.
                if (RectTransforms[index] is { } rect) rect.AnchoredPosition = new Vector2(newPosition.X, newPosition.Y);
                break;
            default:
                target.Transform.Position = newPosition;
                break;
        }
    }

    protected override void OnReset()
    {
        if (!ResetPositionOnFinish) return;
        // Bounded by both lengths, since the target list may have changed after the start points
        // were recorded.
        for (int i = 0; i < AnimatePositionTargets.Length && i < InitialPositions.Length; i++) SetPosition(i, InitialPositions[i]);
    }

    /// <summary>
    /// Forgets the tracked moves, so the next play is not refused as still running.
    /// </summary>
    protected override void OnDisabled() => Array.Clear(_coroutines);
}
