/*
 * Checks a complete layout and throws LevelFormatException at the first breach, which LevelFiles
 * logs before skipping that level. Check needs the single finish gate first, because CheckOrder
 * measures the other entries against its distance. It then walks the entries in file order and
 * passes machines on to CheckMachine.
 */
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>Checks that hold across the entries of a level: one finish gate at the end, known games, valid neighbours.</summary>
internal static class LevelRules
{
    private static readonly string[] Games = Enum.GetNames<MiniGame.MiniGameName>();

    public static void Check(string fileName, LevelLayout layout)
    {
        float length = layout.PolylineLength;
        var finishes = layout.Entries.Select((e, i) => (e, i)).Where(x => x.e.Kind == TrackKind.FinishGate).ToList();
        if (finishes.Count != 1) throw new LevelFormatException($"{fileName}: objects: needs exactly one 'finishGate', found {finishes.Count}.");
        float finishAt = finishes[0].e.At;
        for (int i = 0; i < layout.Entries.Count; i++)
        {
            var e = layout.Entries[i];
            string where = $"{fileName}: objects[{i}] ({e.Kind})";
            // An entry exactly at the path's end passes. The length is that of the straight
            // segments between path points.
            if (e.At > length) throw new LevelFormatException($"{where}: 'at' {e.At} lies beyond the end of the path ({length:0.#}).");
            CheckOrder(where, e, finishAt);
            if (e.Kind == TrackKind.Machine) CheckMachine(where, layout, i, e);
        }
    }

    /// <summary>
    /// Both bounds are strict: with the gate at 100, a tower at 100 and loot at 100 are both
    /// refused. The gate itself matches neither test.
    /// </summary>
    private static void CheckOrder(string where, TrackEntry e, float finishAt)
    {
        bool decoration = e.Kind is TrackKind.FinishTower or TrackKind.FinishPie;
        if (decoration && e.At <= finishAt) throw new LevelFormatException($"{where}: must stand beyond the finish gate (at > {finishAt}).");
        if (!decoration && e.Kind != TrackKind.FinishGate && e.At >= finishAt)
            throw new LevelFormatException($"{where}: must stand before the finish gate (at < {finishAt}).");
    }

    private static void CheckMachine(string where, LevelLayout layout, int index, TrackEntry e)
    {
        if (!Games.Contains(e.Game)) throw new LevelFormatException($"{where}: 'game' must be one of {string.Join(", ", Games)}, got '{e.Game}'.");
        if (e.Neighbor < 0) return;
        // The range test must precede the lookup: with 5 entries, neighbour 5 is refused before it
        // can index past the list.
        if (e.Neighbor == index || e.Neighbor >= layout.Entries.Count || layout.Entries[e.Neighbor].Kind != TrackKind.Machine)
            throw new LevelFormatException($"{where}: 'neighbor' must be the index of another machine entry, got {e.Neighbor}.");
    }
}
