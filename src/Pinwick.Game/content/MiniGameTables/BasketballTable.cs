using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The basketball table: two lanes side by side, each with a shooter, a ball in hand and a basket straight ahead,
/// a scoreboard between the baskets, an out zone under everything, and the match camera behind the player.
/// The baskets sit where a straight throw of each side comes down through them; throws to the side pass beside.
/// The player's ball rocks in the hand, so a straight throw from the far end of the sway meets the rim and
/// bounces in or out: about three in four straight throws score.
/// </summary>
public static class BasketballTable
{
    /// <summary>Sideways distance of each lane from the table's centre.</summary>
    public const float Lane = 1.6f;

    /// <summary>Height of the ball in hand.</summary>
    public const float HandHeight = 1.6f;

    /// <summary>Where each side's rim centre stands, from its ball in hand.</summary>
    public static readonly Vector3 PlayerRim = new(0f, 1.5f, 4.9f);
    public static readonly Vector3 RivalRim = new(0f, 1.5f, 4.78f);

    /// <summary>Ball masses: the rival throws harder, so its ball is heavier to come down on the same arc.</summary>
    public const float PlayerBallMass = 3f;
    public const float RivalBallMass = 3.9f;

    public static readonly string[] RivalNames = ["Ace", "Blaze", "Dunk", "Hoops", "Jazz", "Rocket", "Slam", "Swish"];

    public static readonly Prefab Template = new("Basketball", () =>
    {
        var root = new SceneObject("BasketballTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the table and returns its match.</summary>
    public static MiniGame_Basketball Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Basketball>();
        game.m_MiniGameName = MiniGame.MiniGameName.Basketball;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Basketball);
        Court(at);
        var balls = Shapes.Point(at, "Balls", Vector3.Zero);
        game.m_Basketball_PlayerController = PlayerSide(at, game, balls);
        game.m_Basketball_RivalController = RivalSide(at, game, balls);
        Scoreboard(at, game);
        OutZone(at);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(at, "LevelTitle", new(0f, 5.9f, 5.75f), string.Empty, 0.6f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = TableFx.Banner(at, "WinFx", new(0f, 3.6f, 2f), "YOU WIN!", Palette.Positive.WithAlpha(1f))
            .Feel(InterfaceSounds.Win, spread: false, volume: 0.8f, haptic: HapticPreset.Success);
        game.m_LoseFeedbacks = TableFx.Banner(at, "LoseFx", new(0f, 3.6f, 2f), "YOU LOSE", Palette.Negative.WithAlpha(1f))
            .Feel(InterfaceSounds.Lose, spread: false, volume: 0.8f, haptic: HapticPreset.Failure);
        return game;
    }

    private static void Court(Transform at)
    {
        // raised a little, so the court never fights with a platform it stands on
        Shapes.Box(at, "Court", new(0f, 0.04f, 3f), new(Lane * 2f + 3.5f, 0.08f, 9f), Color.FromHex("#E9B872"));
        Shapes.Box(at, "Divider", new(0f, 0.09f, 3f), new(0.1f, 0.02f, 9f), Palette.GatePost).Unlit = true;
        foreach (float x in new[] { -Lane, Lane })
            Shapes.Box(at, "Line", new(x, 0.09f, 1.1f), new(1.4f, 0.02f, 0.1f), Palette.GatePost).Unlit = true;
    }

    private static Basketball_PlayerController PlayerSide(Transform at, MiniGame_Basketball game, Transform balls)
    {
        var side = Shapes.Point(at, "PlayerSide", new(-Lane, 0f, 0f));
        var player = side.SceneObject.AddComponent<Basketball_PlayerController>();
        Dress(player, side, game, balls, BasketballModels.Ball("PlayerBall", PlayerBallMass, true), Palette.Runner, -1f);
        player.m_BallSpawnPoint!.SceneObject.AddComponent<HandSway>();
        player.m_BasketFeedbacks = TableFx.Pulse(side, "BasketFx", BasketballModels.Basket(side, "PlayerBasket", Rim(PlayerRim)), 1.5f, 0.3f)
            .Feel(InterfaceSounds.Coin, spread: false, haptic: HapticPreset.Success);
        player.m_ThrowBallFeedbacks!.Feel(InterfaceSounds.Whoosh, spread: false, haptic: HapticPreset.LightImpact);
        Shapes.Label(side, "You", new(-0.45f, 2.6f, -0.35f), "YOU", 0.4f);
        return player;
    }

    private static Basketball_RivalController RivalSide(Transform at, MiniGame_Basketball game, Transform balls)
    {
        var side = Shapes.Point(at, "RivalSide", new(Lane, 0f, 0f));
        var rival = side.SceneObject.AddComponent<Basketball_RivalController>();
        Dress(rival, side, game, balls, BasketballModels.Ball("RivalBall", RivalBallMass, false), Palette.Negative.WithAlpha(1f), 1f);
        rival.m_BasketFeedbacks = TableFx.Pulse(side, "BasketFx", BasketballModels.Basket(side, "RivalBasket", Rim(RivalRim)), 1.5f, 0.3f)
            .Feel(InterfaceSounds.Coin, spread: false, pitch: 0.8f, volume: 0.5f);
        rival.m_ThrowBallFeedbacks!.Feel(InterfaceSounds.Whoosh, spread: false, volume: 0.35f);
        rival.m_RandomNames = RivalNames;
        rival.m_InfoText = Shapes.Label(side, "RivalName", new(0.45f, 2.6f, -0.35f), string.Empty, 0.4f);
        return rival;
    }

    private static Vector3 Rim(Vector3 fromHand) => fromHand + new Vector3(0f, HandHeight, 0f);

    private static void Dress(Basketball_Shooter shooter, Transform side, MiniGame_Basketball game, Transform balls, Prefab ball, Color color, float outward)
    {
        shooter.m_MiniGame_Basketball = game;
        shooter.m_BallsPlaceholder = balls;
        shooter.m_BallSpawnPoint = Shapes.Point(side, "BallSpawnPoint", new(0f, HandHeight, 0f));
        shooter.m_RefBall = ball;
        shooter.m_ThrowBallFeedbacks = TableFx.Pulse(side, "ThrowFx", BasketballModels.Figure(side, color, outward), 1.15f, 0.25f);
    }

    private static void Scoreboard(Transform at, MiniGame_Basketball game)
    {
        var board = Shapes.Point(at, "Scoreboard", new(0f, 4.7f, 5.9f));
        Shapes.Box(board, "Panel", Vector3.Zero, new(4.6f, 1.1f, 0.2f), Palette.Screen).Unlit = true;
        game.m_PlayerScoreboardLightPlaceholder = LightRow(board, "PlayerLights", -1.2f);
        game.m_RivalScoreboardLightPlaceholder = LightRow(board, "RivalLights", 1.2f);
        game.m_RefScoreboardLight = BasketballModels.Light;
        game.m_ScoreLight_BaseColor = Palette.LabelOutline;
        game.m_ScoreLight_GoalColor = Palette.Peg;
    }

    private static Transform LightRow(Transform board, string name, float x)
    {
        var row = Shapes.Point(board, name, new(x, 0f, -0.15f));
        row.SceneObject.AddComponent<LightRow>();
        return row;
    }

    /// <summary>A flat trigger under the court that every ball missing its basket falls into.</summary>
    private static void OutZone(Transform at)
    {
        var zone = new SceneObject("OutZone", at) { Tag = Basketball_Ball.OutZoneTag };
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, -0.5f, 4.5f);
        trigger.Size = new Vector3(Lane * 2f + 12f, 1.6f, 17f);
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 6.3f, -9f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 2.3f, 3.5f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
