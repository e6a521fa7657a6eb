using System.Numerics;

namespace Pinwick.Engine;

/// <summary>A world's seedable random source. Integer draws exclude the upper bound; float draws include both bounds.</summary>
public sealed class RandomSource
{
    internal const int FloatSteps = 1 << 24;
    private Random _random = new(0);

    public int CurrentSeed { get; private set; }

    public void Seed(int seed)
    {
        CurrentSeed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer in [min, max); max ≤ min gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both bounds reachable.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both bounds reachable.</summary>
    public float Value => UnitFromDraw(_random.Next(FloatSteps + 1));

    /// <summary>Maps a draw in [0, FloatSteps] onto [0, 1]: both ends are outcomes.</summary>
    internal static float UnitFromDraw(int draw) => draw / (float)FloatSteps;

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
