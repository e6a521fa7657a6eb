/*
 * Feeds JSON text to the level reader and checks the layout it returns or the error it raises. One
 * test reads a file with a wide range of entries and looks at given values and defaults; the other
 * runs through a table of faulty files and the message each must produce. Both wrap their entries
 * in the same straight path, so positions are judged against a known length.
 */
using Pinwick.Content;

namespace Pinwick.Tests.Track;

public class LevelFileReaderTests
{
    /// <summary>
    /// A straight line along z with a length of 100, the limit for an entry's 'at' in these tests.
    /// </summary>
    private const string Path = "\"path\": [[0,0,0],[0,0,100]]";

    /// <summary>
    /// Doubled braces give single ones in the result. The text starts with the opening brace, which
    /// callers cut off with [1..] to put another field in front.
    /// </summary>
    private static string File(string objects) => $"{{ {Path}, \"objects\": [ {objects} ] }}";

    [Fact]
    public void AValidFileGivesEveryEntryWithItsValuesAndDefaults()
    {
        // The two machines stand at indices 3 and 4 and name each other as neighbor, which counts
        // entries from 0. The finish pie at 95 lies beyond the finish gate at 90, as the reader
        // demands.
        var layout = LevelFileReader.Read("Level_7.json", File("""
            {"kind":"gate","at":10,"left":5,"right":-3},
            {"kind":"loot","at":20,"offset":-2,"count":12},
            {"kind":"obstacle","at":30,"motion":"rotating","once":true},
            {"kind":"machine","at":40,"offset":3,"game":"Basketball","required":8,"neighbor":4},
            {"kind":"machine","at":40,"offset":-3,"game":"Pong","required":6,"neighbor":3},
            {"kind":"spinGate","at":50},
            {"kind":"finishGate","at":90},
            {"kind":"finishPie","at":95}
            """));
        // The layout's name is the file name without its extension.
        Assert.Equal("Level_7", layout.Name);
        Assert.Equal(100f, layout.PolylineLength);
        Assert.Equal(8, layout.Entries.Count);
        Assert.Equal((5, -3), (layout.Entries[0].Left, layout.Entries[0].Right));
        Assert.Equal((TrackKind.Loot, 12, -2f), (layout.Entries[1].Kind, layout.Entries[1].Count, layout.Entries[1].Offset));
        // The entry gives no width, so 3 is the default.
        Assert.Equal((ObstacleMotion.Rotating, true, 3f), (layout.Entries[2].Motion, layout.Entries[2].Once, layout.Entries[2].Width));
        Assert.Equal(("Basketball", 8, 4), (layout.Entries[3].Game, layout.Entries[3].Required, layout.Entries[3].Neighbor));
        // An entry without a neighbor gets -1, which cannot be mistaken for index 0.
        Assert.Equal(-1, layout.Entries[5].Neighbor);
        Assert.Equal(LevelTheme.Candy, layout.Theme);
        Assert.Equal(LevelTheme.Frost, LevelFileReader.Read("Level_7.json", "{ \"theme\": \"frost\", " + File("{\"kind\":\"finishGate\",\"at\":90}")[1..]).Theme);
    }

    /// <summary>
    /// Pairs a faulty file with a part of the expected message. Several rows hold a second fault,
    /// which pins the order of checks: an entry with an unknown or missing field is reported before
    /// the absent finish gate. Errors found while reading an entry name the kind as written, such
    /// as (loot), while rules that compare entries with the path or each other use the enum name,
    /// such as (FinishGate). In the last row neighbor 1 does exist but is the finish gate, not a
    /// machine.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ not json", "Level_9.json: not valid JSON" },
        { "{ \"objects\": [] }", "Level_9.json: missing field 'path'" },
        { "{ \"path\": [[0,0,0]], \"objects\": [] }", "Level_9.json: path: needs at least 2 points" },
        { "{ \"path\": [[0,0,0],[0,\"a\",1]], \"objects\": [] }", "Level_9.json: path[1]: expected [x, y, z]" },
        { File("{\"kind\":\"finishGate\",\"at\":90}") .Replace("\"objects\"", "\"extra\": 1, \"objects\""), "Level_9.json: unknown field 'extra'" },
        { File("{\"kind\":\"portal\",\"at\":5},{\"kind\":\"finishGate\",\"at\":90}"), "Level_9.json: objects[0] (portal): unknown kind 'portal'" },
        { File("{\"at\":5}"), "Level_9.json: objects[0]: missing field 'kind'" },
        { File("{\"kind\":\"finishGate\",\"at\":90},{\"kind\":\"gate\",\"at\":10,\"left\":5}"), "Level_9.json: objects[1] (gate): missing field 'right'" },
        { File("{\"kind\":\"gate\",\"at\":10,\"left\":5,\"right\":1,\"colour\":2}"), "objects[0] (gate): unknown field 'colour'" },
        { File("{\"kind\":\"gate\",\"at\":10,\"left\":0,\"right\":4},{\"kind\":\"finishGate\",\"at\":90}"), "objects[0] (gate): a gate side of 0 would do nothing" },
        { "{ \"theme\": \"lava\", " + File("{\"kind\":\"finishGate\",\"at\":90}")[1..], "Level_9.json: 'theme' must be one of Candy, Neon, Sunset, Frost, got \"lava\"" },
        { File("{\"kind\":\"loot\",\"at\":10,\"count\":0}"), "objects[0] (loot): 'count' must lie in [1, 100], got 0" },
        { File("{\"kind\":\"loot\",\"at\":10,\"count\":2.5}"), "objects[0] (loot): 'count' must be a whole number" },
        { File("{\"kind\":\"loot\",\"at\":-1}"), "objects[0] (loot): 'at' must lie in" },
        { File("{\"kind\":\"loot\",\"at\":10,\"offset\":9}"), "objects[0] (loot): 'offset' must lie in [-7, 7], got 9" },
        { File("{\"kind\":\"obstacle\",\"at\":10,\"motion\":\"hopping\"}"), "objects[0] (obstacle): 'motion' must be one of Static, Moving, Rotating" },
        { File("{\"kind\":\"obstacle\",\"at\":10,\"once\":\"yes\"}"), "objects[0] (obstacle): 'once' must be true or false" },
        { File("{\"kind\":\"loot\",\"at\":10}"), "Level_9.json: objects: needs exactly one 'finishGate', found 0" },
        { File("{\"kind\":\"finishGate\",\"at\":90},{\"kind\":\"finishGate\",\"at\":95}"), "needs exactly one 'finishGate', found 2" },
        { File("{\"kind\":\"finishGate\",\"at\":150}"), "objects[0] (FinishGate): 'at' 150 lies beyond the end of the path (100)" },
        { File("{\"kind\":\"finishGate\",\"at\":50},{\"kind\":\"gate\",\"at\":60,\"left\":1,\"right\":1}"), "objects[1] (Gate): must stand before the finish gate" },
        { File("{\"kind\":\"finishGate\",\"at\":50},{\"kind\":\"finishTower\",\"at\":40}"), "objects[1] (FinishTower): must stand beyond the finish gate" },
        { File("{\"kind\":\"machine\",\"at\":10,\"offset\":3,\"game\":\"Chess\",\"required\":5},{\"kind\":\"finishGate\",\"at\":90}"), "objects[0] (Machine): 'game' must be one of" },
        { File("{\"kind\":\"machine\",\"at\":10,\"offset\":3,\"game\":\"Pong\",\"required\":5,\"neighbor\":1},{\"kind\":\"finishGate\",\"at\":90}"), "objects[0] (Machine): 'neighbor' must be the index of another machine entry, got 1" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFaultyFileIsRefusedWithTheFileAndTheEntryNamed(string json, string message)
    {
        // Throws accepts only this exact type, so a parser exception let through for the "not
        // json" row would fail the test.
        var ex = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("Level_9.json", json));
        // A part is enough, since many rows leave out the file name that stands in front.
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }
}
