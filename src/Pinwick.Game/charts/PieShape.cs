using Pinwick.Engine;

namespace Pinwick.Charts;

/// <summary>The geometry a pie is built with: radii from the rectangle's width, pivot and border thickness.</summary>
public readonly record struct PieShape(int Segments, float FillAmount, float OuterRadius, float InnerRadius, Color BorderColor)
{
    /// <summary>Radii as the chart measures them: −pivotX × width outside, thickness − pivotX × width inside.</summary>
    public static PieShape From(float width, float pivotX, float thickness, int segments, float fillAmount, Color border) =>
        new(segments, fillAmount, -pivotX * width, thickness - pivotX * width, border);
}
