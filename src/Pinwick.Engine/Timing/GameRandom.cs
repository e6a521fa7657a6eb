using System.Numerics;

namespace Pinwick.Engine;

/// <summary>The current world's seedable random source (<see cref="RandomSource"/>). Integer draws exclude the upper bound; float draws include both bounds.</summary>
public static class GameRandom
{
    internal const int FloatSteps = RandomSource.FloatSteps;

    private static RandomSource Source => World.Current.Random;

    public static int CurrentSeed => Source.CurrentSeed;

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>An integer in [min, max); max ≤ min gives min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A float in [min, max], both bounds reachable.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in [0, 1], both bounds reachable.</summary>
    public static float Value => Source.Value;

    /// <summary>Maps a draw in [0, FloatSteps] onto [0, 1]: both ends are outcomes.</summary>
    internal static float UnitFromDraw(int draw) => RandomSource.UnitFromDraw(draw);

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
