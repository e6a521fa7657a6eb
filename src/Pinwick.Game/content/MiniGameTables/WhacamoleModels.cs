using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the whac-a-mole cabinet: a hole with its mole and its five movements, and a hammer.</summary>
public static class WhacamoleModels
{
    /// <summary>Height of the mole's body under the table top when it hides (0 is fully up).</summary>
    public const float MoleDown = -0.8f;

    /// <summary>Height of the hammer head's centre above the table top at the strike.</summary>
    public const float StrikeHeight = 0.45f;

    public static readonly Color Fur = Color.FromHex("#9A6233");
    public static readonly Color Belly = Color.FromHex("#D9A46C");
    public static readonly Color Nose = Color.FromHex("#FF8FA3");
    public static readonly Color Hit = Color.FromHex("#FF2E4D");
    public static readonly Color HoleDark = Color.FromHex("#2A1D14");
    public static readonly Color HoleRim = Color.FromHex("#C07A3A");
    public static readonly Color Wood = Color.FromHex("#C8955A");

    /// <summary>
    /// Seconds each difficulty's pop-up lasts (up, a look around, down): the harder the title, the quicker.
    /// </summary>
    public static readonly (string Title, float Seconds)[] Movements =
    [
        (Whacamole_Mole.Easy, 1.8f),
        (Whacamole_Mole.Normal, 1.45f),
        (Whacamole_Mole.Hard, 1.15f),
        (Whacamole_Mole.Expert, 0.95f),
        (Whacamole_Mole.Champion, 0.8f),
    ];

    /// <summary>How far up a mole of this model stands: 0 hidden, 1 fully up.</summary>
    public static float Height(Whacamole_Mole mole) => mole.Transform.Find("Body") is { } body ? 1f - body.LocalPosition.Y / MoleDown : 0f;

    /// <summary>
    /// A hole at <paramref name="position"/> on the table top (the pad a tap picks), with its mole hidden under it
    /// and the point the rival's hammer is sent to for it.
    /// </summary>
    public static SceneObject Hole(Transform top, string name, Vector3 position, Vector3 rivalSwing, MiniGame_Whacamole game)
    {
        var hole = Shapes.Point(top, name, position);
        Shapes.Add(hole, "Rim", Primitive.Cylinder, new(0f, 0.005f, 0f), new(0.98f, 0.05f, 0.98f), HoleRim);
        Shapes.Add(hole, "Pit", Primitive.Cylinder, new(0f, 0.02f, 0f), new(0.78f, 0.04f, 0.78f), HoleDark).Unlit = true;
        var pad = hole.SceneObject.AddComponent<BoxCollider>();
        pad.Size = new Vector3(1.2f, 0.06f, 1.25f);
        var mole = Mole(hole, game);
        mole.m_RivalHitPoint = Shapes.Point(hole, "RivalHitPoint", rivalSwing).SceneObject;
        return hole.SceneObject;
    }

    private static Whacamole_Mole Mole(Transform hole, MiniGame_Whacamole game)
    {
        var root = new SceneObject("Mole", hole);
        var mole = root.AddComponent<Whacamole_Mole>();
        mole.m_Minigame_Whacamole = game;
        mole.m_NoHitMaterial = Fur;
        mole.m_NoHitMaterial2 = Nose;
        mole.m_HitMaterial = Hit;
        var body = Shapes.Point(root.Transform, "Body", new(0f, MoleDown, 0f));
        Dress(body);
        var head = body.SceneObject.AddComponent<SphereCollider>();
        head.Center = new Vector3(0f, 0.3f, 0f);
        head.Radius = 0.28f;
        mole.m_MoveEasyFeedback = Movement(root.Transform, mole, body, 0);
        mole.m_MoveNormalFeedback = Movement(root.Transform, mole, body, 1);
        mole.m_MoveHardFeedback = Movement(root.Transform, mole, body, 2);
        mole.m_MoveExpertFeedback = Movement(root.Transform, mole, body, 3);
        mole.m_MoveChampionFeedback = Movement(root.Transform, mole, body, 4);
        mole.m_BoingFeedback = TableFx.Scale(root.Transform, "BoingFx", body, Vector3.One, new(1.3f, 0.65f, 1.3f), 0.3f,
                AnimationCurve.FromPoints((0f, 0f), (0.3f, 1f), (0.65f, -0.3f), (1f, 0f)))
            .Feel(InterfaceSounds.Pop, spread: false, pitch: 0.55f, volume: 0.9f, haptic: HapticPreset.MediumImpact);
        return mole;
    }

    /// <summary>
    /// The mole's model, facing the player (−z). Its first part (the fur) and its seventh (the nose) carry the
    /// colours that turn on a hit.
    /// </summary>
    private static void Dress(Transform body)
    {
        Shapes.Add(body, "Fur", Primitive.Capsule, new(0f, 0.1f, 0f), new(0.6f, 0.95f, 0.6f), Fur);
        foreach (float x in new[] { -0.12f, 0.12f })
            Shapes.Add(body, "Eye", Primitive.Sphere, new(x, 0.38f, -0.24f), new(0.15f), Color.White);
        foreach (float x in new[] { -0.12f, 0.12f })
            Shapes.Add(body, "Pupil", Primitive.Sphere, new(x, 0.38f, -0.31f), new(0.07f), Palette.LabelOutline);
        Shapes.Box(body, "Teeth", new(0f, 0.15f, -0.28f), new(0.12f, 0.08f, 0.03f), Color.White);
        Shapes.Add(body, "Nose", Primitive.Sphere, new(0f, 0.26f, -0.31f), new(0.17f, 0.12f, 0.12f), Nose);
        foreach (float x in new[] { -0.22f, 0.22f })
            Shapes.Add(body, "Ear", Primitive.Sphere, new(x, 0.53f, 0f), new(0.15f, 0.15f, 0.08f), Fur);
        Shapes.Add(body, "Belly", Primitive.Sphere, new(0f, 0.02f, -0.2f), new(0.4f, 0.5f, 0.22f), Belly);
    }

    /// <summary>
    /// One difficulty's pop-up: up quickly, a moment's look, down again; it pops with a squeak and a light tap.
    /// At its end the mole can be hit again and reports that it has stopped.
    /// </summary>
    private static FeedbackPlayer Movement(Transform root, Whacamole_Mole mole, Transform body, int difficulty)
    {
        var (title, seconds) = Movements[difficulty];
        var player = TableFx.Player(root, "Move" + title);
        var move = player.SceneObject.AddComponent<PositionFeedback>();
        move.AnimatePositionTarget = body;
        move.Space = PositionFeedback.Spaces.Local;
        move.InitialPosition = new Vector3(0f, MoleDown, 0f);
        move.DestinationPosition = Vector3.Zero;
        move.AnimatePositionDuration = seconds;
        move.Curve = AnimationCurve.FromPoints((0f, 0f), (0.18f, 1.04f), (0.26f, 1f), (0.74f, 1f), (1f, 0f));
        player.Feel(InterfaceSounds.Pop, spread: false, pitch: 1.5f, volume: 0.45f, haptic: HapticPreset.Selection);
        player.Completed += mole.ResetHit;
        player.Completed += mole.MoveStopped;
        return player;
    }

    /// <summary>
    /// A hammer resting at <paramref name="rest"/> whose pivot is its object's position: at the strike (arm unturned)
    /// the head's centre lies <paramref name="reach"/> from the pivot. The head carries the trigger that scores.
    /// Returns the swing to <paramref name="swingPoint"/> and back, with its whoosh (and, for the player, a tap).
    /// </summary>
    public static FeedbackPlayer Hammer(Transform parent, string name, Vector3 rest, Vector3 reach, Color colour, MiniGame_Whacamole game, bool playerBat, Transform swingPoint)
    {
        var hammer = Shapes.Point(parent, name, rest);
        var arm = Shapes.Point(hammer, "Arm", Vector3.Zero);
        var along = Vector3.Normalize(reach);
        // a short mallet: only the outer part of the reach carries the handle, the hand holding it stays unseen
        var handle = Shapes.Point(arm, "Handle", reach * 0.75f);
        handle.LocalRotation = MathUtil.LookRotation(along, Vector3.UnitY) * MathUtil.Euler(90f, 0f, 0f);
        Shapes.Add(handle, "Grip", Primitive.Cylinder, Vector3.Zero, new(0.13f, reach.Length() * 0.5f, 0.13f), Wood);
        var head = Shapes.Point(arm, "Head", reach);
        // the mallet lies across the swing, so its flat face comes down on the mole
        var across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
        var mallet = Shapes.Point(head, "Mallet", Vector3.Zero);
        mallet.LocalRotation = MathUtil.LookRotation(Vector3.UnitY, across) * MathUtil.Euler(90f, 0f, 0f);
        Shapes.Add(mallet, "Barrel", Primitive.Cylinder, Vector3.Zero, new(0.42f, 0.62f, 0.42f), colour);
        foreach (float y in new[] { -0.32f, 0.32f })
            Shapes.Add(mallet, "Band", Primitive.Cylinder, new(0f, y, 0f), new(0.46f, 0.06f, 0.46f), Palette.Peg).Unlit = true;
        var body = head.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var strike = head.SceneObject.AddComponent<BoxCollider>();
        strike.IsTrigger = true;
        strike.Size = new Vector3(0.5f, 0.4f, 0.5f);
        var bat = head.SceneObject.AddComponent<Whacamole_Bat>();
        bat.m_IsPlayerBat = playerBat;
        bat.m_Minigame_Whacamole = game;
        var player = TableFx.Player(parent, name + "Swing");
        var swing = player.SceneObject.AddComponent<HammerSwingFeedback>();
        swing.Hammer = hammer;
        swing.Arm = arm;
        swing.SwingPoint = swingPoint;
        swing.RestPoint = Shapes.Point(parent, name + "Rest", rest);
        swing.Axis = across;
        // the rival swings at its quickest every 0.33 s: its chop must be over by then
        swing.Duration = playerBat ? 0.32f : 0.28f;
        arm.LocalRotation = Quaternion.CreateFromAxisAngle(across, swing.RaisedAngle * MathUtil.Deg2Rad);
        return player.Feel(InterfaceSounds.Whoosh, spread: false, pitch: 1.6f, volume: playerBat ? 0.6f : 0.3f, haptic: playerBat ? HapticPreset.LightImpact : HapticPreset.None);
    }
}
