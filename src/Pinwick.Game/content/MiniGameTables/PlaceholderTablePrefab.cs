using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>A plain table standing in for a mini-game whose match is not built yet, with its camera.</summary>
public static class PlaceholderTablePrefab
{
    public static PlaceholderTable Build(Transform at, MiniGame.MiniGameName name, string title, Color colour)
    {
        var table = at.SceneObject.AddComponent<PlaceholderTable>();
        table.m_MiniGameName = name;
        table.m_MiniGameTitle = title;
        Shapes.Box(at, "Table", new Vector3(0f, 0.9f, 0f), new Vector3(5f, 0.3f, 8f), colour);
        Shapes.Box(at, "Trim", new Vector3(0f, 1.08f, 0f), new Vector3(5.2f, 0.06f, 8.2f), Palette.CabinetTrim).Unlit = true;
        foreach (var (x, z) in new[] { (-2.2f, -3.6f), (2.2f, -3.6f), (-2.2f, 3.6f), (2.2f, 3.6f) })
            Shapes.Box(at, "Leg", new Vector3(x, 0.4f, z), new Vector3(0.3f, 0.8f, 0.3f), Palette.RunnerDark);
        Shapes.Label(at, "Title", new Vector3(0f, 2.6f, 0f), title, 0.9f);
        Shapes.Label(at, "Note", new Vector3(0f, 1.8f, 0f), "coming soon", 0.5f, Palette.TicketStripe);
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 9f, -11f);
        cam.LookAt = at;
        table.m_VCam = cam;
        return table;
    }

    /// <summary>The game each shipped mini-game data names, by its id.</summary>
    private static readonly Dictionary<string, MiniGame.MiniGameName> GamesById = new()
    {
        ["0"] = MiniGame.MiniGameName.Basketball,
        ["1"] = MiniGame.MiniGameName.Airhockey,
        ["2"] = MiniGame.MiniGameName.Golf,
        ["3"] = MiniGame.MiniGameName.Skeeball,
        ["4"] = MiniGame.MiniGameName.Pong,
        ["5"] = MiniGame.MiniGameName.HorseRace,
        ["6"] = MiniGame.MiniGameName.Nerf,
        ["7"] = MiniGame.MiniGameName.Whacamole,
    };

    /// <summary>The game a shipped mini-game data names.</summary>
    public static MiniGame.MiniGameName GameOf(MiniGameData data) => GamesById.GetValueOrDefault(data.m_Id, MiniGame.MiniGameName.Basketball);

    /// <summary>A template of the stand-in table, for the spin wheel to create in front of the gate.</summary>
    public static Prefab Template(MiniGameData data)
    {
        var name = GameOf(data);
        return new Prefab(data.m_Title, () =>
        {
            var root = new SceneObject(data.m_Title + "Table");
            Build(root.Transform, name, data.m_Title, data.m_ChartColor);
            return root;
        });
    }
}
