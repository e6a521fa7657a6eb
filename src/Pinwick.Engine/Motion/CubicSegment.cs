using System.Numerics;

namespace Pinwick.Engine;

/// <summary>One piece of a spline as a cubic in s ∈ [0, 1]: a·s³ + b·s² + c·s + d.</summary>
internal readonly struct CubicSegment
{
    private const float MinKnotStep = 1e-4f;

    private readonly Vector3 _a, _b, _c, _d;

    private CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    /// <summary>
    /// The centripetal Catmull-Rom piece from <paramref name="p1"/> to <paramref name="p2"/> with neighbours
    /// <paramref name="p0"/> and <paramref name="p3"/>: it passes through every point without loops or cusps,
    /// even where points are unevenly spaced.
    /// </summary>
    public static CubicSegment CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float k01 = Knot(p0, p1), k12 = Knot(p1, p2), k23 = Knot(p2, p3);
        Vector3 m1 = (p1 - p0) / k01 - (p2 - p0) / (k01 + k12) + (p2 - p1) / k12;
        Vector3 m2 = (p2 - p1) / k12 - (p3 - p1) / (k12 + k23) + (p3 - p2) / k23;
        m1 *= k12;
        m2 *= k12;
        Vector3 a = 2f * p1 - 2f * p2 + m1 + m2;
        Vector3 b = -3f * p1 + 3f * p2 - 2f * m1 - m2;
        return new CubicSegment(a, b, m1, p1);
    }

    public Vector3 Point(float s) => ((_a * s + _b) * s + _c) * s + _d;

    /// <summary>The derivative with respect to s (not normalised).</summary>
    public Vector3 Derivative(float s) => (3f * _a * s + 2f * _b) * s + _c;

    private static float Knot(Vector3 from, Vector3 to) => MathF.Max(MathF.Sqrt(Vector3.Distance(from, to)), MinKnotStep);
}
