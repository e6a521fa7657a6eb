using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The whac-a-mole cabinet: a red cabinet whose green top holds two rows of three holes, the player's hammer on
/// the near side, the rival behind the far side with its hammer, a marquee with both scores and the target, a
/// start button on the front, and the match camera behind the player.
/// </summary>
public static class WhacamoleTable
{
    /// <summary>Height of the table top, and the centre of the cabinet from the table's origin.</summary>
    public const float TopY = 1.15f;
    public const float CabinetZ = 3f;

    public static readonly float[] Columns = [-1.25f, 0f, 1.25f];
    public static readonly float[] Rows = [-0.65f, 0.65f];

    public static readonly Color CabinetRed = Color.FromHex("#D93B30");
    public static readonly Color CabinetDark = Color.FromHex("#8E2320");
    public static readonly Color Grass = Color.FromHex("#7CCB5A");
    public static readonly Color Trim = Color.FromHex("#FFD166");

    public static readonly string[] RivalNames = ["Bonk", "Bop", "Digger", "Mallet", "Thump", "Whacky", "Zap", "Smash"];

    public static readonly Prefab Template = new("Whacamole", () =>
    {
        var root = new SceneObject("WhacamoleTable");
        Build(root.Transform);
        return root;
    });

    /// <summary>Dresses <paramref name="at"/> as the cabinet and returns its match.</summary>
    public static MiniGame_Whacamole Build(Transform at)
    {
        var game = at.SceneObject.AddComponent<MiniGame_Whacamole>();
        game.m_MiniGameName = MiniGame.MiniGameName.Whacamole;
        game.m_MiniGameTitle = GameTitles.Title(MiniGame.MiniGameName.Whacamole);
        var top = Cabinet(at);
        foreach (float z in Rows)
            foreach (float x in Columns)
                game.m_HitObjects.Add(WhacamoleModels.Hole(top, $"Hole{game.m_HitObjects.Count}", new(x, 0f, z), RivalSwing, game));
        game.m_Whacamole_PlayerController = PlayerSide(at, game, top);
        game.m_Whacamole_Rival1Controller = RivalSide(at, game);
        Marquee(at, game);
        game.m_VCam = MatchCamera(at);
        var start = StartControl(at, game);
        game.m_ActiveFeedbacks = TableFx.Pulse(at, "ActiveFx", game.m_LevelTitleText!.Transform, 1.5f, 0.5f);
        Hide(game.m_ActiveFeedbacks, start);
        game.m_WinFeedbacks = Result(at, "WinFx", "YOU WIN!", Palette.Positive.WithAlpha(1f), InterfaceSounds.Win, HapticPreset.Success,
            game.m_Whacamole_PlayerController.m_ScoreText!.Transform);
        // a won match raises the saved whac-a-mole level, bound here like the other authored reactions
        game.m_WinFeedbacks.Played += game.UpgradeLevelProperties;
        game.m_LoseFeedbacks = Result(at, "LoseFx", "YOU LOSE", Palette.Negative.WithAlpha(1f), InterfaceSounds.Lose, HapticPreset.Failure,
            game.m_Whacamole_Rival1Controller.m_ScoreText!.Transform);
        return game;
    }

    /// <summary>Where the rival's hammer pivot goes for a hole: beside it and towards the rival, above the top.</summary>
    private static readonly Vector3 RivalSwing = new(0.8f, 2f, 1.8f);

    /// <summary>The cabinet's body, trims, legs and front; returns the table top (its origin on the top's surface).</summary>
    private static Transform Cabinet(Transform at)
    {
        var cab = Shapes.Point(at, "Cabinet", new(0f, 0f, CabinetZ));
        Shapes.Box(cab, "Plinth", new(0f, 0.1f, 0f), new(4.5f, 0.2f, 3f), CabinetDark);
        Shapes.Box(cab, "Body", new(0f, 0.62f, 0f), new(4.3f, 0.9f, 2.8f), CabinetRed);
        Shapes.Box(cab, "Front", new(0f, 0.62f, -1.42f), new(3.6f, 0.6f, 0.04f), CabinetDark);
        Shapes.Box(cab, "Stripe", new(0f, 0.86f, -1.44f), new(3.6f, 0.06f, 0.02f), Trim).Unlit = true;
        var top = Shapes.Point(cab, "Top", new(0f, TopY, 0f));
        Shapes.Box(top, "Grass", new(0f, -0.05f, 0f), new(4.1f, 0.1f, 2.6f), Grass);
        foreach (float z in new[] { -1.35f, 1.35f })
            Shapes.Box(top, "RailLong", new(0f, 0.02f, z), new(4.4f, 0.16f, 0.14f), Trim);
        foreach (float x in new[] { -2.15f, 2.15f })
            Shapes.Box(top, "RailShort", new(x, 0.02f, 0f), new(0.14f, 0.16f, 2.84f), Trim);
        foreach (var (x, z) in new[] { (-2.15f, -1.35f), (2.15f, -1.35f), (-2.15f, 1.35f), (2.15f, 1.35f) })
            Shapes.Add(top, "Stud", Primitive.Sphere, new(x, 0.12f, z), new(0.24f), CabinetRed);
        Shapes.Label(cab, "Title", new(0f, 0.62f, -1.5f), GameTitles.Title(MiniGame.MiniGameName.Whacamole).ToUpperInvariant(), 0.32f, Trim);
        return top;
    }

    private static Whacamole_PlayerController PlayerSide(Transform at, MiniGame_Whacamole game, Transform top)
    {
        var player = Shapes.Point(at, "PlayerSide", Vector3.Zero).SceneObject.AddComponent<Whacamole_PlayerController>();
        player.m_MiniGame_Whacamole = game;
        player.m_Table = top;
        player.m_HitObjectFollow = Shapes.Point(at, "PlayerHitPoint", new(-0.8f, TopY + 2f, CabinetZ - 1.8f));
        var reach = new Vector3(0.8f, WhacamoleModels.StrikeHeight - 2f, 1.8f);
        player.m_HitFeedback = WhacamoleModels.Hammer(at, "PlayerHammer", new(-1.9f, TopY + 1.5f, CabinetZ - 2.1f), reach, Palette.Runner, game, true, player.m_HitObjectFollow);
        return player;
    }

    private static Whacamole_RivalController RivalSide(Transform at, MiniGame_Whacamole game)
    {
        var side = Shapes.Point(at, "RivalSide", new(0f, 0f, CabinetZ + 2.1f));
        var rival = side.SceneObject.AddComponent<Whacamole_RivalController>();
        rival.m_MiniGame_Whacamole = game;
        rival.m_RandomNames = RivalNames;
        Shapes.Add(side, "Body", Primitive.Capsule, new(0f, 1.35f, 0f), new(0.95f, 1.9f, 0.95f), Palette.Negative.WithAlpha(1f));
        Figure(side);
        rival.m_InfoText = Shapes.Label(side, "RivalName", new(0f, 3.25f, 0f), string.Empty, 0.45f);
        rival.m_HitObjectFollow = Shapes.Point(at, "RivalHitPoint", new(0.8f, TopY + 2f, CabinetZ + 1.8f));
        var reach = new Vector3(-0.8f, WhacamoleModels.StrikeHeight - 2f, -1.8f);
        rival.m_HitFeedback = WhacamoleModels.Hammer(at, "RivalHammer", new(2.1f, TopY + 1.5f, CabinetZ + 1.9f), reach, Palette.Negative.WithAlpha(1f), game, false, rival.m_HitObjectFollow);
        return rival;
    }

    /// <summary>The rival's head and arms above its body, facing the player.</summary>
    private static void Figure(Transform side)
    {
        var head = Shapes.Add(side, "Head", Primitive.Sphere, new(0f, 2.55f, 0f), new(0.72f), Palette.Skin).Transform;
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Shapes.Add(head, "Eye", Primitive.Sphere, new(x, -0.04f, -0.42f), new(0.2f), Color.White);
            Shapes.Add(head, "Pupil", Primitive.Sphere, new(x, -0.04f, -0.5f), new(0.1f), Palette.LabelOutline);
        }
        Shapes.Add(head, "Cap", Primitive.Sphere, new(0f, 0.3f, 0.05f), new(1.05f, 0.5f, 1.05f), Palette.RunnerDark);
        Shapes.Box(head, "Brim", new(0f, 0.24f, -0.45f), new(0.7f, 0.06f, 0.4f), Palette.RunnerDark);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            var arm = Shapes.Add(side, "Arm", Primitive.Capsule, new(x, 1.75f, -0.2f), new(0.28f, 0.9f, 0.28f), Palette.Negative.WithAlpha(1f)).Transform;
            arm.LocalRotation = MathUtil.Euler(-40f, 0f, x < 0f ? -25f : 25f);
        }
    }

    /// <summary>The sign above the far side: each side's score and the target under it, the level's title between them.</summary>
    private static void Marquee(Transform at, MiniGame_Whacamole game)
    {
        var sign = Shapes.Point(at, "Marquee", new(0f, 4.3f, CabinetZ + 3.2f));
        Shapes.Box(sign, "Frame", Vector3.Zero, new(5.2f, 1.9f, 0.2f), Trim);
        Shapes.Box(sign, "Screen", new(0f, 0f, -0.11f), new(4.9f, 1.6f, 0.04f), Palette.Screen).Unlit = true;
        foreach (float x in new[] { -2.3f, 2.3f })
            Shapes.Box(sign, "Post", new(x, -2.2f, 0.1f), new(0.16f, 2.6f, 0.16f), CabinetDark);
        var player = game.m_Whacamole_PlayerController!;
        var rival = game.m_Whacamole_Rival1Controller!;
        (player.m_ScoreText, player.m_MaxScoreText) = Score(sign, "You", -1.65f, "YOU");
        (rival.m_ScoreText, rival.m_MaxScoreText) = Score(sign, "Rival", 1.65f, "RIVAL");
        Shapes.Label(sign, "LevelCaption", new(0f, 0.4f, -0.45f), "LEVEL", 0.28f, Palette.ScreenText);
        game.m_LevelTitleText = Shapes.Label(sign, "LevelTitle", new(0f, -0.05f, -0.45f), string.Empty, 0.36f, Palette.Peg);
    }

    /// <summary>One side's caption, its big score and, under it, the target ("OF 5").</summary>
    private static (WorldLabel Score, WorldLabel Target) Score(Transform sign, string name, float x, string caption)
    {
        Shapes.Label(sign, name + "Caption", new(x, 0.58f, -0.45f), caption, 0.3f, Palette.ScreenText);
        var score = Shapes.Label(sign, name + "Score", new(x, 0.08f, -0.45f), "0", 0.85f);
        Shapes.Label(sign, name + "Of", new(x - 0.2f, -0.55f, -0.45f), "OF", 0.26f, Trim);
        var target = Shapes.Label(sign, name + "Target", new(x + 0.22f, -0.55f, -0.45f), string.Empty, 0.34f, Trim);
        return (score, target);
    }

    /// <summary>A round red button on the cabinet's front that starts a match on a table nobody has started.</summary>
    private static SceneObject StartControl(Transform at, MiniGame_Whacamole game)
    {
        var button = Shapes.Point(at, "StartButton", new(1.45f, 0.62f, CabinetZ - 1.5f));
        var cap = Shapes.Add(button, "Cap", Primitive.Cylinder, Vector3.Zero, new(0.5f, 0.12f, 0.5f), Palette.Pointer);
        cap.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Shapes.Label(button, "Caption", new(0f, 0.45f, -0.1f), "START", 0.3f);
        var pad = button.SceneObject.AddComponent<BoxCollider>();
        pad.Size = new Vector3(0.6f, 0.6f, 0.3f);
        button.SceneObject.AddComponent<WhacamoleStartControl>().m_MiniGame_Whacamole = game;
        return button.SceneObject;
    }

    private static void Hide(FeedbackPlayer player, SceneObject target)
    {
        var hide = player.SceneObject.AddComponent<SetActiveFeedback>();
        hide.TargetObject = target;
        hide.StateOnPlay = SetActiveFeedback.States.SetInactive;
    }

    /// <summary>The end of a match: its banner, its jingle and vibration, and a jump of the deciding score.</summary>
    private static FeedbackPlayer Result(Transform at, string name, string text, Color colour, AudioClip jingle, HapticPreset haptic, Transform score)
    {
        var player = TableFx.Banner(at, name, new(0f, 2.9f, CabinetZ), text, colour);
        at.Find(name + "Label")!.SceneObject.GetComponent<WorldLabel>()!.Size = 0.8f;
        var jump = player.SceneObject.AddComponent<ScaleFeedback>();
        jump.AnimateScaleTarget = score;
        jump.EndScale = new Vector3(1.6f);
        jump.AnimateScaleDuration = 0.5f;
        return player.Feel(jingle, spread: false, volume: 0.8f, haptic: haptic);
    }

    private static VirtualCamera MatchCamera(Transform at)
    {
        var cam = new SceneObject("VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, 6.6f, -2.4f);
        cam.LookAt = Shapes.Point(at, "CamTarget", new(0f, 2.2f, CabinetZ + 1.1f));
        cam.FieldOfView = 64f;
        return cam;
    }
}
