using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>
/// The hint shown as a match starts: a hand that acts out the game's gesture over and over, with a short line of
/// text. Each mini-game names its gesture kind and may word its own hint; none of it takes touches.
/// </summary>
public sealed class SwipeTutorial : Behaviour
{
    public enum Gesture { SwipeUp, Drag, Tap, HoldAndMove }

    /// <summary>One moment of the hand: where it is from its rest, how large and how visible.</summary>
    public readonly record struct Pose(Vector2 Offset, float Scale, float Alpha);

    public RectTransform? m_Hand;
    public Image? m_HandImage;
    public TextLabel? m_Hint;
    public Gesture m_Gesture = Gesture.SwipeUp;

    /// <summary>Seconds the hand takes to act the gesture out once.</summary>
    public float m_Period = 1.2f;

    private Vector2 _rest;
    private float _shownAt;

    /// <summary>The hint of a gesture when the game words none of its own.</summary>
    public static string DefaultHint(Gesture gesture) => gesture switch
    {
        Gesture.Drag => "DRAG TO MOVE",
        Gesture.Tap => "TAP TO HIT",
        Gesture.HoldAndMove => "HOLD AND MOVE TO AIM",
        _ => "SWIPE UP TO THROW",
    };

    /// <summary>Sets the gesture and its hint (the default one when <paramref name="hint"/> is empty).</summary>
    public void Show(Gesture gesture, string? hint)
    {
        m_Gesture = gesture;
        if (m_Hint != null) m_Hint.Text = string.IsNullOrEmpty(hint) ? DefaultHint(gesture) : hint;
        _shownAt = GameTime.UnscaledTime;
    }

    protected override void OnCreated()
    {
        if (m_Hand != null) _rest = m_Hand.AnchoredPosition;
    }

    protected override void OnEnabled() => _shownAt = GameTime.UnscaledTime;

    protected override void OnFrame()
    {
        if (m_Hand == null || m_Period <= 0f) return;
        float t = (GameTime.UnscaledTime - _shownAt) % m_Period / m_Period;
        var pose = PoseAt(m_Gesture, t);
        m_Hand.AnchoredPosition = _rest + pose.Offset;
        m_Hand.Transform.LocalScale = new Vector3(pose.Scale, pose.Scale, 1f);
        if (m_HandImage != null) m_HandImage.Color = m_HandImage.Color.WithAlpha(pose.Alpha);
    }

    /// <summary>The hand at <paramref name="t"/> (0 to 1) of one stroke of <paramref name="gesture"/>, in canvas pixels.</summary>
    public static Pose PoseAt(Gesture gesture, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return gesture switch
        {
            Gesture.Drag => new Pose(new Vector2(260f * MathF.Sin(MathF.Tau * t), 0f), Press(t, 0f, 1f), 1f),
            Gesture.Tap => new Pose(Vector2.Zero, 1f - 0.22f * Bump(t, 0.35f, 0.6f), 1f),
            Gesture.HoldAndMove => HoldAndMove(t),
            _ => SwipeUp(t),
        };
    }

    /// <summary>Press, flick upwards with an easing out, lift and fade, then wait.</summary>
    private static Pose SwipeUp(float t)
    {
        float move = Ease(Math.Clamp((t - 0.15f) / 0.55f, 0f, 1f));
        float alpha = t < 0.1f ? t / 0.1f : t > 0.75f ? Math.Max(0f, 1f - (t - 0.75f) / 0.15f) : 1f;
        return new Pose(new Vector2(0f, 260f * move), Press(t, 0.1f, 0.75f), alpha);
    }

    /// <summary>Press and hold, sweep along an arc and back, then let go.</summary>
    private static Pose HoldAndMove(float t)
    {
        float sweep = Math.Clamp((t - 0.25f) / 0.6f, 0f, 1f);
        float x = 240f * MathF.Sin(MathF.Tau * sweep);
        float y = 90f * (1f - MathF.Cos(MathF.Tau * sweep)) * 0.5f;
        return new Pose(new Vector2(x, y), Press(t, 0.1f, 0.9f), 1f);
    }

    /// <summary>The hand's size: a little smaller while the finger is down (between <paramref name="down"/> and <paramref name="up"/>).</summary>
    private static float Press(float t, float down, float up) => t >= down && t <= up ? 0.86f : 1f;

    /// <summary>0 outside the span, rising to 1 at its middle and back.</summary>
    private static float Bump(float t, float from, float to) =>
        t <= from || t >= to ? 0f : MathF.Sin(MathF.PI * (t - from) / (to - from));

    private static float Ease(float u) => 1f - (1f - u) * (1f - u);
}
