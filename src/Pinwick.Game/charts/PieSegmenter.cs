using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Charts;

/// <summary>One quad of the pie mesh: four corners in local pixels and a colour.</summary>
public readonly record struct PieQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Color Color);

/// <summary>
/// Splits a full turn into segments, hands each node its run of segment numbers and emits the wedge and rim
/// quads. Angle 0 lies on the side the (negative) radius points to: with a centre pivot, left of the centre.
/// </summary>
public static class PieSegmenter
{
    /// <summary>The end segment the last node always receives (720 half-degree segments per turn).</summary>
    public const int LastSegment = 720;

    private const float DegToRad = 0.017453292f;

    // Unit directions of the segment edges for the last segment count built; every chart uses the same count.
    private static Vector2[] _directions = [];

    /// <summary>
    /// Builds the pie for <paramref name="data"/>; writes the nodes' segment ranges, fills
    /// <paramref name="segmentColors"/> with the wedge colour of each drawn segment and passes every quad to
    /// <paramref name="addQuad"/>. Nothing is built for an empty list.
    /// </summary>
    public static void Build(IReadOnlyList<PieChartDataNode> data, PieShape shape, List<Color> segmentColors, Action<PieQuad> addQuad)
    {
        if (data.Count == 0) return;
        segmentColors.Clear();
        float total = 0f;
        foreach (var node in data) total += node.Value;
        float cum = data[0].Value;
        int c = 0;
        Color colour = data[0].Color;
        Vector2 po = Vector2.Zero, pi = Vector2.Zero;
        int n = (int)(shape.FillAmount * (shape.Segments + 1));
        var directions = Directions(shape.Segments);
        for (int j = 0; j < n; j++)
        {
            if (j > cum / total * shape.Segments && c < data.Count - 1)
            {
                data[c].EndSegment = j - 1;
                c++;
                data[c].StartSegment = j;
                colour = data[c].Color;
                cum += data[c].Value;
            }
            var dir = j < directions.Length ? directions[j] : Direction(shape.Segments, j);
            Vector2 o = dir * shape.OuterRadius, i = dir * shape.InnerRadius;
            addQuad(new PieQuad(po, o, ToUnit(i, shape.InnerRadius), ToUnit(pi, shape.InnerRadius), colour));
            segmentColors.Add(colour);
            addQuad(new PieQuad(po, o, i, pi, shape.BorderColor));
            po = o;
            pi = i;
        }
        data[^1].EndSegment = LastSegment;
    }

    /// <summary>The first node whose range holds the angle (both ends included), or none.</summary>
    public static PieChartDataNode? Find(IReadOnlyList<PieChartDataNode> data, float rot)
    {
        foreach (var node in data)
            if (node.StartRot <= rot && rot <= node.EndRot) return node;
        return null;
    }

    /// <summary>The whole-degree angle at the middle of a node's range (where its icon sits).</summary>
    public static int CentreDegrees(PieChartDataNode node) =>
        (int)((node.StartSegment + (node.EndSegment - node.StartSegment) / 2) * 0.5f);

    /// <summary>The edge directions of segments 0 to <paramref name="segments"/>, worked out once per segment count.</summary>
    private static Vector2[] Directions(int segments)
    {
        int count = Math.Max(0, segments + 1);
        if (_directions.Length == count) return _directions;
        var table = new Vector2[count];
        for (int j = 0; j < count; j++) table[j] = Direction(segments, j);
        _directions = table;
        return table;
    }

    private static Vector2 Direction(int segments, int j)
    {
        float a = 360f / segments * j * DegToRad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>An inner corner brought to unit distance from the pivot; a zero inner radius keeps it at the pivot.</summary>
    private static Vector2 ToUnit(Vector2 inner, float innerRadius) => innerRadius == 0f ? Vector2.Zero : inner / innerRadius;
}
