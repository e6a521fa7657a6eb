namespace Pinwick.Engine;

/// <summary>Normalised-time easing functions (0 → 0, 1 → 1) used as the curves of stock feedbacks.</summary>
public static class Easing
{
    public static readonly Func<float, float> Linear = t => t;

    public static readonly Func<float, float> InQuad = t => t * t;

    public static readonly Func<float, float> OutQuad = t => t * (2f - t);

    public static readonly Func<float, float> InOutQuad = t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    public static readonly Func<float, float> OutCubic = t => 1f - (1f - t) * (1f - t) * (1f - t);

    /// <summary>Up and back down: 0 → 1 at half time → 0 (flashes and pulses).</summary>
    public static readonly Func<float, float> PingPong = t => 1f - MathF.Abs(2f * t - 1f);
}
