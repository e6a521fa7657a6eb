using System.Numerics;

namespace Pinwick.Content;

/// <summary>What a track object is.</summary>
public enum TrackKind { Gate, Loot, Obstacle, Machine, SpinGate, FinishGate, FinishTower, FinishPie }

/// <summary>How an obstacle moves.</summary>
public enum ObstacleMotion { Static, Moving, Rotating }

/// <summary>
/// One object along the path. <see cref="At"/> is the distance along the path, <see cref="Offset"/> the sideways
/// distance from it (positive to the right). The other fields matter only for the kinds that use them.
/// </summary>
public sealed record TrackEntry(TrackKind Kind, float At, float Offset)
{
    public int Left { get; init; }
    public int Right { get; init; }
    public int Count { get; init; } = 1;
    public ObstacleMotion Motion { get; init; }
    public bool Once { get; init; }
    public float Width { get; init; } = 3f;
    public string Game { get; init; } = string.Empty;
    public int Required { get; init; }

    /// <summary>Index (in the level's entry list) of the neighbouring machine, or −1.</summary>
    public int Neighbor { get; init; } = -1;
}

/// <summary>The dress of a group of levels: palette of platform, sky and ground, and the kind of scenery beside the track.</summary>
public enum LevelTheme { Candy, Neon, Sunset, Frost }

/// <summary>A validated level file: the path's points and the objects along it, in file order.</summary>
public sealed record LevelLayout(string Name, IReadOnlyList<Vector3> Path, IReadOnlyList<TrackEntry> Entries)
{
    public LevelTheme Theme { get; init; } = LevelTheme.Candy;

    /// <summary>Length of the polyline through the path points.</summary>
    public float PolylineLength
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Path.Count; i++) length += Vector3.Distance(Path[i - 1], Path[i]);
            return length;
        }
    }
}
