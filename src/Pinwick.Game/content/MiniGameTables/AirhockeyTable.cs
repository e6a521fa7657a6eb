using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The air-hockey table: a rimmed field with a goal in each end rail, the player's racket on the near half and the
/// rival's on the far one, the disk's spawn point at the centre spot, a scoreboard above the far end, and the match
/// camera behind the player's goal. The field is built in the game's own units and shown at half size.
/// </summary>
public static class AirhockeyTable
{
    /// <summary>World size of one field unit.</summary>
    public const float FieldScale = 0.5f;

    /// <summary>Height of the table top above the floor.</summary>
    public const float TopHeight = 1f;

    /// <summary>Inner half width and half length of the field, between the rails.</summary>
    public const float HalfWidth = 5.35f;
    public const float HalfLength = 10.5f;

    /// <summary>Half width of each goal's mouth in the end rail.</summary>
    public const float GoalHalfWidth = 2.7f;

    public const float RailThickness = 1f;
    public const float RailHeight = 0.8f;

    public static readonly Color FieldColor = Color.FromHex("#E8F6FF");
    public static readonly Color Lines = Color.FromHex("#4CC9F0");
    public static readonly Color Body = Color.FromHex("#3D7BFF");

    public static readonly string[] RivalNames = ["Blitz", "Dash", "Flash", "Glide", "Puck", "Slapshot", "Viper", "Zoom"];

    public static readonly Prefab Template = new("Airhockey", () =>
    {
        var root = new SceneObject("AirhockeyTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the table and returns its match.</summary>
    public static MiniGame_Airhockey Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Airhockey>();
        game.m_MiniGameName = MiniGame.MiniGameName.Airhockey;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Airhockey);
        var field = Shapes.Point(at, "Field", new(0f, TopHeight, 0f));
        field.LocalScale = new Vector3(FieldScale);
        Cabinet(field);
        Markings(field);
        Rails(field);
        Goal(field, "PlayerGoal", -1f, Airhockey_Disk.PlayerGoalTag);
        Goal(field, "RivalGoal", 1f, Airhockey_Disk.RivalGoalTag);
        game.m_MeshPlaceholder = Shapes.Point(field, "Disks", Vector3.Zero);
        game.m_DiskSpawnPoint = Shapes.Point(field, "DiskSpawnPoint", new(0f, AirhockeyModels.DiskY, 0f));
        game.m_RefDisk = AirhockeyModels.Disk;
        game.m_Airhockey_PlayerController = PlayerSide(field, game);
        game.m_Airhockey_RivalController = RivalSide(at, field, game);
        Scoreboard(at, game);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(at, "LevelTitle", new(0f, 4.9f, 7.4f), string.Empty, 0.55f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = TableFx.Banner(at, "WinFx", new(0f, 3.2f, 1f), "YOU WIN!", Palette.Positive.WithAlpha(1f)).Feel(ClipSynth.Win(), HapticPreset.Success);
        game.m_LoseFeedbacks = TableFx.Banner(at, "LoseFx", new(0f, 3.2f, 1f), "YOU LOSE", Palette.Negative.WithAlpha(1f)).Feel(ClipSynth.Lose(), HapticPreset.Failure);
        return game;
    }

    /// <summary>The table's body under the field, its legs, and the field's top.</summary>
    private static void Cabinet(Transform field)
    {
        float w = HalfWidth + RailThickness, l = HalfLength + RailThickness + 1.6f;
        Shapes.Box(field, "Top", new(0f, -0.1f, 0f), new(HalfWidth * 2f, 0.2f, HalfLength * 2f), FieldColor);
        Shapes.Box(field, "Body", new(0f, -0.7f, 0f), new(w * 2f + 0.2f, 1f, l * 2f), Body);
        Shapes.Box(field, "Trim", new(0f, -0.2f, 0f), new(w * 2f + 0.4f, 0.2f, l * 2f + 0.2f), Palette.CabinetTrim).Unlit = true;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shapes.Box(field, "Leg", new(x * (w - 0.6f), -1.6f, z * (l - 0.8f)), new(0.8f, 1.2f, 0.8f), Palette.RunnerDark);
    }

    /// <summary>Centre line and circle, goal creases and a grid of air holes.</summary>
    private static void Markings(Transform field)
    {
        Shapes.Box(field, "CentreLine", new(0f, 0.01f, 0f), new(HalfWidth * 2f, 0.02f, 0.15f), Palette.Negative.WithAlpha(1f)).Unlit = true;
        Ring(field, "CentreCircle", Vector3.Zero, 2.2f, 20, Lines);
        foreach (float end in new[] { -1f, 1f })
            Ring(field, "Crease", new(0f, 0f, end * HalfLength), GoalHalfWidth + 0.6f, 20, Lines, end < 0f ? 0f : MathF.PI);
        for (float x = -HalfWidth + 0.9f; x < HalfWidth; x += 1.6f)
            for (float z = -HalfLength + 1f; z < HalfLength; z += 1.6f)
                Shapes.Add(field, "AirHole", Primitive.Cylinder, new(x, 0.005f, z), new(0.14f, 0.01f, 0.14f), Lines.WithAlpha(0.45f)).Unlit = true;
    }

    /// <summary>A ring of short dashes on the field (a half ring when <paramref name="from"/> is given).</summary>
    private static void Ring(Transform field, string name, Vector3 centre, float radius, int pieces, Color color, float? from = null)
    {
        var ring = Shapes.Point(field, name, centre with { Y = 0.012f });
        float span = from is null ? MathF.Tau : MathF.PI;
        for (int i = 0; i < pieces; i++)
        {
            float angle = (from ?? 0f) + span * (i + 0.5f) / pieces;
            var dash = Shapes.Box(ring, "Dash", new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), new(0.12f, 0.02f, radius * span / pieces * 0.8f), color);
            dash.Transform.LocalRotation = MathUtil.Euler(0f, -angle * MathUtil.Rad2Deg, 0f);
            dash.Unlit = true;
        }
    }

    /// <summary>Two side rails, a slanted piece across each corner (no disk comes to rest there) and the end rails beside each goal's mouth.</summary>
    private static void Rails(Transform field)
    {
        float y = RailHeight * 0.5f, t = RailThickness;
        foreach (float side in new[] { -1f, 1f })
            AirhockeyModels.RailPiece(field, new(side * (HalfWidth + t * 0.5f), y, 0f), new(t, RailHeight, HalfLength * 2f + t * 2f));
        foreach (float end in new[] { -1f, 1f })
            foreach (float side in new[] { -1f, 1f })
                AirhockeyModels.RailPiece(field, new(side * (HalfWidth - 0.25f), y, end * (HalfLength - 0.25f)), new(2.2f, RailHeight, t))
                    .LocalRotation = MathUtil.Euler(0f, side * end * 45f, 0f);
        float piece = HalfWidth - GoalHalfWidth;
        foreach (float end in new[] { -1f, 1f })
            foreach (float side in new[] { -1f, 1f })
                AirhockeyModels.RailPiece(field, new(side * (GoalHalfWidth + piece * 0.5f), y, end * (HalfLength + t * 0.5f)), new(piece, RailHeight, t));
    }

    /// <summary>
    /// A goal behind the mouth at <paramref name="end"/> (−1 the player's, 1 the rival's): a dark pocket with a back
    /// wall, and the tagged volume the disk enters only through the mouth.
    /// </summary>
    private static void Goal(Transform field, string name, float end, string tag)
    {
        var goal = Shapes.Point(field, name, new(0f, 0f, end * HalfLength));
        Shapes.Box(goal, "Pocket", new(0f, -0.05f, end * 1.3f), new(GoalHalfWidth * 2f, 0.1f, 2.6f), Palette.LabelOutline);
        Shapes.Box(goal, "Back", new(0f, RailHeight * 0.5f, end * 2.85f), new(GoalHalfWidth * 2f + 1f, RailHeight, 0.5f), AirhockeyModels.Rail);
        foreach (float side in new[] { -1f, 1f })
            Shapes.Box(goal, "Cheek", new(side * (GoalHalfWidth + 0.25f), RailHeight * 0.5f, end * 1.6f), new(0.5f, RailHeight, 2.5f), AirhockeyModels.Rail);
        Shapes.Box(goal, "Lip", new(0f, 0.02f, 0f), new(GoalHalfWidth * 2f, 0.03f, 0.2f), end < 0f ? Palette.Runner : Palette.Negative.WithAlpha(1f)).Unlit = true;
        Shapes.Trigger(new SceneObject("Net", goal), tag, new(0f, 0.4f, end * 1.45f), new(GoalHalfWidth * 2f, 1.2f, 2.3f));
    }

    private static Airhockey_PlayerController PlayerSide(Transform field, MiniGame_Airhockey game)
    {
        var side = Shapes.Point(field, "PlayerSide", Vector3.Zero);
        var player = side.SceneObject.AddComponent<Airhockey_PlayerController>();
        Dress(player, side, game, new(0f, AirhockeyModels.RacketY, -6f), Palette.Runner);
        return player;
    }

    private static Airhockey_RivalController RivalSide(Transform at, Transform field, MiniGame_Airhockey game)
    {
        var side = Shapes.Point(field, "RivalSide", Vector3.Zero);
        var rival = side.SceneObject.AddComponent<Airhockey_RivalController>();
        Dress(rival, side, game, new(0f, AirhockeyModels.RacketY, 6f), Palette.Negative.WithAlpha(1f));
        var glide = rival.m_Target!.SceneObject.AddComponent<PositionFeedback>();
        glide.AnimatePositionTarget = rival.m_Target;
        glide.Space = PositionFeedback.Spaces.Local;
        rival.m_Target.SceneObject.AddComponent<FeedbackPlayer>();
        rival.m_RandomNames = RivalNames;
        rival.m_MaxSpeed = 14f;
        var stand = Shapes.Point(at, "RivalStand", new(0f, 0f, (HalfLength + 4.2f) * FieldScale));
        BasketballModels.Figure(stand, Palette.Negative.WithAlpha(1f), 0f);
        return rival;
    }

    /// <summary>A side's target point at <paramref name="start"/> and its racket there.</summary>
    private static void Dress(Airhockey_RacketController side, Transform at, MiniGame_Airhockey game, Vector3 start, Color color)
    {
        side.m_MiniGame_Airhockey = game;
        side.m_Target = Shapes.Point(at, "Target", start);
        side.m_Racket = AirhockeyModels.Racket(at, "Racket", start, color);
    }

    /// <summary>A board standing over the far end: the player's lights on the left, the rival's on the right.</summary>
    private static void Scoreboard(Transform at, MiniGame_Airhockey game)
    {
        var board = Shapes.Point(at, "Scoreboard", new(0f, 3.7f, (HalfLength + 3f) * FieldScale));
        Shapes.Box(board, "Panel", Vector3.Zero, new(5.6f, 1.9f, 0.25f), Palette.Screen).Unlit = true;
        Shapes.Box(board, "Frame", new(0f, 0f, 0.05f), new(5.9f, 2.2f, 0.2f), Palette.CabinetTrim).Unlit = true;
        foreach (float x in new[] { -2.4f, 2.4f })
            Shapes.Box(board, "Post", new(x, -2f, 0.1f), new(0.2f, 2.4f, 0.2f), Palette.LabelOutline);
        game.m_PlayerScoreboardLightPlaceholder = LightRow(board, "PlayerLights", -1.35f);
        game.m_RivalScoreboardLightPlaceholder = LightRow(board, "RivalLights", 1.35f);
        Shapes.Label(board, "You", new(-1.35f, 0.55f, -0.2f), "YOU", 0.42f, Palette.ScreenText);
        game.m_Airhockey_RivalController!.m_InfoText = Shapes.Label(board, "RivalName", new(1.35f, 0.55f, -0.2f), string.Empty, 0.42f, Palette.Negative.WithAlpha(1f));
        game.m_RefScoreboardLight = AirhockeyModels.Light;
        game.m_ScoreLight_BaseColor = AirhockeyModels.UnlitLight;
        game.m_ScoreLight_GoalColor = Palette.Peg;
        game.m_GoalPlayerFeedbacks = TableFx.Pulse(board, "GoalPlayerFx", game.m_PlayerScoreboardLightPlaceholder, 1.35f, 0.35f).Feel(ClipSynth.Coin(), HapticPreset.HeavyImpact);
        game.m_GoalRivalFeedbacks = TableFx.Pulse(board, "GoalRivalFx", game.m_RivalScoreboardLightPlaceholder, 1.35f, 0.35f).Feel(ClipSynth.Coin(), HapticPreset.HeavyImpact, 0.7f);
    }

    private static Transform LightRow(Transform board, string name, float x)
    {
        var row = Shapes.Point(board, name, new(x, -0.3f, -0.2f));
        row.SceneObject.AddComponent<LightRow>().m_Spacing = 0.8f;
        return row;
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 12.5f, -10.8f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 1f, 0.6f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
