/*
 * Checks a Spline's measurements: length, sampling by distance, tangent and right directions,
 * wrapping and the nearest-point search. Points are given in the spline object's local space,
 * while samples come back in world space. Distances are measured along the curve, so equal steps
 * in distance give equal spacing. Each test creates a host before its spline, though none of them
 * steps it.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class SplineTests
{
    /// <summary>
    /// Starts at the origin heading +Z and curves towards +X around a centre at (radius, 0, 0), so
    /// the ideal length is radius * PI / 2. It needs at least two points, because the angle is
    /// divided by points - 1.
    /// </summary>
    internal static Spline QuarterCircle(float radius, int points)
    {
        var spline = new SceneObject("path").AddComponent<Spline>();
        spline.SetPoints(Enumerable.Range(0, points).Select(i =>
        {
            float a = MathF.PI / 2f * i / (points - 1);
            return new Vector3(radius - radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
        }));
        return spline;
    }

    [Fact]
    public void LengthOfACurvedPathIsItsArcLengthAndDistancesAreEven()
    {
        _ = new HeadlessHost();
        var spline = QuarterCircle(10f, 9);
        Assert.Equal(MathF.PI * 5f, spline.Length, 0.05f);
        Vector3 previous = spline.GetPosition(0f);
        for (float d = 0.5f; d <= spline.Length; d += 0.5f)
        {
            Vector3 next = spline.GetPosition(d);
            // The chord between points 0.5 apart on a circle of radius 10 is about 0.49995, so the
            // straight distance can stand for arc length within this tolerance.
            Assert.Equal(0.5f, Vector3.Distance(previous, next), 0.005f);
            previous = next;
        }
    }

    [Fact]
    public void PassesThroughItsPointsAndFollowsItsObject()
    {
        _ = new HeadlessHost();
        var spline = new SceneObject("path").AddComponent<Spline>();
        spline.SetPoints([new(0, 0, 0), new(0, 0, 4), new(3, 0, 8), new(3, 0, 20)]);
        for (int i = 0; i < spline.Points.Count; i++)
            Assert.True(Vector3.Distance(spline.Points[i], spline.GetPosition(spline.DistanceAtPoint(i))) < 1e-3f, $"point {i}");
        Assert.Equal(spline.Length, spline.DistanceAtPoint(3));
        Assert.Equal(Vector3.UnitZ, spline.GetTangent(0f));

        spline.Transform.Position = new Vector3(100, 0, 0);
        // A quarter turn about Y takes +Z to +X and +X to -Z, which are the tangent and right
        // expected below.
        spline.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        var start = spline.Sample(0f);
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0), start.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, start.Tangent) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, start.Right) < 1e-4f);
    }

    [Theory]
    [InlineData(-3f, false, 0f)]
    [InlineData(25f, false, 1f)]
    [InlineData(-3f, true, -3f)]
    [InlineData(25f, true, 25f)]
    public void DistancesPastTheEndsClampOrWrap(float distance, bool closed, float wrappedBy)
    {
        _ = new HeadlessHost();
        var spline = QuarterCircle(10f, 5);
        spline.Closed = closed;
        float length = spline.Length;
        // wrappedBy has two meanings: for an open path it is the fraction of the length to clamp
        // to, for a closed one the distance to wrap. The % operator keeps the sign of -3, so
        // adding the length and taking % again gives length - 3.
        float expected = closed ? ((wrappedBy % length) + length) % length : wrappedBy * length;
        Assert.Equal(expected, spline.NormalizeDistance(distance), 3);
        Assert.True(Vector3.Distance(spline.GetPosition(expected), spline.GetPosition(distance)) < 1e-3f);
    }

    [Fact]
    public void ClosestDistanceFindsThePointOnThePath()
    {
        _ = new HeadlessHost();
        var spline = QuarterCircle(10f, 9);
        var sample = spline.Sample(7f);
        // Right and up are at right angles to the tangent, so the nearest path point stays at
        // distance 7.
        Assert.Equal(7f, spline.ClosestDistance(sample.Position + sample.Right * 2f + sample.Up), 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FewerThanTwoPointsGiveAnEmptyPath(int points)
    {
        _ = new HeadlessHost();
        var spline = new SceneObject("path").AddComponent<Spline>();
        if (points == 1) spline.AddPoint(new Vector3(1, 2, 3));
        Assert.Equal(0f, spline.Length);
        // Distance 5 on a path of zero length falls back to the single point, or to zero when
        // there is none.
        Assert.Equal(points == 1 ? new Vector3(1, 2, 3) : Vector3.Zero, spline.GetPosition(5f));
    }
}
