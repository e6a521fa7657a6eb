/*
 * Turns a level layout into scene objects and returns the LevelManager at their hub. Build makes
 * the path first, because entries are placed along it, then walks the entries, sending machines to
 * Machine and the rest to Place. The same pass collects the machines by entry index and the spots
 * to keep clear. Ground and LinkNeighbours use these afterwards, and GiveSpinResultsATable finally
 * fills in missing table prefabs on the GameManager.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Content;

/// <summary>Builds a level scene from a validated level file: the hub, the path and platform, the runner and every object.</summary>
public static class LevelBuilder
{
    /// <summary>How far beyond its machine, and how far out to the side, a machine's table stands.</summary>
    public static readonly Vector2 TablePlacement = new(8f, 13f);

    /// <summary>
    /// Expects a layout that LevelFileReader has already checked; the values are used here without
    /// further validation.
    /// </summary>
    public static LevelManager Build(LevelLayout layout)
    {
        var hub = new SceneObject("LevelManager");
        var level = hub.AddComponent<LevelManager>();
        level.m_LootsPlaceholder = Shapes.Point(hub.Transform, "Loots", Vector3.Zero);
        level.m_GarbagesPlaceholder = Shapes.Point(hub.Transform, "Garbages", Vector3.Zero);
        var path = new SceneObject("Path").AddComponent<Spline>();
        path.SetPoints(layout.Path);
        var runner = RunnerPrefab.Build(path, new SceneObject("Tickets").Transform);
        level.m_PlayerController = runner.Runner;
        level.m_General_VCam = runner.Camera;
        var objects = new SceneObject("TrackObjects").Transform;
        // Keyed by the index in the whole entry list, not by a count of machines, because Neighbor
        // holds such an index.
        var machines = new Dictionary<int, (TrackEntry Entry, MiniGame Table)>();
        var stages = new List<Vector3>();
        for (int i = 0; i < layout.Entries.Count; i++)
        {
            var entry = layout.Entries[i];
            var at = TrackScenery.Place(path, objects, $"{entry.Kind}_{i}", entry.At, entry.Offset);
            if (entry.Kind == TrackKind.Machine)
            {
                machines[i] = (entry, Machine(path, objects, at, entry));
                stages.Add(machines[i].Table.Transform.Position);
            }
            else
            {
                Place(level, at, entry);
                // These kinds reserve a point MiniGameDistance ahead of themselves, so that no
                // prop is placed around it.
                if (entry.Kind is TrackKind.SpinGate or TrackKind.FinishGate or TrackKind.FinishPie) stages.Add(at.Position + at.Forward * SpinGatePrefab.MiniGameDistance);
            }
        }
        // Runs after the loop, since scenery laid earlier would miss the stages of later entries.
        Ground(path, layout.Name, stages, SceneryTheme.Of(layout.Theme));
        // Also waits for the loop to end, as a neighbour can come later in the file.
        LinkNeighbours(machines);
        GiveSpinResultsATable();
        return level;
    }

    /// <summary>
    /// A kind without a case leaves its placed object empty and raises no error, so a new TrackKind
    /// needs a case here; machines are handled in Build.
    /// </summary>
    private static void Place(LevelManager level, Transform at, TrackEntry entry)
    {
        switch (entry.Kind)
        {
            case TrackKind.Gate: GatePrefab.Build(at, entry.Left, entry.Right); break;
            case TrackKind.Loot: LootPrefab.Build(at, entry.Count); break;
            case TrackKind.Obstacle: ObstaclePrefab.Build(at, entry.Motion, entry.Width, entry.Once); break;
            case TrackKind.SpinGate: SpinGatePrefab.Build(at, false); break;
            case TrackKind.FinishGate: SpinGatePrefab.Build(at, true); break;
            case TrackKind.FinishTower: FinishPrefabs.Tower(at); break;
            // The level holds one such controller, so a second finishPie would replace the first.
            case TrackKind.FinishPie: level.m_FinishController2 = FinishPrefabs.Pie(at); break;
        }
    }

    /// <summary>A machine on the track and, out to its side, the table of its game.</summary>
    private static MiniGame Machine(Spline path, Transform objects, Transform at, TrackEntry entry)
    {
        // Throws if the name is not a member of the enum; the match is case-sensitive.
        var game = Enum.Parse<MiniGame.MiniGameName>(entry.Game);
        var machine = MachinePrefab.Build(at);
        // The table goes to the machine's own side, with offset 0 counting as right. A machine at
        // 40 with offset -3 gets its table at 48 with offset -13.
        float side = entry.Offset >= 0f ? 1f : -1f;
        var tableAt = TrackScenery.Place(path, objects, $"{game}Table", entry.At + TablePlacement.X, side * TablePlacement.Y);
        var table = MiniGameTables.Build(tableAt, game);
        table.m_TicketMatic = machine;
        table.m_RequiredTicketCount = entry.Required;
        machine.m_MiniGame = table;
        return table;
    }

    /// <summary>Each machine's game names its neighbour and on which side of the path it stands itself.</summary>
    private static void LinkNeighbours(Dictionary<int, (TrackEntry Entry, MiniGame Table)> machines)
    {
        foreach (var (entry, table) in machines.Values)
        {
            // Neighbor is -1 when the file gives none, and an index that is not a machine's is
            // skipped as well. The link runs one way: the other machine needs its own neighbor
            // field to point back.
            if (entry.Neighbor < 0 || !machines.TryGetValue(entry.Neighbor, out var neighbour)) continue;
            table.m_NeighborMinigame = neighbour.Table;
            table.m_RightGate = entry.Offset > 0f;
            table.m_LeftGate = entry.Offset < 0f;
        }
    }

    /// <summary>Every mini-game gets its table template, so every spin result can be played.</summary>
    private static void GiveSpinResultsATable()
    {
        var games = GameManager.Instance?.m_MiniGameDatas;
        // Without a GameManager or its game data there is nothing to fill in, and the level is
        // still built.
        if (games is null) return;
        // An existing prefab is kept, so building another level does not replace it.
        foreach (var data in games)
            if (!data.IsDecoy && data.m_Prefab is null) data.m_Prefab = MiniGameTables.Template(data);
    }

    /// <param name="stages">Where the level's tables stand, kept free of scenery.</param>
    private static void Ground(Spline path, string name, List<Vector3> stages, SceneryTheme theme)
    {
        theme.ApplySky();
        var scenery = new SceneObject("Scenery").Transform;
        foreach (var tile in TrackScenery.Platform(path, scenery, theme))
        {
            var floor = tile.SceneObject.AddComponent<BoxCollider>();
            // Repeats the centre and size of the Top box in TrackScenery.Platform, with its upper
            // face at y = 0; change both together or the runner's floor and the visible one part.
            floor.Center = new Vector3(0f, -0.25f, 0f);
            floor.Size = new Vector3(TrackScenery.PlatformWidth, 0.5f, TrackScenery.TileLength + 0.7f);
        }
        TrackScenery.Props(path, scenery, StableSeed(name), stages, theme);
    }

    /// <summary>
    /// Gives a level the same scenery on each run, which string.GetHashCode would not, as .NET
    /// varies it per process. For "ab": 17 * 31 + 97 = 624, then 624 * 31 + 98 = 19442. Renaming
    /// the level file changes its props.
    /// </summary>
    private static int StableSeed(string name)
    {
        int seed = 17;
        foreach (char c in name) seed = seed * 31 + c;
        return seed;
    }
}
