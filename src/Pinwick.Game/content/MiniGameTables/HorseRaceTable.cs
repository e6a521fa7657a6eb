using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The horse-race booth: a counter with the three throwers (the player in the middle, rival 1 on the right aiming
/// left, rival 2 on the left aiming right), a green field of scoring cylinders in four rows whose values grow with
/// the distance, walls that keep the rings in, and above the back wall the race board with each thrower's horse
/// in its lane, the start and the finish line. The rows stand within the reach of the throw's strengths: the
/// shortest throw drops before the first row, the strongest passes the last one.
/// </summary>
public static class HorseRaceTable
{
    public const float FieldY = 0.8f;
    public const float HandY = FieldY + HorseRaceModels.PostHeight + 0.6f;
    public const float RivalX = 1.35f;

    /// <summary>Rings each thrower gets in a match.</summary>
    public const int Rings = 30;

    /// <summary>Rows of cylinders from the throwers, their columns, and the value of each.</summary>
    public static readonly float[] Rows = [0.65f, 1.1f, 1.55f, 2f];
    public static readonly float[] Columns = [-1.35f, -0.9f, -0.45f, 0f, 0.45f, 0.9f, 1.35f];
    public static readonly int[,] Values =
    {
        { 1, 1, 1, 1, 1, 1, 1 },
        { 2, 2, 2, 2, 2, 2, 2 },
        { 3, 3, 3, 3, 3, 3, 3 },
        { 4, 4, 4, 5, 4, 4, 4 },
    };

    /// <summary>The race board shrinks the horses' lanes to fit the booth.</summary>
    private const float BoardScale = 0.6f;
    private const float TrackStart = -1.75f;
    private const float HorseSize = 1.25f;
    private const float LaneSpacing = 0.72f;

    public static readonly Color Felt = Color.FromHex("#2E9E5B");
    public static readonly Color Stripe = Color.FromHex("#FF4D6D");
    public static readonly Color Booth = Color.FromHex("#FFF4E0");
    public static readonly Color RivalOne = Color.FromHex("#FF9F1C");
    public static readonly Color RivalTwo = Color.FromHex("#9B5DE5");
    public static readonly Color Coat = Color.FromHex("#8C5A3C");
    public static readonly Color[] ValueColors = [Color.FromHex("#FFFFFF"), Color.FromHex("#4CC9F0"), Color.FromHex("#FFD166"), Color.FromHex("#FF6B6B"), Color.FromHex("#FF4FD8")];

    public static readonly string[] RivalNames = ["Blaze", "Comet", "Dash", "Flash", "Gallop", "Rocket", "Spur", "Thunder"];

    public static readonly Prefab Template = new("HorseRace", () =>
    {
        var root = new SceneObject("HorseRaceTable");
        Build(root.Transform);
        return root;
    });

    public static MiniGame_Horse Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Horse>();
        game.m_MiniGameName = MiniGame.MiniGameName.HorseRace;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.HorseRace);
        BoothFrame(at);
        Field(at);
        var board = RaceBoard(at);
        var rings = Shapes.Point(at, "Rings", Vector3.Zero);
        game.m_Horse_PlayerController = Player(at, game, rings, board);
        game.m_Horse_Rival1Controller = Rival(at, game, rings, board, 0, RivalX, RivalOne, 2);
        game.m_Horse_Rival2Controller = Rival(at, game, rings, board, 1, -RivalX, RivalTwo, 0);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(at, "LevelTitle", new(0f, 3.45f, 3.1f), string.Empty, 0.3f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_WinFeedbacks = TableFx.Banner(at, "WinFx", new(0f, 2.6f, 3f), "YOU WIN!", Palette.Positive.WithAlpha(1f)).Feel(InterfaceSounds.Win, HapticPreset.Success);
        game.m_LoseFeedbacks = TableFx.Banner(at, "LoseFx", new(0f, 2.6f, 3f), "YOU LOSE", Palette.Negative.WithAlpha(1f)).Feel(InterfaceSounds.Lose, HapticPreset.Failure);
        return game;
    }

    /// <summary>The counter, the striped side posts and the awning with the booth's sign, and a floor catching stray rings.</summary>
    private static void BoothFrame(Transform at)
    {
        Shapes.Box(at, "Counter", new(0f, FieldY * 0.5f, 0.05f), new(3.8f, FieldY, 0.5f), Stripe);
        Shapes.Box(at, "CounterTop", new(0f, FieldY + 0.03f, 0.05f), new(3.9f, 0.06f, 0.6f), Booth);
        foreach (float x in new[] { -1.95f, 1.95f })
        {
            for (int i = 0; i < 6; i++)
                Shapes.Box(at, "Post", new(x, 0.3f + i * 0.6f, 1.55f), new(0.16f, 0.6f, 0.16f), i % 2 == 0 ? Stripe : Booth);
        }
        for (int i = 0; i < 9; i++)
            Shapes.Box(at, "Awning", new(-1.95f + i * 0.4875f, 3.7f, 1.55f), new(0.4875f, 0.25f, 3.2f), i % 2 == 0 ? Stripe : Booth);
        var floor = new SceneObject("Floor", at).AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.25f, 1.2f);
        floor.Size = new Vector3(7f, 0.5f, 8f);
    }

    /// <summary>The felt field with its walls and the cylinders, each painted by its value.</summary>
    private static void Field(Transform at)
    {
        var field = Shapes.Point(at, "Field", new(0f, FieldY, 0f));
        Shapes.Box(field, "Felt", new(0f, -0.05f, 1.6f), new(3.5f, 0.1f, 2.7f), Felt);
        Solid(field, "FeltSolid", new(0f, -0.1f, 1.6f), new(3.5f, 0.2f, 2.7f));
        Wall(field, "BackWall", new(0f, 0.3f, 3f), new(3.6f, 0.6f, 0.1f));
        Wall(field, "LeftWall", new(-1.8f, 0.2f, 1.6f), new(0.1f, 0.4f, 2.9f));
        Wall(field, "RightWall", new(1.8f, 0.2f, 1.6f), new(0.1f, 0.4f, 2.9f));
        for (int row = 0; row < Rows.Length; row++)
            for (int column = 0; column < Columns.Length; column++)
            {
                int value = Values[row, column];
                HorseRaceModels.Cylinder(field, new(Columns[column], 0f, Rows[row]), value, ValueColors[value - 1]);
            }
    }

    private static void Wall(Transform field, string name, Vector3 at, Vector3 size)
    {
        Shapes.Box(field, name, at, size, Booth);
        Solid(field, name + "Solid", at, size);
    }

    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var solid = new SceneObject(name, parent).AddComponent<BoxCollider>();
        solid.Center = at;
        solid.Size = size;
        solid.Material = new SurfaceMaterial(0.6f, 0.1f);
    }

    /// <summary>The race board above the back wall: three lanes, the start and the chequered finish line.</summary>
    private static Transform RaceBoard(Transform at)
    {
        var board = Shapes.Point(at, "RaceBoard", new(-0.12f, 1.95f, 3.2f));
        board.LocalScale = new Vector3(BoardScale);
        float middle = LaneSpacing;
        Shapes.Box(board, "Panel", new(0.15f, middle + 0.2f, 0.1f), new(5f, LaneSpacing * 3f + 0.3f, 0.1f), Palette.Screen).Unlit = true;
        Shapes.Box(board, "Frame", new(0.15f, middle + 0.2f, 0.13f), new(5.2f, LaneSpacing * 3f + 0.5f, 0.06f), Palette.CabinetTrim).Unlit = true;
        for (int lane = 0; lane < 3; lane++)
            Shapes.Box(board, "Lane", new(0.4f, lane * LaneSpacing - 0.02f, 0.02f), new(4.4f, 0.04f, 0.1f), Palette.GatePost.WithAlpha(0.5f)).Unlit = true;
        Shapes.Box(board, "Start", new(TrackStart, middle + 0.2f, 0.03f), new(0.04f, LaneSpacing * 3f, 0.05f), Palette.GatePost).Unlit = true;
        // a horse has finished once its origin is past the line's distance: its nose is then past the painted line
        float finish = TrackStart + Horse_Thrower.FinishLine + HorseRaceModels.NoseX * HorseSize;
        for (int i = 0; i < 10; i++)
            Shapes.Box(board, "Finish", new(finish + (i % 2) * 0.1f, i * 0.216f - 0.1f, 0.02f), new(0.1f, 0.216f, 0.05f), i % 2 == 0 ? Color.White : Palette.LabelOutline).Unlit = true;
        Shapes.Label(board, "FinishLabel", new(finish - 0.35f, -0.35f, -0.1f), "FINISH", 0.24f, Palette.Peg);
        return board;
    }

    private static Horse_PlayerController Player(Transform at, MiniGame_Horse game, Transform rings, Transform board)
    {
        var side = Shapes.Point(at, "PlayerSide", Vector3.Zero);
        var player = side.SceneObject.AddComponent<Horse_PlayerController>();
        var hand = Shapes.Point(side, "Hand", new(0.05f, HandY - 0.12f, -0.12f));
        Shapes.Add(hand, "Palm", Primitive.Sphere, Vector3.Zero, new(0.16f, 0.1f, 0.16f), Palette.Skin);
        Shapes.Add(hand, "Sleeve", Primitive.Capsule, new(0.1f, -0.12f, -0.22f), new(0.1f, 0.36f, 0.1f), Palette.Runner)
            .Transform.LocalRotation = MathUtil.Euler(-55f, 0f, 20f);
        Dress(player, side, game, rings, HorseRaceModels.Ring("PlayerRing", Palette.Runner), hand);
        var horse = Lane(board, player, 1, Palette.Runner);
        Shapes.Label(board, "You", new(TrackStart - 0.3f, LaneSpacing + 0.25f, -0.1f), "YOU", 0.24f, Palette.Peg);
        player.m_HorseStepFeedbacks = TableFx.Pulse(board, "StepFx", horse, 1.12f, 0.1f).Feel(InterfaceSounds.Click, HapticPreset.Selection, 0.5f, 0.45f);
        return player;
    }

    private static Horse_RivalController Rival(Transform at, MiniGame_Horse game, Transform rings, Transform board, float id, float x, Color color, int lane)
    {
        var side = Shapes.Point(at, "Rival" + (id + 1), new(x, 0f, 0f));
        var rival = side.SceneObject.AddComponent<Horse_RivalController>();
        rival.m_ID = id;
        var figure = BasketballModels.Figure(side, color, 0f);
        figure.LocalPosition = new Vector3(x > 0f ? 0.25f : -0.25f, 0f, -0.55f);
        Dress(rival, side, game, rings, HorseRaceModels.Ring("RivalRing", color), figure);
        rival.m_RandomNames = RivalNames;
        rival.m_InfoText = Shapes.Label(board, "RivalName", new(TrackStart - 0.3f, lane * LaneSpacing + 0.25f, -0.1f), string.Empty, 0.19f, color);
        var horse = Lane(board, rival, lane, color);
        rival.m_HorseStepFeedbacks = TableFx.Pulse(board, "StepFx", horse, 1.12f, 0.1f).Feel(InterfaceSounds.Click, HapticPreset.None, 0.42f, 0.3f);
        return rival;
    }

    /// <summary>The thrower's ring in hand and the effects of its throws and landings.</summary>
    private static void Dress(Horse_Thrower thrower, Transform side, MiniGame_Horse game, Transform rings, Prefab ring, Transform motion)
    {
        thrower.m_MiniGame_Horse = game;
        thrower.m_BallsPlaceholder = rings;
        thrower.m_BallSpawnPoint = Shapes.Point(side, "RingSpawnPoint", new(0f, HandY, 0f));
        thrower.m_RefBall = ring;
        thrower.m_RemainingShoot = Rings;
        thrower.m_ShootBallFeedbacks = TableFx.Pulse(side, "ThrowFx", motion, 1.15f, 0.25f).Feel(InterfaceSounds.Whoosh, HapticPreset.LightImpact);
        thrower.m_BasketFeedbacks = TableFx.Player(side, "BasketFx").Feel(InterfaceSounds.Pop, HapticPreset.None, 1.4f, 0.5f);
    }

    /// <summary>The thrower's horse at the start of its lane on the race board.</summary>
    private static Transform Lane(Transform board, Horse_Thrower thrower, int lane, Color saddle)
    {
        var start = Shapes.Point(board, "Lane" + lane, new(TrackStart, lane * LaneSpacing, -0.05f));
        var horse = HorseRaceModels.Horse(start, "Horse", Coat, saddle);
        horse.LocalScale = new Vector3(HorseSize);
        thrower.m_Horse = horse;
        return horse;
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 3.9f, -3.75f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 1.55f, 1.8f));
        cam.FieldOfView = 60f;
        return cam;
    }
}
