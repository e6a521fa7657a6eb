using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Pinwick.Managers;

/// <summary>
/// The values the game can work with for each remote key, told by the kind of value its name says it is (a speed,
/// a duration, a chance…). A speed of 0 or a delay of 1e30 would leave a level running for ever.
/// </summary>
internal static class RemoteValueRules
{
    private readonly record struct Range(double Min, double Max, bool AboveMin = false)
    {
        public bool Holds(double v) => (AboveMin ? v > Min : v >= Min) && v <= Max;
    }

    /// <summary>The first entry whose part the key's name contains decides; other floats need only be finite and moderate.</summary>
    private static readonly (string Part, Range Range)[] FloatRanges =
    [
        ("Chance", new(0, 1)),
        ("Speed", new(0, 1000, true)),
        ("Duration", new(0, 600, true)),
        ("Cooldown", new(0, 86400)),
        ("Delay", new(0, 600)),
        ("WaitTime", new(0, 600)),
        ("Sensitivity", new(0, 1000, true)),
        ("Stiffnes", new(0, 1000, true)),
        ("Boundary", new(0, 100)),
        ("Threshold", new(0, 180)),
        ("Angle", new(-180, 180)),
        ("Offset", new(-1000, 1000)),
    ];

    private static readonly Range AnyFloat = new(-1e6, 1e6);

    /// <summary>Ints without an entry may take any value (start levels are checked where they are used).</summary>
    private static readonly (string Part, Range Range)[] IntRanges =
    [
        ("m_TargetFrame", new(1, 1000)),
        ("m_StartLoopLevel", new(1, 10000)),
        ("RoundCount", new(0, 100)),
        ("Max", new(0, 10000)),
        ("Score", new(0, 100000)),
        ("Reward", new(0, 1_000_000)),
    ];

    /// <summary>What is wrong with <paramref name="value"/> for <paramref name="key"/>; absent when the game can work with it.</summary>
    public static string? Problem(string key, object? value) => value switch
    {
        null => "is absent",
        float f => Holds(FloatRanges, key, f, AnyFloat) ? null : Shown(f) + " is out of range",
        int i => Holds(IntRanges, key, i, null) ? null : Shown(i) + " is out of range",
        Vector2 v => VectorProblem(key, v),
        IList ladder => LadderProblem(ladder),
        _ => null,
    };

    private static bool Holds((string Part, Range Range)[] table, string key, double value, Range? otherwise)
    {
        if (!double.IsFinite(value)) return false;
        foreach (var (part, range) in table)
            if (key.Contains(part, StringComparison.Ordinal)) return range.Holds(value);
        return otherwise?.Holds(value) ?? true;
    }

    private static string? VectorProblem(string key, Vector2 v)
    {
        if (!Holds(FloatRanges, key, v.X, AnyFloat) || !Holds(FloatRanges, key, v.Y, AnyFloat)) return $"({Shown(v.X)}, {Shown(v.Y)}) is out of range";
        return v.X > v.Y ? $"({Shown(v.X)}, {Shown(v.Y)}) has its lower bound above its upper one" : null;
    }

    /// <summary>A difficulty ladder needs at least one level, and every value of every level must work.</summary>
    private static string? LadderProblem(IList ladder)
    {
        if (ladder.Count == 0) return "has no levels";
        for (int i = 0; i < ladder.Count; i++)
        {
            if (ladder[i] is not { } level) return $"has no level at {i}";
            foreach (var field in level.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (field.FieldType != typeof(string) && Problem(field.Name, field.GetValue(level)) is { } problem)
                    return $"has {field.Name} {problem} at level {i}";
        }
        return null;
    }

    private static string Shown(double v) => v.ToString("G6", CultureInfo.InvariantCulture);
}
