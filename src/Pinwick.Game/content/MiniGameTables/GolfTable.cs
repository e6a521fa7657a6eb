using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The golf green: a raised putting green with its fringe and wooden rails, the player's golfer at the near end
/// and the rival's at the far end, one hole between them that jumps among its level's spots, the scoreboard
/// above the far end, and the match camera behind the player.
/// </summary>
public static class GolfTable
{
    /// <summary>Height of the green's surface above the table's floor.</summary>
    public const float GreenY = 0.3f;

    public const float HalfWidth = 2.3f;
    public const float Near = -0.8f;
    public const float Far = 10.8f;

    /// <summary>Where each side's ball waits (x, z); the rival faces the player from the far end.</summary>
    public static readonly Vector2 PlayerTee = new(-0.7f, 0.2f);
    public static readonly Vector2 RivalTee = new(0.7f, 9.8f);

    /// <summary>The ball's strike per pixel of drag: the weakest drag rolls about 2 m, the strongest about 8.5 m.</summary>
    public const float ForceMultiplier = 0.01067f;

    /// <summary>Metres a ball rolls on the green for each pixel of drag (measured on the authored green).</summary>
    public const float RollPerPixel = 0.0124f;

    /// <summary>A player's ball counts only if it is slower than this when it reaches the cup.</summary>
    public const float HoledMaxVelocity = 1.6f;

    public const int Shots = 8;
    public const int AimDotCount = 9;

    /// <summary>
    /// Hole spots for each golf level, (x, z) on the green. Every group's last spot is never drawn, so each
    /// group carries one spare. Higher levels spread the spots further apart and further out.
    /// </summary>
    public static readonly Vector2[][] HoleSpots =
    [
        [new(-0.3f, 4.8f), new(0.3f, 5.2f), new(0f, 5f), new(0f, 5f)],
        [new(-0.6f, 4.5f), new(0.6f, 5.5f), new(0f, 5f), new(0f, 5f)],
        [new(-0.9f, 4.3f), new(0.9f, 5.7f), new(-0.2f, 5.4f), new(0f, 5f)],
        [new(-1.1f, 4.1f), new(1.1f, 5.9f), new(0.8f, 4.4f), new(0f, 5f)],
        [new(-1.3f, 3.9f), new(1.3f, 6.1f), new(-1f, 5.8f), new(1f, 4.2f)],
        [new(-1.5f, 3.7f), new(1.5f, 6.3f), new(-1.4f, 6.2f), new(1.4f, 3.8f)],
    ];

    public static readonly string[] RivalNames = ["Birdie", "Bogey", "Chip", "Eagle", "Putter", "Sandy", "Tiger", "Wedge"];

    private static readonly SurfaceMaterial Turf = new(0.05f, 0f);
    private static readonly SurfaceMaterial Rail = new(0.2f, 0.55f);

    public static readonly Prefab Template = new("Golf", () =>
    {
        var root = new SceneObject("GolfTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the golf green and returns its match.</summary>
    public static MiniGame_Golf Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Golf>();
        game.m_MiniGameName = MiniGame.MiniGameName.Golf;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Golf);
        game.m_MaxShoot = Shots;
        game.m_HoledMaxVelocity = HoledMaxVelocity;
        var green = Green(at);
        var balls = Shapes.Point(at, "Balls", Vector3.Zero);
        var hole = GolfModels.Hole(green, new Vector3(0f, 0f, 5f), 25);
        game.m_Hole = hole.Transform;
        game.m_HolePlaceHolders = HolePlaceHolders(green);
        var board = Scoreboard(at);
        game.m_Golf_PlayerController = PlayerSide(at, game, balls, board);
        game.m_Golf_AIController = RivalSide(at, game, balls, board);
        game.m_ScoreboardTargetScoreText = Shapes.Label(board, "Target", new(0f, -0.5f, -0.4f), "100", 0.8f, Palette.Peg);
        game.m_PlayerShowComponentsFeedbacks = TableFx.Pulse(at, "PlayerShowFx", game.m_Golf_PlayerController.m_Model!, 1.12f, 0.3f);
        game.m_AIShowComponentsFeedbacks = TableFx.Pulse(at, "AIShowFx", game.m_Golf_AIController.m_Model!, 1.12f, 0.3f);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(board, "LevelTitle", new(0f, 0.75f, -0.4f), string.Empty, 0.4f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = BallGameFx.Won(TableFx.Banner(at, "WinFx", new(0f, 3.2f, 3.5f), "YOU WIN!", Palette.Positive.WithAlpha(1f)));
        game.m_LoseFeedbacks = BallGameFx.Lost(TableFx.Banner(at, "LoseFx", new(0f, 3.2f, 3.5f), "YOU LOSE", Palette.Negative.WithAlpha(1f)));
        return game;
    }

    /// <summary>The stage, the green and its fringe (one solid surface), and the rails that keep the balls on it.</summary>
    private static Transform Green(Transform at)
    {
        float width = HalfWidth * 2f, length = Far - Near, middle = (Near + Far) * 0.5f;
        Shapes.Box(at, "Stage", new(0f, GreenY * 0.5f - 0.02f, middle), new(width + 1.2f, GreenY - 0.04f, length + 1.2f), Color.FromHex("#8A5A3C"));
        Shapes.Box(at, "StageTrim", new(0f, GreenY - 0.03f, middle), new(width + 1.3f, 0.04f, length + 1.3f), Palette.CabinetTrim).Unlit = true;
        var green = Shapes.Point(at, "Green", new(0f, GreenY, 0f));
        var fringe = Shapes.Box(green, "Fringe", new(0f, -0.05f, middle), new(width, 0.1f, length), GolfModels.Fringe);
        var turf = fringe.SceneObject.AddComponent<BoxCollider>();
        turf.Size = Vector3.One;
        turf.Material = Turf;
        Shapes.Box(green, "Putting", new(0f, -0.045f, middle), new(width - 0.7f, 0.1f, length - 0.7f), GolfModels.Grass);
        for (int i = 0; i < 6; i++)
            Shapes.Box(green, "Stripe", new(0f, -0.04f, Near + 0.35f + (length - 0.7f) * (i * 2 + 1) / 12f), new(width - 0.7f, 0.1f, (length - 0.7f) / 12f), Color.Lerp(GolfModels.Grass, GolfModels.Fringe, 0.25f));
        Rails(green, width, length, middle);
        return green;
    }

    private static void Rails(Transform green, float width, float length, float middle)
    {
        var wood = Color.FromHex("#C98A4B");
        (Vector3 Position, Vector3 Size)[] rails =
        [
            (new(-HalfWidth - 0.15f, 0.1f, middle), new(0.3f, 0.4f, length + 0.6f)),
            (new(HalfWidth + 0.15f, 0.1f, middle), new(0.3f, 0.4f, length + 0.6f)),
            (new(0f, 0.1f, Near - 0.15f), new(width, 0.4f, 0.3f)),
            (new(0f, 0.1f, Far + 0.15f), new(width, 0.4f, 0.3f)),
        ];
        foreach (var (position, size) in rails)
        {
            var rail = Shapes.Box(green, "Rail", position, size, wood);
            var solid = rail.SceneObject.AddComponent<BoxCollider>();
            solid.Size = Vector3.One;
            solid.Material = Rail;
            Shapes.Box(rail.Transform, "Cap", new(0f, 0.52f, 0f), new(1.08f, 0.08f, 1.02f), Color.FromHex("#F4D6A8"));
        }
    }

    /// <summary>One child per golf level, each with its spots; the first group is level 0.</summary>
    private static Transform HolePlaceHolders(Transform green)
    {
        var groups = Shapes.Point(green, "HolePlaceHolders", Vector3.Zero);
        for (int level = 0; level < HoleSpots.Length; level++)
        {
            var group = Shapes.Point(groups, "Level" + level, Vector3.Zero);
            foreach (var spot in HoleSpots[level]) Shapes.Point(group, "Spot", new(spot.X, 0f, spot.Y));
        }
        return groups;
    }

    private static Golf_PlayerController PlayerSide(Transform at, MiniGame_Golf game, Transform balls, Transform board)
    {
        var side = Shapes.Point(at, "PlayerSide", Vector3.Zero);
        var player = side.SceneObject.AddComponent<Golf_PlayerController>();
        Dress(player, side, game, balls, PlayerTee, GolfModels.Ball("PlayerBall", Color.White), Palette.Runner, Palette.Peg);
        player.m_BallIndicator = GolfModels.AimDots(side, new(PlayerTee.X, GreenY + 0.03f, PlayerTee.Y), AimDotCount);
        player.m_Gradient = GolfModels.StrengthColours();
        // the dots reach as far as the strike would roll the ball
        player.m_IndicatorBallOffset = new Vector2(0f, RollPerPixel * 750f / AimDotCount);
        player.m_ScoreBoardText = ScoreColumn(board, -1.95f, "YOU", Palette.Runner, out _);
        player.m_HoledFeedbacks = BallGameFx.Score(TableFx.Pulse(board, "PlayerHoledFx", player.m_ScoreBoardText.Transform, 1.5f, 0.35f));
        return player;
    }

    private static Golf_AIController RivalSide(Transform at, MiniGame_Golf game, Transform balls, Transform board)
    {
        var side = Shapes.Point(at, "RivalSide", Vector3.Zero);
        side.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var rival = side.SceneObject.AddComponent<Golf_AIController>();
        // the rival's side is turned to face the player: its tee in its own axes
        Dress(rival, side, game, balls, -RivalTee, GolfModels.Ball("RivalBall", Color.FromHex("#FFB3C1")), Palette.Negative.WithAlpha(1f), Palette.LabelOutline);
        rival.m_RandomNames = RivalNames;
        rival.m_ScoreBoardText = ScoreColumn(board, 1.95f, string.Empty, Palette.Negative.WithAlpha(1f), out var name);
        rival.m_InfoText = name;
        rival.m_HoledFeedbacks = BallGameFx.Knock(TableFx.Pulse(board, "RivalHoledFx", rival.m_ScoreBoardText.Transform, 1.5f, 0.35f));
        return rival;
    }

    private static void Dress(Golf_Golfer golfer, Transform side, MiniGame_Golf game, Transform balls, Vector2 tee, Prefab ball, Color shirt, Color cap)
    {
        golfer.m_MiniGame_Golf = game;
        golfer.m_BallsPlaceholder = balls;
        golfer.m_BallSpawnPoint = Shapes.Point(side, "BallSpawnPoint", new(tee.X, GreenY + GolfModels.BallRadius + 0.005f, tee.Y));
        golfer.m_RefBall = ball;
        golfer.m_ForceMultiplier = ForceMultiplier;
        golfer.m_SwipeAngleSpeed = 1f;
        golfer.m_ScoreBoardUpdateSpeed = 4f;
        var (model, pivot) = GolfModels.Golfer(side, new(tee.X, GreenY, tee.Y), shirt, cap);
        golfer.m_Model = model;
        golfer.m_ModelPivot = pivot;
        golfer.m_ShootBallFeedbacks = BallGameFx.Shot(TableFx.Pulse(side, "ShootFx", model, 1.06f, 0.2f));
    }

    /// <summary>
    /// The scoreboard above the far end, leaning towards the camera: the level's title on top, then the player's
    /// score, the target in the middle and the rival's score.
    /// </summary>
    private static Transform Scoreboard(Transform at)
    {
        var stand = Shapes.Point(at, "ScoreboardStand", new(0f, 0f, Far + 0.9f));
        foreach (float x in new[] { -2.5f, 2.5f })
            Shapes.Add(stand, "Post", Primitive.Cylinder, new(x, 1.3f, 0.1f), new(0.18f, 2.6f, 0.18f), Palette.LabelOutline);
        var board = Shapes.Point(stand, "Scoreboard", new(0f, 3.2f, 0f));
        board.LocalRotation = MathUtil.Euler(30f, 0f, 0f);
        Shapes.Box(board, "Frame", new(0f, 0f, 0.06f), new(6f, 2.5f, 0.1f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(board, "Panel", Vector3.Zero, new(5.7f, 2.2f, 0.2f), Palette.Screen).Unlit = true;
        Shapes.Label(board, "TargetTitle", new(0f, 0.2f, -0.4f), "TARGET", 0.34f, Palette.ScreenText);
        return board;
    }

    private static WorldLabel ScoreColumn(Transform board, float x, string title, Color color, out WorldLabel name)
    {
        name = Shapes.Label(board, "Name", new(x, 0.2f, -0.4f), title, 0.4f, color);
        return Shapes.Label(board, "Score", new(x, -0.5f, -0.4f), "00", 0.95f);
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 9.5f, -5.5f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 0.6f, 5.2f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
