using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The raised platform along the path with its edge trim, the ground below and props beside the track.</summary>
public static class TrackScenery
{
    public const float PlatformWidth = 15.6f;
    public const float TileLength = 8f;

    /// <summary>Tiles of platform laid behind the start, so the camera behind the runner sees track below it.</summary>
    public const int ApronTiles = 3;

    /// <summary>Lays the platform tiles along the whole path and a short apron behind its start; returns the tiles.</summary>
    public static List<Transform> Platform(Spline path, Transform parent, SceneryTheme theme)
    {
        var tiles = new List<Transform>();
        int count = (int)MathF.Ceiling(path.Length / TileLength);
        for (int i = -ApronTiles; i < count; i++)
        {
            float d = Math.Min((i + 0.5f) * TileLength, path.Length);
            var tile = d >= 0f ? Place(path, parent, "Tile", d, 0f) : Behind(path, parent, d);
            Shapes.Box(tile, "Top", new(0f, -0.25f, 0f), new(PlatformWidth, 0.5f, TileLength + 0.7f), theme.Platform);
            Shapes.Box(tile, "Trim", new(0f, -0.8f, 0f), new(PlatformWidth + 0.5f, 0.7f, TileLength + 0.7f), theme.PlatformEdge);
            tiles.Add(tile);
        }
        Shapes.Add(parent, "Ground", Primitive.Plane, path.GetPosition(path.Length * 0.5f) with { Y = -7f }, new(400f, 1f, path.Length + 400f), theme.Ground);
        return tiles;
    }

    /// <summary>How far from a table's centre no prop stands, so none hides a match.</summary>
    public const float StageClearance = 16f;

    /// <summary>The theme's props on both sides of the track, never on the path nor on a table's stage.</summary>
    public static void Props(Spline path, Transform parent, int seed, IReadOnlyList<Vector3> stages, SceneryTheme theme)
    {
        var random = new Random(seed);
        for (float d = 6f; d < path.Length; d += 11f + (float)random.NextDouble() * 6f)
        {
            float side = random.Next(2) == 0 ? -1f : 1f;
            float offset = side * (11.5f + (float)random.NextDouble() * 9f);
            var sample = path.Sample(d);
            if (OnStage(sample.Position + sample.Right * offset, stages)) continue;
            ThemeProps.Build(theme, Place(path, parent, "Prop", d, offset), random);
        }
    }

    private static bool OnStage(Vector3 position, IReadOnlyList<Vector3> stages)
    {
        foreach (var stage in stages)
        {
            var d = position - stage;
            if (d.X * d.X + d.Z * d.Z < StageClearance * StageClearance) return true;
        }
        return false;
    }

    /// <summary>An empty object on the path at a distance, turned along it and moved sideways.</summary>
    public static Transform Place(Spline path, Transform parent, string name, float distance, float offset)
    {
        var sample = path.Sample(distance);
        var t = Shapes.Point(parent, name, sample.Position + sample.Right * offset);
        t.Rotation = sample.Rotation;
        return t;
    }

    /// <summary>A point on the straight line back from the path's start, <paramref name="distance"/> (negative) along it.</summary>
    private static Transform Behind(Spline path, Transform parent, float distance)
    {
        var start = path.Sample(0f);
        var t = Shapes.Point(parent, "Apron", start.Position + start.Tangent * distance);
        t.Rotation = start.Rotation;
        return t;
    }
}
