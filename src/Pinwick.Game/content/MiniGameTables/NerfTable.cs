using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The foam-dart gallery: a booth whose back wall carries three lanes of sliding targets, a counter with the
/// player's blaster on the left and the rival's on the right, a scoreboard over the lanes reading each side's
/// "hits/limit", the crosshair and the rival's aim marker on screen, and the match camera behind the blasters.
/// The player's blaster turns 10° to its left and 25° to its right, so it stands left of the lanes' middle.
/// </summary>
public static class NerfTable
{
    /// <summary>Distance from the blasters to the lanes, and to the back wall behind them.</summary>
    public const float LaneDistance = 10f;
    public const float WallDistance = 10.3f;

    /// <summary>Where the lanes' targets start and end, left and right.</summary>
    public const float LaneEnd = 3.9f;

    public const float GunHeight = 1.3f;

    /// <summary>The layer of the back wall, the only thing the crosshair's ray looks for.</summary>
    public const int WallLayer = 9;

    public static readonly float[] LaneHeights = [1.7f, 3.1f, 4.5f];

    public static readonly Color Booth = Color.FromHex("#5B3FA8");
    public static readonly Color Wall = Color.FromHex("#2E4A7A");
    public static readonly Color Shelf = Color.FromHex("#E9B872");

    public static readonly string[] RivalNames = ["Ace", "Bolt", "Hawk", "Maverick", "Ranger", "Sniper", "Sparky", "Trigger"];

    public static readonly Prefab Template = new("Nerf", () =>
    {
        var root = new SceneObject("NerfTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the gallery and returns its match.</summary>
    public static MiniGame_Nerf Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Nerf>();
        game.m_MiniGameName = MiniGame.MiniGameName.Nerf;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Nerf);
        BoothShell(at);
        var targets = Shapes.Point(at, "Targets", Vector3.Zero);
        for (int i = 0; i < LaneHeights.Length; i++) game.m_TargetBoxes.Add(Lane(at, targets, i));
        var darts = Shapes.Point(at, "Darts", Vector3.Zero);
        game.m_Nerf_PlayerController = PlayerGun(at, game, darts);
        game.m_Nerf_RivalController = RivalGun(at, game, darts);
        Scoreboard(at, game);
        game.m_VCam = MatchCamera(at);
        game.m_LevelTitleText = Shapes.Label(at, "LevelTitle", new(0f, 7.5f, WallDistance - 0.3f), string.Empty, 0.7f, Palette.Peg);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText.Transform, 1.5f, 0.5f);
        game.m_DeactiveFeedbacks = TableFx.Player(at, "DeactiveFx");
        foreach (var canvas in at.SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            game.m_ActiveFeedbacks.Switch(canvas.SceneObject, true);
            game.m_DeactiveFeedbacks.Switch(canvas.SceneObject, false);
        }
        game.m_WinFeedbacks = TableFx.Banner(at, "WinFx", new(0f, 3.4f, 4f), "YOU WIN!", Palette.Positive.WithAlpha(1f)).Feel(ClipSynth.Win(), HapticPreset.Success);
        game.m_LoseFeedbacks = TableFx.Banner(at, "LoseFx", new(0f, 3.4f, 4f), "YOU LOSE", Palette.Negative.WithAlpha(1f)).Feel(ClipSynth.Lose(), HapticPreset.Failure);
        return game;
    }

    /// <summary>Floor, side walls, roof with its stripe, and the back wall the crosshair lands on.</summary>
    private static void BoothShell(Transform at)
    {
        float half = LaneEnd + 1.4f, depth = WallDistance + 1.5f;
        Shapes.Box(at, "Floor", new(0f, 0.02f, depth * 0.5f - 1.5f), new(half * 2f, 0.04f, depth + 1.5f), Shelf);
        var wall = Shapes.Box(at, "BackWall", new(0f, 3.6f, WallDistance + 0.2f), new(half * 2f, 7.6f, 0.4f), Wall);
        wall.SceneObject.Layer = WallLayer;
        wall.SceneObject.AddComponent<BoxCollider>().Size = Vector3.One;
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(at, "SideWall", new(side * half, 3.6f, WallDistance * 0.5f + 1f), new(0.4f, 7.6f, WallDistance + 0.8f), Booth);
            Shapes.Box(at, "Pillar", new(side * (half - 0.1f), 3.6f, 0.6f), new(0.7f, 7.6f, 0.7f), Palette.CabinetTrim).Unlit = true;
        }
        Shapes.Box(at, "Awning", new(0f, 7.5f, 0.6f), new(half * 2f + 0.8f, 0.7f, 1.2f), Palette.CabinetTrim).Unlit = true;
        for (int i = 0; i < 8; i++)
            Shapes.Box(at, "Stripe", new(-half + (i + 0.5f) * half / 4f, 7.5f, -0.02f), new(half / 8f, 0.7f, 0.02f), Palette.GatePost).Unlit = true;
        Shapes.Box(at, "Counter", new(0f, 0.5f, -0.2f), new(half * 2f, 1f, 0.9f), Booth);
        Shapes.Box(at, "CounterTop", new(0f, 1.02f, -0.2f), new(half * 2f + 0.1f, 0.08f, 1f), Palette.CabinetTrim).Unlit = true;
        for (float x = -half + 0.8f; x < half; x += 1.6f)
            Shapes.Glow(at, "Bulb", new(x, 7.05f, WallDistance - 0.1f), 0.35f, Palette.Peg);
    }

    /// <summary>
    /// Lane <paramref name="index"/>: a shelf across the wall, a target spawn point and a destroyer volume at each
    /// end; alternate lanes run left to right and right to left.
    /// </summary>
    private static Nerf_TargetBox Lane(Transform at, Transform targets, int index)
    {
        float y = LaneHeights[index];
        var lane = Shapes.Point(at, "Lane" + index, new(0f, y, LaneDistance));
        Shapes.Box(lane, "Shelf", new(0f, -0.95f, 0.1f), new(LaneEnd * 2f + 1.2f, 0.14f, 0.6f), Shelf);
        Shapes.Box(lane, "Rail", new(0f, -0.86f, -0.1f), new(LaneEnd * 2f + 1.2f, 0.06f, 0.08f), Palette.LabelOutline);
        var box = lane.SceneObject.AddComponent<Nerf_TargetBox>();
        box.m_Direction = index % 2 == 0 ? Nerf_TargetBox.Direction.Left : Nerf_TargetBox.Direction.Right;
        box.m_LeftTargetSpawnPoint = Shapes.Point(lane, "LeftSpawn", new(-LaneEnd, 0f, 0f));
        box.m_RightTargetSpawnPoint = Shapes.Point(lane, "RightSpawn", new(LaneEnd, 0f, 0f));
        box.m_LeftTargetDestroyer = Destroyer(lane, -1f);
        box.m_RightTargetDestroyer = Destroyer(lane, 1f);
        box.m_TargetsPlaceholder = targets;
        box.m_RefTarget = NerfModels.Target;
        return box;
    }

    private static SceneObject Destroyer(Transform lane, float side)
    {
        var end = new SceneObject(side < 0f ? "LeftDestroyer" : "RightDestroyer", lane);
        Shapes.Trigger(end, Nerf_Target.DestroyerTag, new(side * (LaneEnd + 0.25f), 0f, 0f), new(0.2f, 1.2f, 1f));
        Shapes.Box(end.Transform, "Cover", new(side * (LaneEnd + 0.55f), -0.2f, -0.05f), new(0.7f, 1.5f, 0.5f), Booth);
        return end;
    }

    private static Nerf_PlayerController PlayerGun(Transform at, MiniGame_Nerf game, Transform darts)
    {
        var gun = Shapes.Point(at, "PlayerGun", new(-1.4f, GunHeight, 0f));
        var player = gun.SceneObject.AddComponent<Nerf_PlayerController>();
        Dress(player, gun, game, darts, NerfModels.Dart("PlayerDart", 0.25f, NerfModels.PlayerColor), NerfModels.PlayerColor);
        player.m_BulletWall = Physics.LayerMask(WallLayer);
        player.m_Crosshair = NerfModels.Marker(at, "Crosshair", 110f, Palette.GatePost, 5).Transform;
        Shapes.Label(at, "You", new(-1.4f, 2f, 0f), "YOU", 0.3f, NerfModels.PlayerColor);
        return player;
    }

    private static Nerf_RivalController RivalGun(Transform at, MiniGame_Nerf game, Transform darts)
    {
        var gun = Shapes.Point(at, "RivalGun", new(1.7f, GunHeight, 0.3f));
        var rival = gun.SceneObject.AddComponent<Nerf_RivalController>();
        Dress(rival, gun, game, darts, NerfModels.Dart("RivalDart", 2.5f, NerfModels.RivalColor), NerfModels.RivalColor);
        rival.m_RandomNames = RivalNames;
        var stand = Shapes.Point(at, "RivalStand", new(2.35f, 0f, 1.8f));
        BasketballModels.Figure(stand, NerfModels.RivalColor, 0f);
        rival.m_InfoText = Shapes.Label(stand, "RivalName", new(0f, 2.45f, 0f), string.Empty, 0.3f);
        // under the lowest lane and over the highest, where a dart aimed at them passes no target
        foreach (float y in new[] { 0.5f, 5.7f })
            foreach (float x in new[] { -3f, -1.5f, 0f, 1.5f, 3f })
                rival.m_FailShootPoints.Add(Shapes.Point(at, "MissPoint", new(x, y, WallDistance)));
        var aim = Shapes.Point(at, "RivalAim", new(0f, 3f, WallDistance));
        rival.m_AimMarker = aim;
        var marker = NerfModels.Marker(at, "RivalMarker", 60f, NerfModels.RivalColor, 4);
        marker.SceneObject.AddComponent<Nerf_Crosshair>().target = aim;
        return rival;
    }

    /// <summary>A side's blaster with its muzzle, darts and the shot's whoosh, tap and recoil.</summary>
    private static void Dress(Nerf_Shooter shooter, Transform gun, MiniGame_Nerf game, Transform darts, Prefab dart, Color color)
    {
        shooter.m_MiniGame_Nerf = game;
        shooter.m_BulletSpawnPoint = NerfModels.Blaster(gun, color);
        shooter.m_BulletsPlaceholder = darts;
        shooter.m_RefBullet = dart;
        shooter.m_ShootFeedbacks = TableFx.Pulse(gun, "ShootFx", gun.GetChild(0), 1.12f, 0.12f).Feel(ClipSynth.Whoosh(), HapticPreset.LightImpact, 1.8f, 0.4f);
    }

    /// <summary>A board over the lanes: "YOU" and the player's hits on the left, the rival's name and hits on the right.</summary>
    private static void Scoreboard(Transform at, MiniGame_Nerf game)
    {
        var board = Shapes.Point(at, "Scoreboard", new(0f, 6.15f, WallDistance - 0.1f));
        Shapes.Box(board, "Panel", Vector3.Zero, new(7.4f, 1.4f, 0.2f), Palette.Screen).Unlit = true;
        Shapes.Box(board, "Frame", new(0f, 0f, 0.05f), new(7.7f, 1.6f, 0.2f), Palette.CabinetTrim).Unlit = true;
        Shapes.Label(board, "You", new(-1.9f, 0.35f, -0.2f), "YOU", 0.45f, Palette.ScreenText);
        game.m_Nerf_RivalController!.m_ScoreBoardText = Shapes.Label(board, "RivalName", new(1.9f, 0.35f, -0.2f), string.Empty, 0.45f, NerfModels.RivalColor);
        game.m_ScoreText_Player = Shapes.Label(board, "PlayerScore", new(-1.9f, -0.3f, -0.2f), string.Empty, 0.8f, Palette.Peg);
        game.m_ScoreText_Rival = Shapes.Label(board, "RivalScore", new(1.9f, -0.3f, -0.2f), string.Empty, 0.8f, Palette.Peg);
        game.m_HitPlayerFeedbacks = TableFx.Pulse(board, "HitPlayerFx", game.m_ScoreText_Player.Transform, 1.4f, 0.25f).Feel(ClipSynth.Coin(), HapticPreset.MediumImpact, 1f, 0.5f);
        game.m_HitRivalFeedbacks = TableFx.Pulse(board, "HitRivalFx", game.m_ScoreText_Rival.Transform, 1.4f, 0.25f).Feel(ClipSynth.Click(), HapticPreset.SoftImpact, 0.6f, 0.5f);
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0.1f, 3.5f, -7.4f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0.1f, 3.2f, LaneDistance));
        cam.FieldOfView = 60f;
        return cam;
    }
}
