/*
 * Tests the arithmetic that divides a turn into wedges, without a chart or a host.
 * PieSegmenter.Build writes each node's segment range into the node, fills a colour list and hands
 * out quads through a callback; Find then looks an angle up in those ranges. A lookup is therefore
 * only meaningful after a build on the same nodes.
 */
using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;

namespace Pinwick.Tests.Track;

public class PieSegmenterTests
{
    /// <summary>
    /// Fully filled, with 720 segments of half a degree, an outer radius of 200 and a white border.
    /// Tests use the white to tell border quads from wedge quads.
    /// </summary>
    private static readonly PieShape FullPie = PieShape.From(400f, 0.5f, 5f, 720, 1f, Color.White);

    private static List<PieChartDataNode> Nodes(params float[] values) =>
        values.Select((v, i) => new PieChartDataNode { Value = v, Text = $"n{i}" }).ToList();

    /// <summary>
    /// Returns the number of quads handed out; the segment ranges are left in the nodes for the
    /// caller to check.
    /// </summary>
    private static int Build(List<PieChartDataNode> nodes, PieShape? shape = null)
    {
        int quads = 0;
        PieSegmenter.Build(nodes, shape ?? FullPie, new List<Color>(), _ => quads++);
        return quads;
    }

    [Fact]
    public void ValuesOneOneTwoSplitTheTurnAtQuarterAndHalf()
    {
        var nodes = Nodes(1, 1, 2);
        int quads = Build(nodes);
        Assert.Equal(2 * 721, quads);
        // The first quarter ends at 720 / 4 = 180. Each later range starts one past the end before
        // it, so no segment belongs to two nodes.
        Assert.Equal((0, 180), (nodes[0].StartSegment, nodes[0].EndSegment));
        Assert.Equal((181, 360), (nodes[1].StartSegment, nodes[1].EndSegment));
        Assert.Equal((361, 720), (nodes[2].StartSegment, nodes[2].EndSegment));
    }

    [Theory]
    [InlineData(90f, "n0")]
    [InlineData(90.25f, null)]
    [InlineData(90.5f, "n1")]
    [InlineData(180f, "n1")]
    [InlineData(360f, "n2")]
    [InlineData(0f, "n0")]
    public void LookupByAngle(float rot, string? expected)
    {
        var nodes = Nodes(1, 1, 2);
        Build(nodes);
        Assert.Equal(expected, PieSegmenter.Find(nodes, rot)?.Text);
    }

    [Fact]
    public void AZeroNodeBetweenOthersStillGetsExactlyOneSegment()
    {
        var nodes = Nodes(1, 0, 1);
        Build(nodes);
        // Nodes 1, 0, 1 give 0 to 360, then 361 alone, then 362 onwards.
        Assert.Equal(nodes[1].StartSegment, nodes[1].EndSegment);
        Assert.Equal(nodes[1].EndSegment + 1, nodes[2].StartSegment);
        Assert.Equal(nodes[0].EndSegment + 1, nodes[1].StartSegment);
    }

    [Fact]
    public void AnEmptyListBuildsNothingAndMatchesNoAngle()
    {
        var nodes = new List<PieChartDataNode>();
        Assert.Equal(0, Build(nodes));
        Assert.Null(PieSegmenter.Find(nodes, 0f));
    }

    [Fact]
    public void AHalfFilledPieWritesOnlyTheRangesReachedSoFar()
    {
        var nodes = Nodes(1, 1, 2);
        int quads = Build(nodes, FullPie with { FillAmount = 0.5f });
        // Half of 720 leaves segments 0 to 359, with two quads each.
        Assert.Equal(2 * 360, quads);
        Assert.Equal(180, nodes[0].EndSegment);
        // The end of this range, 360, has not been reached and stays 0, while the last node
        // already has its end at 720 but no start of its own.
        Assert.Equal((181, 0), (nodes[1].StartSegment, nodes[1].EndSegment));
        Assert.Equal((0, 720), (nodes[2].StartSegment, nodes[2].EndSegment));
    }

    [Fact]
    public void SegmentColoursFollowTheWedgesAndInnerCornersReachTheCentre()
    {
        var nodes = Nodes(1, 3);
        nodes[0].Color = Color.Red;
        nodes[1].Color = Color.Blue;
        var colours = new List<Color>();
        var wedges = new List<PieQuad>();
        PieSegmenter.Build(nodes, FullPie, colours, q => { if (q.Color != Color.White) wedges.Add(q); });
        Assert.Equal(721, colours.Count);
        // A quarter of the turn covers segments 0 to 180, which is 181 entries; the other 540 are
        // blue.
        Assert.Equal(181, colours.Count(c => c == Color.Red));
        // The first wedge quad is left out; from the second on, the inner corner lies at radius 1.
        Assert.All(wedges.Skip(1), q => Assert.Equal(1f, q.C.Length(), 3));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(720)]
    [InlineData(8)]
    public void OuterCornersStepRoundTheTurnForEachSegmentCount(int segments)
    {
        var outer = new List<Vector2>();
        var nodes = Nodes(1);
        nodes[0].Color = Color.Red;
        PieSegmenter.Build(nodes, FullPie with { Segments = segments }, new List<Color>(), q => { if (q.Color == Color.White) outer.Add(q.B); });
        // One more than the segment count, because the first and the last corner meet at the same
        // point.
        Assert.Equal(segments + 1, outer.Count);
        for (int j = 0; j <= segments; j++)
        {
            float a = MathF.Tau * j / segments;
            // The turn starts on the negative x axis: with 4 segments, corner 0 is at (-200, 0)
            // and corner 1 at (0, -200).
            Assert.True(Vector2.Distance(new Vector2(MathF.Cos(a), MathF.Sin(a)) * -200f, outer[j]) < 1e-2f, $"segment {j}: {outer[j]}");
        }
    }
}
