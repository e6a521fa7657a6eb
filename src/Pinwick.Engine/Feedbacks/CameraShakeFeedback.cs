using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Shakes a camera, fading out over the duration. With <see cref="ShakeTarget"/> set it moves that transform's
/// local position around where it was at the start of the play and puts it back at the end; otherwise it adds the
/// offset, each frame, to <see cref="Brain"/> (the main camera brain when none is set), which owns the camera's
/// pose. Each play draws new phases from <see cref="GameRandom"/>.
/// </summary>
public sealed class CameraShakeFeedback : Feedback
{
    public Transform? ShakeTarget;
    public CameraBrain? Brain;

    /// <summary>Largest offset per axis at intensity 1: local units on a target, camera axes on a brain.</summary>
    public Vector3 Amplitude = new(0.2f, 0.2f, 0f);

    /// <summary>Oscillations per second.</summary>
    public float Frequency = 20f;
    public float Duration = 0.3f;

    /// <summary>Share of the amplitude left at each normalised time.</summary>
    public AnimationCurve Falloff = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    private Vector3 _centre;
    private Vector3 _phase;
    private float _intensity;

    public override float FeedbackDuration
    {
        get => ApplyTimeMultiplier(Duration);
        set => Duration = value;
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (ShakeTarget is { IsDestroyed: false } target)
        {
            if (_intensity == 0f) _centre = target.LocalPosition;
        }
        else if (ShakenBrain is null) return;
        _intensity = ResolveIntensity(intensity);
        _phase = new Vector3(GameRandom.Range(0f, MathF.Tau), GameRandom.Range(0f, MathF.Tau), GameRandom.Range(0f, MathF.Tau));
        StartTimeline(FeedbackDuration);
    }

    /// <summary>The offset of the shake at normalised time <paramref name="t"/> of the current play.</summary>
    public Vector3 OffsetAt(float t)
    {
        float angle = MathF.Tau * Frequency * t * FeedbackDuration;
        var wave = new Vector3(MathF.Sin(angle + _phase.X), MathF.Sin(angle * 1.13f + _phase.Y), MathF.Sin(angle * 0.87f + _phase.Z));
        return wave * Amplitude * (_intensity * Falloff.Evaluate(t));
    }

    protected override void OnUpdate(float t)
    {
        if (ShakeTarget is { IsDestroyed: false } target) target.LocalPosition = _centre + OffsetAt(t);
        else ShakenBrain?.AddShake(OffsetAt(t));
    }

    protected override void OnTimelineEnd() => Settle();

    protected override void OnStop(Vector3 position, float intensity) => Settle();

    protected override void OnReset() => Settle();

    private CameraBrain? ShakenBrain => Brain is { IsDestroyed: false } brain ? brain : CameraBrain.Main;

    private void Settle()
    {
        if (_intensity != 0f && ShakeTarget is { IsDestroyed: false } target) target.LocalPosition = _centre;
        _intensity = 0f;
    }
}
