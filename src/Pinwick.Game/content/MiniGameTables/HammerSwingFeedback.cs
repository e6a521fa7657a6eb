using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// A hammer's swing: the hammer flies from where it is to its swing point with its head raised, chops down,
/// holds a moment on the strike, lifts again and flies back to its rest. A new play starts from wherever the
/// hammer is, so a swing cut short by the next one never jumps. However long a frame, the strike itself is shown
/// for one frame, so a slow frame never carries the head over the mole.
/// </summary>
public sealed class HammerSwingFeedback : Feedback
{
    /// <summary>Shares of the swing: flying out, chopping down, holding on the strike; the rest flies back.</summary>
    private const float FlyOut = 0.35f;
    private const float Chop = 0.5f;
    private const float Hold = 0.62f;

    /// <summary>What flies: its position is the swing's pivot.</summary>
    public Transform? Hammer;

    /// <summary>What chops: turned about <see cref="Axis"/> from <see cref="RaisedAngle"/> to the strike (0°).</summary>
    public Transform? Arm;

    public Transform? SwingPoint;
    public Transform? RestPoint;
    public Vector3 Axis = Vector3.UnitX;
    public float RaisedAngle = 65f;
    public float Duration = 0.32f;

    private Vector3 _from;
    private Vector3 _to;
    private bool _struck;

    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(Duration);
        set => Duration = value;
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (Hammer == null || SwingPoint == null) return;
        _from = Hammer.Position;
        _to = SwingPoint.Position;
        _struck = false;
        StartTimeline(FeedbackDuration);
    }

    protected override void OnUpdate(float t)
    {
        if (Hammer == null) return;
        if (!_struck && t >= Chop && t < 1f) t = Chop;
        if (t >= Chop) _struck = true;
        Hammer.Position = t < FlyOut ? Vector3.Lerp(_from, _to, Ease(t / FlyOut))
            : t < Hold ? _to
            : Vector3.Lerp(_to, RestPoint?.Position ?? _from, Ease((t - Hold) / (1f - Hold)));
        float raised = t < FlyOut ? 1f
            : t < Chop ? 1f - (t - FlyOut) / (Chop - FlyOut)
            : t < Hold ? 0f
            : Math.Min(1f, (t - Hold) / 0.15f);
        if (Arm != null) Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, RaisedAngle * raised * MathUtil.Deg2Rad);
    }

    private static float Ease(float x) => x * x * (3f - 2f * x);
}
