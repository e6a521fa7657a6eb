/*
 * Compares the slices that WheelFace shows with the data held by its PieChart. Wheel builds both
 * on one object, Data makes nodes of distinct colours, and ColourAt samples the slices at an angle
 * near the rim. A test sets the data, runs the host until the pie has grown as far as needed, and
 * compares the sampled colours with the expected ones. The chart works in segments of half a
 * degree, 720 to the circle.
 */
using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;

namespace Pinwick.Tests.Track;

public class WheelFaceTests
{
    /// <summary>
    /// The middle of each quarter turn, clear of slice borders at multiples of 90 degrees.
    /// </summary>
    private static readonly float[] Quarters = [45f, 135f, 225f, 315f];

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private static (HeadlessHost Host, PieChart Chart, WheelFace Face) Wheel()
    {
        var host = new HeadlessHost(1f / 50f);
        PieChart chart = null!;
        WheelFace face = null!;
        World.Build(() =>
        {
            var obj = new SceneObject("Chart");
            RectTransform.Of(obj).SizeDelta = new Vector2(6f, 6f);
            chart = obj.AddComponent<PieChart>();
            face = obj.AddComponent<WheelFace>();
            face.m_PieChart = chart;
        });
        return (host, chart, face);
    }

    /// <summary>
    /// The first value is the decoy, in grey. The others have blue fixed at 0.3 and a different red
    /// and green each, so colours identify slices: of three values, the second is (1/3, 2/3, 0.3).
    /// </summary>
    private static List<PieChartDataNode> Data(params float[] values) =>
        values.Select((v, i) => new PieChartDataNode
        {
            Text = i == 0 ? WheelGate.DecoyTitle : $"Game{i}",
            Value = v,
            Color = i == 0 ? Grey : new Color(i / (float)values.Length, 1f - i / (float)values.Length, 0.3f),
        }).ToList();

    /// <summary>The colour of the slice that covers chart angle <paramref name="degrees"/>, close to the rim; none if no slice does.</summary>
    private static Color? ColourAt(WheelFace face, float degrees)
    {
        float a = degrees * MathUtil.Deg2Rad;
        // Angle 0 points along -X and 90 along -Y; 0.9 of the radius keeps the sample inside the
        // rim.
        var local = new Vector3(-MathF.Cos(a), -MathF.Sin(a), 0f) * face.m_Radius * 0.9f;
        var world = Vector3.Transform(local, face.Transform.LocalToWorld);
        Color? found = null;
        foreach (var slice in face.m_Slices.Where(s => s.Enabled))
        {
            Matrix4x4.Invert(slice.Transform.LocalToWorld, out var toSlice);
            var p = Vector3.Transform(world, toSlice);
            // In its own space a slice is a triangle with its tip at the origin, reaching 0.5 to
            // either side at X = 1. At X = 0.8 a point is inside while |Y| is at most 0.4.
            if (p.X >= 0f && p.X <= 1f && MathF.Abs(p.Y) <= p.X * 0.5f)
            {
                Assert.Null(found); // slices never overlap
                found = slice.Color;
            }
        }
        return found;
    }

    /// <summary>
    /// As shares of 720 segments, 0.0001 of 2.0001 comes to about 0.04 and still gets one segment,
    /// while 0.01 of 4.01 comes to about 1.8 and gets two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0001f, 1f, 1f })]         // a decoy of one segment
    [InlineData(new[] { 0.2f, 1f, 1f, 1f })]
    [InlineData(new[] { 0.01f, 3f, 1f })]          // a decoy of two segments
    [InlineData(new[] { 1f, 0.003f, 1f, 2f, 0.5f })] // a game of a single segment between others
    public void TheColourAtEveryStopAngleIsTheColourOfTheResult(float[] values)
    {
        var (host, chart, face) = Wheel();
        chart.SetData(Data(values));
        host.RunFor(1.3f);
        for (int degree = 0; degree < 360; degree++)
        {
            var node = chart.GetDataFromRot(degree)!;
            // Sampling 0.2 degrees to both sides means that the result's slice must reach past the
            // stop angle each way, not just touch it.
            Assert.Equal(node.Color, ColourAt(face, degree + 0.2f));
            Assert.Equal(node.Color, ColourAt(face, degree - 0.2f));
        }
        Assert.True(face.m_Slices.Count(s => s.Enabled) <= WheelFace.Cells / WheelFace.CellsPerSlice + values.Length + 1);
    }

    [Fact]
    public void ADecoyOfOneSegmentIsDrawnOneAndAHalfDegreesWide()
    {
        var (host, chart, face) = Wheel();
        chart.SetData(Data(0.0001f, 1f, 1f));
        host.RunFor(1.3f);
        Assert.Equal((0, 0), (chart.m_Data[0].StartSegment, chart.m_Data[0].EndSegment));
        // A width of 1.5 degrees centred on 0 reaches 0.75 each way, so 0.7 is inside and 0.8 is
        // not.
        Assert.Equal([Grey, Grey, Grey], new[] { -0.7f, 0f, 0.7f }.Select(d => ColourAt(face, d)));
        Assert.NotEqual(Grey, ColourAt(face, 0.8f));
        Assert.NotEqual(Grey, ColourAt(face, -0.8f));
    }

    [Fact]
    public void SlicesFollowTheGrowingPieAndItsNewDataWithoutTheChartMeshBeingBuilt()
    {
        var (host, chart, face) = Wheel();
        chart.SetData([new() { Value = 1, Color = Color.Red }, new() { Value = 3, Color = Color.Blue }]);

        // 0.3 s into the grow-in, 216 segments (108 degrees) are drawn
        host.RunFor(0.3f);
        // Red has 1 part of 4, from 0 to 90 degrees, and blue the rest. With 108 degrees drawn,
        // 100 already shows blue and 200 is still empty.
        Assert.Equal(Color.Red, ColourAt(face, 45f));
        Assert.Equal(Color.Blue, ColourAt(face, 100f));
        Assert.Null(ColourAt(face, 200f));
        host.RunFor(1f);
        Assert.Equal([Color.Red, Color.Blue, Color.Blue, Color.Blue], Quarters.Select(d => ColourAt(face, d)));

        chart.SetData([new() { Value = 1, Color = Color.Blue }, new() { Value = 1, Color = Color.Red }]);
        host.Step();
        // Equal values split the circle at 180 degrees. One frame fills it with the new data, so
        // replacing the data of a grown pie does not start the growth again.
        Assert.Equal([Color.Blue, Color.Blue, Color.Red, Color.Red], Quarters.Select(d => ColourAt(face, d)));
        // The chart is still dirty although the slices already show the new data, so they did not
        // wait for its mesh.
        Assert.True(chart.IsDirty);
        Assert.Equal(2 * 721 * 6, chart.Mesh.Indices.Count);
    }
}
