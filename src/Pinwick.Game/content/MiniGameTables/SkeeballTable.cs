using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The skee-ball alley: a long wooden lane on its cabinet, the ramp at its end that hops the balls up onto the
/// sloping target face with its rings of scoring holes, the pit below the face that catches the misses, the
/// scoreboard with both scores and the target above the back, and the match camera behind the lane.
/// </summary>
public static class SkeeballTable
{
    /// <summary>Height of the lane's surface.</summary>
    public const float LaneY = 0.9f;

    public const float HalfWidth = 0.8f;
    public const float LaneEnd = 6.2f;

    /// <summary>The ramp: its length and the height it rises over it.</summary>
    public const float RampLength = 0.55f;
    public const float RampRise = 0.2f;

    /// <summary>The pit between the ramp and the target face, and its depth.</summary>
    public const float PitLength = 0.45f;
    public const float PitDepth = 1.2f;

    /// <summary>The target face: its slope from the horizontal, its length up the slope and its half width.</summary>
    public const float FaceSlope = 30f;
    public const float FaceLength = 4.6f;
    public const float FaceHalfWidth = 1.05f;

    /// <summary>
    /// The rows of the face, bottom to top, as (start, end) up the slope: the full-width 10 slot that catches every
    /// ball rolling back down, then the rows of holes.
    /// </summary>
    public static readonly (float From, float To)[] Rows = [(0.35f, 0.8f), (1.1f, 1.56f), (1.8f, 2.26f), (2.5f, 2.96f), (3.2f, 3.66f)];

    /// <summary>The holes: (row, x across, width) and their values. Row 0 is the 10 slot across the whole face.</summary>
    public static readonly (int Row, float X, float Width, int Points)[] Holes =
    [
        (0, 0f, FaceHalfWidth * 2f, 10),
        (1, -0.62f, 0.46f, 20), (1, 0f, 0.46f, 20), (1, 0.62f, 0.46f, 20),
        (2, -0.62f, 0.46f, 30), (2, 0f, 0.46f, 30), (2, 0.62f, 0.46f, 30),
        (3, 0f, 0.46f, 40),
        (4, -0.72f, 0.38f, 100), (4, 0f, 0.38f, 50), (4, 0.72f, 0.38f, 100),
    ];

    public static readonly string[] RivalNames = ["Alley", "Bowler", "Dash", "Ringo", "Roller", "Skip", "Tilt", "Zippy"];

    private static readonly SurfaceMaterial LaneWood = new(0.1f, 0.05f);
    private static readonly SurfaceMaterial Cushion = new(0.1f, 0.45f);
    private static readonly SurfaceMaterial Backboard = new(0.3f, 0.15f);

    public static readonly Prefab Template = new("Skeeball", () =>
    {
        var root = new SceneObject("SkeeballTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the skee-ball alley and returns its match.</summary>
    public static MiniGame_Skeeball Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Skeeball>();
        game.m_MiniGameName = MiniGame.MiniGameName.Skeeball;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Skeeball);
        Cabinet(at);
        Lane(at);
        TargetFace(at);
        var balls = Shapes.Point(at, "Balls", Vector3.Zero);
        var board = Scoreboard(at);
        game.m_Skeeball_PlayerController = PlayerSide(at, game, balls, board);
        game.m_Skeeball_RivalController = RivalSide(at, game, balls, board);
        game.m_ScoreboardTargetScoreText = Shapes.Label(board, "Target", new(0f, -0.45f, -0.4f), "100", 0.7f, Palette.Peg);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(board, "LevelTitle", new(0f, 0.7f, -0.4f), string.Empty, 0.36f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = BallGameFx.Won(TableFx.Banner(at, "WinFx", new(0f, LaneY + 2.6f, 8f), "YOU WIN!", Palette.Positive.WithAlpha(1f)));
        game.m_LoseFeedbacks = BallGameFx.Lost(TableFx.Banner(at, "LoseFx", new(0f, LaneY + 2.6f, 8f), "YOU LOSE", Palette.Negative.WithAlpha(1f)));
        return game;
    }

    /// <summary>The cabinet under the lane and around the target, with its neon trim.</summary>
    private static void Cabinet(Transform at)
    {
        float end = LaneEnd + RampLength + PitLength + FaceLength * MathF.Cos(FaceSlope * MathUtil.Deg2Rad);
        Shapes.Box(at, "LaneCabinet", new(0f, (LaneY - 0.1f) * 0.5f, LaneEnd * 0.5f), new(HalfWidth * 2f + 0.5f, LaneY - 0.1f, LaneEnd + 0.6f), Palette.Cabinet);
        Shapes.Box(at, "LaneTrim", new(0f, LaneY - 0.12f, LaneEnd * 0.5f), new(HalfWidth * 2f + 0.56f, 0.06f, LaneEnd + 0.66f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(at, "TargetCabinet", new(0f, LaneY * 0.5f - 0.2f, (LaneEnd + end) * 0.5f + 0.1f), new(FaceHalfWidth * 2f + 0.5f, LaneY - 0.4f, end - LaneEnd + 0.6f), Palette.Cabinet);
        foreach (float x in new[] { -1f, 1f })
        {
            var wall = Shapes.Box(at, "SideWall", new(x * (FaceHalfWidth + 0.12f), LaneY + 0.55f, (LaneEnd + end) * 0.5f + 0.1f), new(0.24f, 2.9f, end - LaneEnd + 0.6f), Palette.Cabinet);
            Solid(wall, Cushion);
            Shapes.Box(wall.Transform, "Neon", new(0f, 0.5f, 0f), new(1.1f, 0.02f, 1.02f), Palette.CabinetTrim).Unlit = true;
        }
    }

    /// <summary>The lane with its side cushions and the ramp at its end.</summary>
    private static void Lane(Transform at)
    {
        var lane = Shapes.Box(at, "Lane", new(0f, LaneY - 0.05f, LaneEnd * 0.5f), new(HalfWidth * 2f, 0.1f, LaneEnd), SkeeballModels.Wood);
        Solid(lane, LaneWood);
        for (int i = 1; i < 8; i++)
            Shapes.Box(at, "Plank", new(-HalfWidth + i * HalfWidth * 2f / 8f, LaneY + 0.002f, LaneEnd * 0.5f), new(0.015f, 0.004f, LaneEnd), SkeeballModels.WoodDark).Unlit = true;
        foreach (float x in new[] { -1f, 1f })
        {
            var cushion = Shapes.Box(at, "Cushion", new(x * (HalfWidth + 0.1f), LaneY + 0.12f, LaneEnd * 0.5f), new(0.2f, 0.44f, LaneEnd), Palette.CabinetTrim);
            Solid(cushion, Cushion);
            Shapes.Box(cushion.Transform, "Cap", new(0f, 0.52f, 0f), new(1.1f, 0.06f, 1f), Color.White).Unlit = true;
        }
        float slope = MathF.Atan2(RampRise, RampLength);
        float length = MathF.Sqrt(RampLength * RampLength + RampRise * RampRise);
        var ramp = Shapes.Point(at, "Ramp", new(0f, LaneY, LaneEnd));
        ramp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        var board = Shapes.Box(ramp, "RampBoard", new(0f, -0.06f, length * 0.5f), new(FaceHalfWidth * 2f, 0.12f, length), SkeeballModels.WoodDark);
        Solid(board, LaneWood);
        Shapes.Box(at, "RampFill", new(0f, LaneY - 0.15f, LaneEnd + RampLength * 0.5f), new(FaceHalfWidth * 2f, 0.3f, RampLength), Palette.Cabinet);
    }

    /// <summary>The pit, the sloping target face with its rows of holes, and the back wall.</summary>
    private static void TargetFace(Transform at)
    {
        float pitStart = LaneEnd + RampLength, faceStart = pitStart + PitLength;
        var floor = Shapes.Box(at, "PitFloor", new(0f, LaneY - PitDepth - 0.05f, pitStart + PitLength * 0.5f), new(FaceHalfWidth * 2f, 0.1f, PitLength), SkeeballModels.Pit);
        Solid(floor, LaneWood);
        var pitFront = Shapes.Box(at, "PitFront", new(0f, LaneY - PitDepth * 0.5f, pitStart - 0.05f), new(FaceHalfWidth * 2f, PitDepth, 0.1f), SkeeballModels.Pit);
        Solid(pitFront, LaneWood);
        var pitBack = Shapes.Box(at, "PitBack", new(0f, LaneY - PitDepth * 0.5f - 0.1f, faceStart + 0.05f), new(FaceHalfWidth * 2f, PitDepth - 0.2f, 0.1f), SkeeballModels.Pit);
        Solid(pitBack, LaneWood);
        var face = Shapes.Point(at, "Face", new(0f, LaneY - 0.1f, faceStart));
        face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -FaceSlope * MathUtil.Deg2Rad);
        Plates(face);
        foreach (var (row, x, width, points) in Holes)
        {
            var (from, to) = Rows[row];
            SkeeballModels.Hole(face, new(x, 0f, (from + to) * 0.5f), new(width, to - from), points, RingColour(points));
        }
        float top = FaceLength * MathF.Sin(FaceSlope * MathUtil.Deg2Rad), back = faceStart + FaceLength * MathF.Cos(FaceSlope * MathUtil.Deg2Rad);
        // out of sight below the cabinet: a ball that ever jumps out comes to rest here instead of falling for ever
        var catcher = new SceneObject("Catcher", at).AddComponent<BoxCollider>();
        catcher.Center = new Vector3(0f, -3f, back * 0.5f);
        catcher.Size = new Vector3(12f, 1f, back + 8f);
        var wall = Shapes.Box(at, "BackWall", new(0f, LaneY + top * 0.5f + 0.4f, back + 0.1f), new(FaceHalfWidth * 2f + 0.48f, top + 1.8f, 0.2f), Palette.Cabinet);
        Solid(wall, Backboard);
    }

    /// <summary>The face's solid plates: whole bands between the rows, and in each row the pieces beside its holes.</summary>
    private static void Plates(Transform face)
    {
        var plate = Color.FromHex("#F4F1FF");
        float from = 0f;
        for (int row = 0; row <= Rows.Length; row++)
        {
            float to = row < Rows.Length ? Rows[row].From : FaceLength;
            Plate(face, -FaceHalfWidth, FaceHalfWidth, from, to, plate);
            if (row == Rows.Length) break;
            var (rowFrom, rowTo) = Rows[row];
            float x = -FaceHalfWidth;
            foreach (var hole in Holes.Where(h => h.Row == row).OrderBy(h => h.X))
            {
                Plate(face, x, hole.X - hole.Width * 0.5f, rowFrom, rowTo, plate);
                x = hole.X + hole.Width * 0.5f;
            }
            Plate(face, x, FaceHalfWidth, rowFrom, rowTo, plate);
            from = rowTo;
        }
    }

    /// <summary>One solid plate of the face from (<paramref name="x0"/>, <paramref name="z0"/>) to (<paramref name="x1"/>, <paramref name="z1"/>).</summary>
    private static void Plate(Transform face, float x0, float x1, float z0, float z1, Color color)
    {
        if (x1 - x0 < 0.01f || z1 - z0 < 0.01f) return;
        var plate = Shapes.Box(face, "Plate", new((x0 + x1) * 0.5f, -0.05f, (z0 + z1) * 0.5f), new(x1 - x0, 0.1f, z1 - z0), color);
        Solid(plate, LaneWood);
    }

    private static Color RingColour(int points) => points switch
    {
        10 => Color.FromHex("#4CC9F0"),
        20 => Color.FromHex("#06D6A0"),
        30 => Color.FromHex("#FFD166"),
        40 => Color.FromHex("#FF9F1C"),
        50 => Color.FromHex("#FF4D6D"),
        _ => Palette.CabinetTrim,
    };

    private static Skeeball_PlayerController PlayerSide(Transform at, MiniGame_Skeeball game, Transform balls, Transform board)
    {
        var side = Shapes.Point(at, "PlayerSide", Vector3.Zero);
        var player = side.SceneObject.AddComponent<Skeeball_PlayerController>();
        var figure = Dress(player, side, game, balls, SkeeballModels.Ball("PlayerBall", Color.FromHex("#3D7BFF")), Palette.Runner, -1f);
        player.m_ScoreBoardText = ScoreColumn(board, -1.9f, "YOU", Palette.Runner, out _);
        player.m_BasketFeedbacks = BallGameFx.Score(TableFx.Pulse(board, "PlayerBasketFx", player.m_ScoreBoardText.Transform, 1.5f, 0.35f));
        var turn = TurnLamp(board, -1.9f);
        game.m_PlayerShowComponentsFeedbacks = Show(side, "PlayerShowFx", turn, figure, true);
        game.m_PlayerHideComponentsFeedbacks = Show(side, "PlayerHideFx", turn, figure, false);
        return player;
    }

    private static Skeeball_RivalController RivalSide(Transform at, MiniGame_Skeeball game, Transform balls, Transform board)
    {
        var side = Shapes.Point(at, "RivalSide", Vector3.Zero);
        var rival = side.SceneObject.AddComponent<Skeeball_RivalController>();
        var figure = Dress(rival, side, game, balls, SkeeballModels.Ball("RivalBall", Color.FromHex("#FF4D6D")), Palette.Negative.WithAlpha(1f), 1f);
        rival.m_RandomNames = RivalNames;
        rival.m_ScoreBoardText = ScoreColumn(board, 1.9f, string.Empty, Palette.Negative.WithAlpha(1f), out var name);
        rival.m_InfoText = name;
        rival.m_BasketFeedbacks = BallGameFx.Knock(TableFx.Pulse(board, "RivalBasketFx", rival.m_ScoreBoardText.Transform, 1.5f, 0.35f));
        var turn = TurnLamp(board, 1.9f);
        game.m_RivalShowComponentsFeedbacks = Show(side, "RivalShowFx", turn, figure, true);
        game.m_RivalHideComponentsFeedbacks = Show(side, "RivalHideFx", turn, figure, false);
        return rival;
    }

    private static Transform Dress(Skeeball_Roller roller, Transform side, MiniGame_Skeeball game, Transform balls, Prefab ball, Color shirt, float outward)
    {
        roller.m_MiniGame_Skeeball = game;
        roller.m_BallsPlaceholder = balls;
        roller.m_BallSpawnPoint = Shapes.Point(side, "BallSpawnPoint", new(0f, LaneY + SkeeballModels.BallRadius + 0.01f, 0.9f));
        roller.m_RefBall = ball;
        roller.m_ScoreBoardUpdateSpeed = 4f;
        var figure = SkeeballModels.Bowler(side, shirt, outward);
        roller.m_ShootBallFeedbacks = BallGameFx.Shot(TableFx.Pulse(side, "RollFx", figure, 1.12f, 0.25f));
        return figure;
    }

    /// <summary>A side's turn: its lamp on the board lights and its bowler steps up; or the lamp goes out.</summary>
    private static FeedbackPlayer Show(Transform side, string name, SceneObject lamp, Transform figure, bool shown)
    {
        var player = TableFx.Player(side, name);
        var state = player.SceneObject.AddComponent<SetActiveFeedback>();
        state.TargetObject = lamp;
        state.StateOnPlay = shown ? SetActiveFeedback.States.SetActive : SetActiveFeedback.States.SetInactive;
        if (!shown) return player;
        var pop = player.SceneObject.AddComponent<ScaleFeedback>();
        pop.AnimateScaleTarget = figure;
        pop.EndScale = new Vector3(1.15f);
        pop.AnimateScaleDuration = 0.3f;
        return player;
    }

    private static SceneObject TurnLamp(Transform board, float x)
    {
        var lamp = Shapes.Label(board, "Turn", new(x, 0.7f, -0.4f), "TURN", 0.3f, Palette.Peg).SceneObject;
        lamp.SetActive(false);
        return lamp;
    }

    /// <summary>The scoreboard above the back wall, leaning towards the camera: both scores and the target between them.</summary>
    private static Transform Scoreboard(Transform at)
    {
        float back = LaneEnd + RampLength + PitLength + FaceLength * MathF.Cos(FaceSlope * MathUtil.Deg2Rad);
        var board = Shapes.Point(at, "Scoreboard", new(0f, LaneY + 3.1f, back + 0.2f));
        board.LocalRotation = MathUtil.Euler(20f, 0f, 0f);
        Shapes.Box(board, "Frame", new(0f, 0f, 0.06f), new(5.6f, 2.3f, 0.1f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(board, "Panel", Vector3.Zero, new(5.3f, 2f, 0.2f), Palette.Screen).Unlit = true;
        Shapes.Label(board, "TargetTitle", new(0f, 0.2f, -0.4f), "TARGET", 0.32f, Palette.ScreenText);
        return board;
    }

    private static WorldLabel ScoreColumn(Transform board, float x, string title, Color color, out WorldLabel name)
    {
        name = Shapes.Label(board, "Name", new(x, 0.2f, -0.4f), title, 0.38f, color);
        return Shapes.Label(board, "Score", new(x, -0.45f, -0.4f), "00", 0.85f);
    }

    private static void Solid(ShapeRenderer shape, SurfaceMaterial material)
    {
        var solid = shape.SceneObject.AddComponent<BoxCollider>();
        solid.Size = Vector3.One;
        solid.Material = material;
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, LaneY + 5.9f, -4.4f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, LaneY + 0.4f, 6.4f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
