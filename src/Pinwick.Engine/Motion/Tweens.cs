using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Starts tweens. Each runs from the value found when it starts (after its delay) to the given end,
/// linearly unless eased, and is advanced once a frame after the late-frame callbacks.
/// </summary>
public static class Tweens
{
    public static Tween Float(float from, float to, float duration, Action<float> set, object? target = null) =>
        Start(new ValueTween<float>(() => from, to, static (a, b, t) => a + (b - a) * t, set, duration, target));

    public static Tween Vector(Vector3 from, Vector3 to, float duration, Action<Vector3> set, object? target = null) =>
        Start(new ValueTween<Vector3>(() => from, to, Vector3.Lerp, set, duration, target));

    public static Tween Tint(Color from, Color to, float duration, Action<Color> set, object? target = null) =>
        Start(new ValueTween<Color>(() => from, to, Color.Lerp, set, duration, target));

    /// <summary>Changes the colour of a tinted thing from its colour at the start to <paramref name="to"/>.</summary>
    public static Tween TintTo(IColored colored, Color to, float duration) =>
        Start(new ValueTween<Color>(() => colored.Color, to, Color.Lerp, c => colored.Color = c, duration, colored));

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(Transform transform, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(() => transform.Position, to, Vector3.Lerp, p => transform.Position = p, duration, transform));

    public static Tween MoveLocalTo(Transform transform, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(() => transform.LocalPosition, to, Vector3.Lerp, p => transform.LocalPosition = p, duration, transform));

    public static Tween ScaleTo(Transform transform, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(() => transform.LocalScale, to, Vector3.Lerp, s => transform.LocalScale = s, duration, transform));

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public static Tween RotateTo(Transform transform, Quaternion to, float duration) =>
        Start(new ValueTween<Quaternion>(() => transform.Rotation, to, Quaternion.Slerp, r => transform.Rotation = r, duration, transform));

    public static Tween RotateLocalTo(Transform transform, Quaternion to, float duration) =>
        Start(new ValueTween<Quaternion>(() => transform.LocalRotation, to, Quaternion.Slerp, r => transform.LocalRotation = r, duration, transform));

    /// <summary>Kills every running tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        World.FindSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    public static bool IsTweening(object target) => World.FindSystem<TweenSystem>()?.IsTweening(target) ?? false;

    /// <summary>Tweens not yet completed or killed.</summary>
    public static int RunningCount
    {
        get
        {
            var system = World.FindSystem<TweenSystem>();
            return system is null ? 0 : system.Count;
        }
    }

    private static Tween Start(Tween tween)
    {
        World.GetSystem<TweenSystem>().Add(tween);
        return tween;
    }
}
