using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the basketball table: the ball, a basket with its trigger, a scoreboard light, a shooter figure.</summary>
public static class BasketballModels
{
    public const float BallRadius = 0.25f;
    public const float RimRadius = 0.42f;

    /// <summary>How much of its speed the ball keeps off the rim and the board.</summary>
    public const float Bounciness = 0.55f;

    /// <summary>
    /// The rim's surface: without grip a ball never comes to rest on it (the board has no collider for the same
    /// reason: a ball wedged between rim and board would never be replaced).
    /// </summary>
    private static readonly SurfaceMaterial Slick = new(0f, Bounciness);

    public static readonly Color BallColor = Color.FromHex("#FF8A1F");
    public static readonly Color RimColor = Color.FromHex("#FF5A36");
    public static readonly Color Board = Color.FromHex("#FFFFFF");
    public static readonly Color Net = Color.FromHex("#FFFFFF66");

    /// <summary>
    /// A ball of <paramref name="mass"/> kg, kinematic while in hand. Its sphere is a trigger: it meets the basket and
    /// out-zone volumes and passes through the balls that stopped where they were taken out of play. A solid shell
    /// inside it bounces off the rim and the board while it is in play; taking it out of play switches the shell off.
    /// </summary>
    public static Prefab Ball(string name, float mass, bool feelBounces) => new(name, () =>
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.IsTrigger = true;
        var shell = new SceneObject("Shell", root.Transform);
        var solid = shell.AddComponent<SphereCollider>();
        solid.Radius = BallRadius;
        solid.Material = new SurfaceMaterial(0.4f, Bounciness);
        var ball = root.AddComponent<Basketball_Ball>();
        var skin = Shapes.Add(root.Transform, "Skin", Primitive.Sphere, Vector3.Zero, new Vector3(BallRadius * 2f), BallColor).Transform;
        Shapes.Box(skin, "Seam", Vector3.Zero, new Vector3(1.02f, 0.06f, 1.02f), Palette.LabelOutline);
        ball.m_SpawnFeedbacks = TableFx.Pop(root.Transform, "SpawnFx", skin);
        ball.m_DestroyFeedbacks = TableFx.Shrink(root.Transform, "DestroyFx", skin);
        var off = ball.m_DestroyFeedbacks.SceneObject.AddComponent<SetActiveFeedback>();
        off.TargetObject = shell;
        off.StateOnPlay = SetActiveFeedback.States.SetInactive;
        root.AddComponent<BallBounce>().m_BounceFeedbacks = TableFx.Pulse(root.Transform, "BounceFx", skin, 1.15f, 0.15f)
            .Feel(InterfaceSounds.Click, spread: false, pitch: 0.45f, volume: feelBounces ? 0.8f : 0.4f, haptic: feelBounces ? HapticPreset.LightImpact : HapticPreset.None);
        return root;
    });

    /// <summary>A basket whose rim centre is at <paramref name="rim"/>: backboard, rim, net and the "Basketball_Hoop" trigger.</summary>
    public static Transform Basket(Transform table, string name, Vector3 rim)
    {
        var basket = Shapes.Point(table, name, rim);
        Shapes.Box(basket, "Board", new(0f, 0.55f, RimRadius + 0.35f), new(1.8f, 1.2f, 0.08f), Board);
        Shapes.Box(basket, "Square", new(0f, 0.35f, RimRadius + 0.3f), new(0.6f, 0.45f, 0.02f), RimColor).Unlit = true;
        Shapes.Add(basket, "Pole", Primitive.Cylinder, new(0f, -rim.Y * 0.5f + 0.3f, RimRadius + 0.55f), new(0.16f, rim.Y + 0.6f, 0.16f), Palette.LabelOutline);
        var ring = Shapes.Point(basket, "Rim", Vector3.Zero);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            var piece = Shapes.Box(ring, "RimPiece", new(MathF.Cos(angle) * RimRadius, 0f, MathF.Sin(angle) * RimRadius), new(0.24f, 0.05f, 0.05f), RimColor);
            piece.Transform.LocalRotation = MathUtil.Euler(0f, -angle * MathUtil.Rad2Deg + 90f, 0f);
            piece.Unlit = true;
            piece.SceneObject.AddComponent<BoxCollider>().Material = Slick;
        }
        Shapes.Add(basket, "Net", Primitive.Cylinder, new(0f, -0.25f, 0f), new(RimRadius * 1.8f, 0.45f, RimRadius * 1.8f), Net);
        var hoop = new SceneObject("Hoop", basket) { Tag = Basketball_Ball.HoopTag };
        var trigger = hoop.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // only a ball whose centre comes down through the ring reaches it: one beside the rim is stopped by the rim
        trigger.Center = new Vector3(0f, -0.5f, 0f);
        trigger.Size = new Vector3(0.3f, 0.2f, 0.3f);
        return ring;
    }

    /// <summary>One scoreboard light: a root whose first child is the coloured lamp.</summary>
    public static readonly Prefab Light = new("ScoreLight", () =>
    {
        var root = new SceneObject("ScoreLight");
        var lamp = Shapes.Add(root.Transform, "Lamp", Primitive.Sphere, Vector3.Zero, new Vector3(0.38f), Color.Gray);
        lamp.Unlit = true;
        Shapes.Add(root.Transform, "Socket", Primitive.Cylinder, new(0f, 0f, 0.12f), new(0.46f, 0.1f, 0.46f), Palette.LabelOutline)
            .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        return root;
    });

    /// <summary>
    /// A simple figure standing just behind and beside the ball in hand, towards <paramref name="outward"/> (−1 left,
    /// 1 right), so the ball stays in sight from behind; returns it (for the throw pulse).
    /// </summary>
    public static Transform Figure(Transform side, Color color, float outward)
    {
        var figure = Shapes.Point(side, "Figure", new(outward * 0.45f, 0f, -0.35f));
        Shapes.Add(figure, "Body", Primitive.Capsule, new(0f, 0.8f, 0f), new(0.7f, 1.6f, 0.7f), color);
        Shapes.Add(figure, "Head", Primitive.Sphere, new(0f, 1.85f, 0f), new(0.55f), Palette.Skin);
        return figure;
    }
}
