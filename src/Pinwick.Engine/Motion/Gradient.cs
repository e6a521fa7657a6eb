namespace Pinwick.Engine;

/// <summary>A colour key of a <see cref="Gradient"/> (alpha is taken from the alpha keys).</summary>
public readonly record struct GradientColorKey(float Time, Color Color);

/// <summary>An alpha key of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Time, float Alpha);

/// <summary>
/// Colour over 0..1 from colour keys and alpha keys, each blended linearly between neighbours and held outside.
/// No colour keys read as white, no alpha keys as opaque.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];
    private float[] _colorTimes = [];
    private float[] _alphaTimes = [];

    public Gradient() { }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    /// <summary>A two-key gradient from <paramref name="from"/> to <paramref name="to"/>, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(0f, from), new(1f, to)], [new(0f, from.A), new(1f, to.A)]);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces the keys; each list is sorted by time.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        _colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
        _colorTimes = Array.ConvertAll(_colorKeys, k => k.Time);
        _alphaTimes = Array.ConvertAll(_alphaKeys, k => k.Time);
    }

    public Color Evaluate(float time)
    {
        Color rgb = EvaluateColor(time);
        return rgb.WithAlpha(EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0) return Color.White;
        int i = Upper(_colorTimes, time);
        if (i == 0) return keys[0].Color;
        if (i == keys.Length) return keys[^1].Color;
        var (a, b) = (keys[i - 1], keys[i]);
        return Color.Lerp(a.Color, b.Color, MathUtil.InverseLerp(a.Time, b.Time, time));
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0) return 1f;
        int i = Upper(_alphaTimes, time);
        if (i == 0) return keys[0].Alpha;
        if (i == keys.Length) return keys[^1].Alpha;
        var (a, b) = (keys[i - 1], keys[i]);
        return MathUtil.Lerp(a.Alpha, b.Alpha, MathUtil.InverseLerp(a.Time, b.Time, time));
    }

    /// <summary>Index of the first key whose time is after <paramref name="time"/>.</summary>
    private static int Upper(float[] times, float time)
    {
        int i = 0;
        while (i < times.Length && times[i] <= time) i++;
        return i;
    }
}
