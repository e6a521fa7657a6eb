using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The cup-pong table: a long table with each side's triangle of six cups at its own end, each side's ball held
/// over its own back row, the rival at the far end with its name, each side's basket count on the scoreboard above
/// the far end, and the match camera behind the player looking down the table. The cups stand where the fixed
/// throws come down: the measured straight throw into the front cup of the other triangle, the measured turned
/// throws into its back corners; short throws drop between the triangles and long ones fly off the far end.
/// </summary>
public static class PongTable
{
    public const float TopY = 0.85f;
    public const float RimY = TopY + PongModels.CupHeight;

    /// <summary>Height of the ball in hand above the cup rims.</summary>
    public const float HoldHeight = 0.45f;

    /// <summary>How far the measured straight throw carries before it comes down through rim height.</summary>
    public const float StraightReach = 3.19f;

    /// <summary>Distance from one ball in hand to the other.</summary>
    public const float Span = 1.5f * StraightReach - 0.59f;

    public const float Width = 1.9f;
    private const float Overhang = 0.7f;

    public static readonly Color Top = Color.FromHex("#FFF1D0");
    public static readonly Color Edge = Color.FromHex("#2B59C3");
    public static readonly Color Wood = Color.FromHex("#8C5A3C");
    public static readonly Color PlayerCups = Color.FromHex("#3D7BFF");
    public static readonly Color RivalCups = Color.FromHex("#FF4D6D");

    public static readonly string[] RivalNames = ["Bounce", "Cups", "Dizzy", "Lucky", "Pip", "Rebound", "Splash", "Tipsy"];

    public static readonly Prefab Template = new("Pong", () =>
    {
        var root = new SceneObject("PongTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Where a triangle's cups stand, seen from the thrower aiming at it: front cup first, back corners last.</summary>
    public static IEnumerable<Vector2> Triangle()
    {
        float back = StraightReach * 4f / 3f;
        var corner = new Vector2(MathF.Sin(7.5f * MathUtil.Deg2Rad), MathF.Cos(7.5f * MathUtil.Deg2Rad)) * back;
        var front = new Vector2(0f, StraightReach);
        yield return front;
        yield return (front + corner with { X = -corner.X }) * 0.5f;
        yield return (front + corner) * 0.5f;
        yield return new Vector2(0f, corner.Y);
        yield return corner with { X = -corner.X };
        yield return corner;
    }

    public static MiniGame_Pong Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Pong>();
        game.m_MiniGameName = MiniGame.MiniGameName.Pong;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Pong);
        Furniture(at);
        var balls = Shapes.Point(at, "Balls", Vector3.Zero);
        game.m_Pong_PlayerController = PlayerSide(at, game, balls);
        game.m_Pong_RivalController = RivalSide(at, game, balls);
        Cups(at, game.m_Pong_PlayerController, RivalCups, "RivalCup");
        Cups(at, game.m_Pong_RivalController, PlayerCups, "PlayerCup");
        Scoreboard(at, game);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(at, "LevelTitle", new(0f, 3.62f, Span + 0.85f), string.Empty, 0.3f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = TableFx.Banner(at, "WinFx", new(0f, 2.1f, Span + 0.2f), "YOU WIN!", Palette.Positive.WithAlpha(1f)).Feel(InterfaceSounds.Win, HapticPreset.Success);
        game.m_LoseFeedbacks = TableFx.Banner(at, "LoseFx", new(0f, 2.1f, Span + 0.2f), "YOU LOSE", Palette.Negative.WithAlpha(1f)).Feel(InterfaceSounds.Lose, HapticPreset.Failure);
        return game;
    }

    /// <summary>The table top with its edges and centre line, legs, the solid top and a floor that catches every ball.</summary>
    private static void Furniture(Transform at)
    {
        float length = Span + Overhang * 2f;
        var centre = new Vector3(0f, 0f, Span * 0.5f);
        Shapes.Box(at, "Top", centre + new Vector3(0f, TopY - 0.04f, 0f), new(Width, 0.08f, length), Top);
        Shapes.Box(at, "Apron", centre + new Vector3(0f, TopY - 0.14f, 0f), new(Width - 0.1f, 0.14f, length - 0.1f), Wood);
        foreach (float x in new[] { -1f, 1f })
            Shapes.Box(at, "SideEdge", centre + new Vector3(x * (Width * 0.5f - 0.03f), TopY + 0.005f, 0f), new(0.06f, 0.02f, length), Edge).Unlit = true;
        foreach (float z in new[] { -Overhang, Span + Overhang })
            Shapes.Box(at, "EndEdge", new(0f, TopY + 0.005f, z), new(Width, 0.02f, 0.06f), Edge).Unlit = true;
        Shapes.Box(at, "CentreLine", centre + new Vector3(0f, TopY + 0.003f, 0f), new(0.04f, 0.01f, length), Edge.WithAlpha(0.6f)).Unlit = true;
        Shapes.Box(at, "HalfLine", centre + new Vector3(0f, TopY + 0.004f, 0f), new(Width, 0.012f, 0.05f), Edge).Unlit = true;
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -Overhang + 0.2f, Span + Overhang - 0.2f })
                Shapes.Box(at, "Leg", new(x * (Width * 0.5f - 0.15f), (TopY - 0.2f) * 0.5f, z), new(0.12f, TopY - 0.2f, 0.12f), Wood);
        var top = new SceneObject("TopSolid", at);
        var solid = top.AddComponent<BoxCollider>();
        solid.Center = centre + new Vector3(0f, TopY - 0.1f, 0f);
        solid.Size = new Vector3(Width, 0.2f, length);
        solid.Material = new SurfaceMaterial(0.3f, 0.55f);
        var floor = new SceneObject("Floor", at).AddComponent<BoxCollider>();
        floor.Center = centre + new Vector3(0f, -0.25f, 0f);
        floor.Size = new Vector3(Width + 5f, 0.5f, length + 12f);
        floor.Material = new SurfaceMaterial(0.8f, 0.1f);
    }

    private static Pong_PlayerController PlayerSide(Transform at, MiniGame_Pong game, Transform balls)
    {
        var side = Shapes.Point(at, "PlayerSide", Vector3.Zero);
        var player = side.SceneObject.AddComponent<Pong_PlayerController>();
        Dress(player, side, game, balls, PongModels.Ball("PlayerBall", PongModels.BallColor), Hand(side));
        var turn = Shapes.Label(side, "YourTurn", new(0f, TopY + 0.3f, Span * 0.5f), "YOUR TURN", 0.3f, Palette.Peg).SceneObject;
        turn.SetActive(false);
        game.m_PlayerShowComponentsFeedbacks = TableFx.Pop(side, "ShowFx", turn.Transform).Switch(turn, true);
        game.m_PlayerHideComponentsFeedbacks = TableFx.Player(side, "HideFx").Switch(turn, false);
        return player;
    }

    private static Pong_RivalController RivalSide(Transform at, MiniGame_Pong game, Transform balls)
    {
        var side = Shapes.Point(at, "RivalSide", new(0f, 0f, Span));
        side.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var rival = side.SceneObject.AddComponent<Pong_RivalController>();
        var figure = BasketballModels.Figure(side, Palette.Negative.WithAlpha(1f), 1f);
        figure.LocalPosition = new Vector3(0.9f, 0f, -0.9f);
        Dress(rival, side, game, balls, PongModels.Ball("RivalBall", PongModels.RivalBallColor), figure);
        rival.m_RandomNames = RivalNames;
        rival.m_InfoText = Shapes.Label(side, "RivalName", new(0.9f, 2.25f, -0.9f), string.Empty, 0.35f);
        var glow = Shapes.Glow(side, "RivalTurn", new(0.9f, 1.2f, -0.9f), 1.6f, Palette.Negative.WithAlpha(0.55f)).SceneObject;
        glow.SetActive(false);
        game.m_RivalShowComponentsFeedbacks = TableFx.Pulse(side, "ShowFx", figure, 1.15f, 0.3f).Switch(glow, true);
        game.m_RivalHideComponentsFeedbacks = TableFx.Player(side, "HideFx").Switch(glow, false);
        return rival;
    }

    /// <summary>The player's hand holding the ball from below, just behind it.</summary>
    private static Transform Hand(Transform side)
    {
        var hand = Shapes.Point(side, "Hand", new(0.05f, RimY + HoldHeight - 0.1f, -0.08f));
        Shapes.Add(hand, "Palm", Primitive.Sphere, Vector3.Zero, new(0.16f, 0.1f, 0.16f), Palette.Skin);
        Shapes.Add(hand, "Sleeve", Primitive.Capsule, new(0.12f, -0.1f, -0.25f), new(0.14f, 0.5f, 0.14f), Palette.Runner)
            .Transform.LocalRotation = MathUtil.Euler(-60f, 0f, 20f);
        return hand;
    }

    /// <summary>The side's thrower: the ball in hand over its own back row and the effects of its throws.</summary>
    private static void Dress(Pong_Shooter shooter, Transform side, MiniGame_Pong game, Transform balls, Prefab ball, Transform thrower)
    {
        shooter.m_MiniGame_Pong = game;
        shooter.m_BallsPlaceholder = balls;
        shooter.m_BallSpawnPoint = Shapes.Point(side, "BallSpawnPoint", new(0f, RimY + HoldHeight, 0f));
        shooter.m_RefBall = ball;
        shooter.m_ShootBallFeedbacks = TableFx.Pulse(side, "ThrowFx", thrower, 1.15f, 0.25f).Feel(InterfaceSounds.Whoosh, HapticPreset.LightImpact);
    }

    /// <summary>The triangle of cups that <paramref name="aimedBy"/> throws at, at the other side's end.</summary>
    private static void Cups(Transform at, Pong_Shooter aimedBy, Color color, string name)
    {
        var from = aimedBy.Transform;
        foreach (var spot in Triangle())
        {
            var world = from.LocalPosition + Vector3.Transform(new Vector3(spot.X, 0f, spot.Y), from.LocalRotation);
            PongModels.Cup(at, name, world with { Y = TopY }, color);
        }
    }

    /// <summary>Each side's basket count as a big number on a board above the far end.</summary>
    private static void Scoreboard(Transform at, MiniGame_Pong game)
    {
        var board = Shapes.Point(at, "Scoreboard", new(0f, 3.0f, Span + 1.2f));
        Shapes.Box(board, "Panel", new(0f, 0.1f, 0f), new(2.6f, 1.3f, 0.12f), Palette.Screen).Unlit = true;
        Shapes.Box(board, "Frame", new(0f, 0.1f, 0.03f), new(2.75f, 1.45f, 0.1f), Palette.CabinetTrim).Unlit = true;
        Shapes.Label(board, "PlayerTitle", new(-0.7f, 0.22f, -0.35f), "YOU", 0.24f, Palette.ScreenText);
        Shapes.Label(board, "RivalTitle", new(0.7f, 0.22f, -0.35f), "RIVAL", 0.24f, Palette.ScreenText);
        Counter(board, "PlayerCount", -0.7f, game.m_Pong_PlayerController!);
        Counter(board, "RivalCount", 0.7f, game.m_Pong_RivalController!);
        game.m_Pong_PlayerController!.m_BasketFeedbacks = TableFx.Pulse(board, "PlayerBasketFx", board.Find("PlayerCount")!, 1.6f, 0.35f).Feel(InterfaceSounds.Coin, HapticPreset.MediumImpact);
        game.m_Pong_RivalController!.m_BasketFeedbacks = TableFx.Pulse(board, "RivalBasketFx", board.Find("RivalCount")!, 1.6f, 0.35f).Feel(InterfaceSounds.Pop, HapticPreset.Warning, 0.7f);
    }

    private static void Counter(Transform board, string name, float x, Pong_Shooter side)
    {
        var label = Shapes.Label(board, name, new(x, -0.2f, -0.35f), "0", 0.6f, Palette.Peg);
        var counter = label.SceneObject.AddComponent<BasketCount>();
        counter.m_Label = label;
        counter.m_Count = () => side.m_TotalBaskets;
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 4.3f, -3.4f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 1.0f, Span * 0.6f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
