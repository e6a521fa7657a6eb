using System.Numerics;
using System.Text.Json;

namespace Pinwick.Content;

/// <summary>
/// Reads and validates a level file. Anything wrong (bad JSON, an unknown kind or field, a missing field, a value out
/// of range, no finish gate) throws a <see cref="LevelFormatException"/> naming the file and the entry, so a level is
/// refused whole rather than half built.
/// </summary>
/// <remarks>
/// A file holds <c>"path"</c>, the [x, y, z] points the runner follows, and <c>"objects"</c>, each with a
/// <c>"kind"</c> and <c>"at"</c> (distance along the path); <c>"offset"</c> is the distance to the path's right.
/// An optional <c>"theme"</c> (candy, neon, sunset, frost) dresses the level's platform, sky and scenery.
/// Kinds: gate (left, right: signed ticket values, never 0), loot (count; 2 or more is a stack), obstacle (motion: static,
/// moving or rotating; once; width), machine (game, required, optional neighbor: the index of the machine beside it),
/// spinGate, finishGate (exactly one; every run object stands before it), finishTower and finishPie (beyond it).
/// </remarks>
public static class LevelFileReader
{
    /// <summary>Largest sideways offset of an object from the path.</summary>
    public const float MaxOffset = 7f;

    private static readonly Dictionary<string, (TrackKind Kind, string[] Required, string[] Optional)> Kinds = new(StringComparer.Ordinal)
    {
        ["gate"] = (TrackKind.Gate, ["at", "left", "right"], []),
        ["loot"] = (TrackKind.Loot, ["at"], ["offset", "count"]),
        ["obstacle"] = (TrackKind.Obstacle, ["at"], ["offset", "motion", "once", "width"]),
        ["machine"] = (TrackKind.Machine, ["at", "offset", "game", "required"], ["neighbor"]),
        ["spinGate"] = (TrackKind.SpinGate, ["at"], []),
        ["finishGate"] = (TrackKind.FinishGate, ["at"], []),
        ["finishTower"] = (TrackKind.FinishTower, ["at"], ["offset"]),
        ["finishPie"] = (TrackKind.FinishPie, ["at"], ["offset"]),
    };

    public static LevelLayout ReadFile(string path) => Read(Path.GetFileName(path), File.ReadAllText(path));

    public static LevelLayout Read(string fileName, string json)
    {
        var root = Parse(fileName, json);
        var points = ReadPath(fileName, root);
        var entries = ReadEntries(fileName, root);
        var layout = new LevelLayout(Path.GetFileNameWithoutExtension(fileName), points, entries) { Theme = ReadTheme(fileName, root) };
        LevelRules.Check(fileName, layout);
        return layout;
    }

    private static JsonElement Parse(string fileName, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new LevelFormatException($"{fileName}: the file must hold one JSON object.");
            foreach (var prop in doc.RootElement.EnumerateObject())
                if (prop.Name is not ("path" or "objects" or "theme")) throw new LevelFormatException($"{fileName}: unknown field '{prop.Name}'.");
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            throw new LevelFormatException($"{fileName}: not valid JSON ({ex.Message})");
        }
    }

    private static LevelTheme ReadTheme(string fileName, JsonElement root)
    {
        if (!root.TryGetProperty("theme", out var theme)) return LevelTheme.Candy;
        if (theme.ValueKind == JsonValueKind.String && Enum.TryParse<LevelTheme>(theme.GetString(), true, out var value) && Enum.IsDefined(value)) return value;
        throw new LevelFormatException($"{fileName}: 'theme' must be one of {string.Join(", ", Enum.GetNames<LevelTheme>())}, got {theme.GetRawText()}.");
    }

    private static List<Vector3> ReadPath(string fileName, JsonElement root)
    {
        if (!root.TryGetProperty("path", out var path) || path.ValueKind != JsonValueKind.Array)
            throw new LevelFormatException($"{fileName}: missing field 'path' (an array of [x, y, z] points).");
        var points = new List<Vector3>();
        int i = 0;
        foreach (var p in path.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 3 || p.EnumerateArray().Any(c => c.ValueKind != JsonValueKind.Number))
                throw new LevelFormatException($"{fileName}: path[{i}]: expected [x, y, z] numbers.");
            var c = p.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            points.Add(new Vector3(c[0], c[1], c[2]));
            i++;
        }
        if (points.Count < 2) throw new LevelFormatException($"{fileName}: path: needs at least 2 points, got {points.Count}.");
        return points;
    }

    private static List<TrackEntry> ReadEntries(string fileName, JsonElement root)
    {
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw new LevelFormatException($"{fileName}: missing field 'objects' (an array of track objects).");
        var entries = new List<TrackEntry>();
        int i = 0;
        foreach (var o in objects.EnumerateArray()) entries.Add(ReadEntry(new EntryReader(fileName, i++, o)));
        return entries;
    }

    private static TrackEntry ReadEntry(EntryReader r)
    {
        string kindName = r.KindName();
        if (!Kinds.TryGetValue(kindName, out var spec)) throw r.Fail($"unknown kind '{kindName}' (known: {string.Join(", ", Kinds.Keys)})");
        r.CheckFields(spec.Required, spec.Optional);
        if (spec.Kind == TrackKind.Gate && (r.Int("left", -50, 50, 0) == 0 || r.Int("right", -50, 50, 0) == 0))
            throw r.Fail("a gate side of 0 would do nothing; give each side a value");
        return new TrackEntry(spec.Kind, r.Float("at", 0f, float.MaxValue, 0f), r.Float("offset", -MaxOffset, MaxOffset, 0f))
        {
            Left = r.Int("left", -50, 50, 0),
            Right = r.Int("right", -50, 50, 0),
            Count = r.Int("count", 1, 100, 1),
            Motion = r.Enum("motion", ObstacleMotion.Static),
            Once = r.Bool("once", false),
            Width = r.Float("width", 0.5f, 2f * MaxOffset, 3f),
            Game = r.String("game", string.Empty),
            Required = r.Int("required", 0, 200, 0),
            Neighbor = r.Int("neighbor", 0, int.MaxValue, -1),
        };
    }
}
