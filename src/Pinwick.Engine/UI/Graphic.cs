using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// Something the interface draws inside its object's <see cref="UI.RectTransform"/>. <see cref="Color"/> is the
/// authored colour; <see cref="Tint"/> is a separate multiplier that buttons fade between their state colours, so
/// tinting never loses the authored colour. The colour drawn is <see cref="DisplayColor"/>.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private double _fadeStart;
    private float _fadeDuration;
    private bool _fadeUnscaled;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hits stop at this graphic.</summary>
    public bool RaycastTarget = true;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The current tint, part way through a fade started by <see cref="CrossFadeTint"/>.</summary>
    public Color Tint
    {
        get
        {
            if (_fadeDuration <= 0f) return _tintTo;
            double now = _fadeUnscaled ? GameTime.UnscaledTimeAsDouble : GameTime.TimeAsDouble;
            return Color.Lerp(_tintFrom, _tintTo, (float)((now - _fadeStart) / _fadeDuration));
        }
    }

    /// <summary>Colour × tint, with the alpha of the canvas groups above.</summary>
    public Color DisplayColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(SceneObject));
        }
    }

    /// <summary>Fades the tint from its current value to <paramref name="target"/>; a duration of 0 sets it at once.</summary>
    public void CrossFadeTint(Color target, float duration, bool ignoreTimeScale)
    {
        _tintFrom = Tint;
        _tintTo = target;
        _fadeDuration = Math.Max(0f, duration);
        _fadeUnscaled = ignoreTimeScale;
        _fadeStart = ignoreTimeScale ? GameTime.UnscaledTimeAsDouble : GameTime.TimeAsDouble;
    }

    /// <summary>A further test after the rectangle test; shapes that take hits only in part override it.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    internal bool IsHitBy(Vector2 screenPoint) =>
        RaycastTarget && IsActiveAndEnabled && RectTransform.ContainsScreenPoint(screenPoint) && IsRaycastLocationValid(screenPoint);
}
