using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Moves a target between two points over the duration. <see cref="Modes.AtoB"/> goes from
/// <see cref="InitialPosition"/> to <see cref="DestinationPosition"/>; <see cref="Modes.ToDestination"/> goes from
/// wherever the target is when the play starts. With <see cref="RelativePosition"/> both points are offsets from
/// the target's position at the start of the play. Points, duration and target may be set by code before playing.
/// </summary>
public sealed class PositionFeedback : Feedback
{
    public enum Modes { AtoB, ToDestination }

    public enum Spaces { World, Local }

    public Transform? AnimatePositionTarget;
    public Modes Mode = Modes.AtoB;
    public Spaces Space = Spaces.World;
    public Vector3 InitialPosition;
    public Vector3 DestinationPosition = Vector3.One;
    public bool RelativePosition;
    public float AnimatePositionDuration = 0.2f;
    public AnimationCurve Curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    private Vector3 _from;
    private Vector3 _to;
    private readonly TransformRest<Vector3> _rest;

    public PositionFeedback() => _rest = new(Read, Write);

    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(AnimatePositionDuration);
        set => AnimatePositionDuration = value;
    }

    protected override void OnInitialise(SceneObject owner) => _rest.CaptureFrom(AnimatePositionTarget);

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (AnimatePositionTarget is not { IsDestroyed: false } target) return;
        _rest.CaptureFrom(target);
        var origin = Read(target);
        var offset = RelativePosition ? origin : Vector3.Zero;
        _from = Mode == Modes.ToDestination ? origin : InitialPosition + offset;
        _to = DestinationPosition + offset;
        StartTimeline(FeedbackDuration);
    }

    protected override void OnUpdate(float t)
    {
        if (AnimatePositionTarget is { IsDestroyed: false } target) Write(target, Vector3.Lerp(_from, _to, Curve.Evaluate(t)));
    }

    protected override void OnReset() => _rest.Restore();

    private Vector3 Read(Transform target) => Space == Spaces.Local ? target.LocalPosition : target.Position;

    private void Write(Transform target, Vector3 value)
    {
        if (Space == Spaces.Local) target.LocalPosition = value;
        else target.Position = value;
    }
}
