using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the cup-pong table: the bouncy ball and a cup with its walls, its inner volume and its effects.</summary>
public static class PongModels
{
    public const float BallRadius = 0.065f;
    public const float BallMass = 0.47f;
    public const float CupRadius = 0.22f;
    public const float CupHeight = 0.3f;
    private const int WallPieces = 10;

    public static readonly Color BallColor = Color.FromHex("#FFF7E6");
    public static readonly Color RivalBallColor = Color.FromHex("#FFB347");
    public static readonly Color CupRimColor = Color.FromHex("#FFFFFF");

    /// <summary>The ball bounces off the table and the cups; it loses its bounce in a cup.</summary>
    public static SurfaceMaterial Bouncy => new(0.25f, 0.62f);

    /// <summary>A ball, kinematic on the tee until it is thrown.</summary>
    public static Prefab Ball(string name, Color color) => new(name, () =>
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<RigidBody>();
        body.Mass = BallMass;
        body.IsKinematic = true;
        body.ContinuousDetection = true;
        body.AngularDrag = 3f;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.Material = Bouncy;
        var ball = root.AddComponent<Pong_Ball>();
        ball.m_Collider = sphere;
        var skin = Shapes.Add(root.Transform, "Skin", Primitive.Sphere, Vector3.Zero, new Vector3(BallRadius * 2f), color).Transform;
        ball.m_SpawnFeedbacks = TableFx.Pop(root.Transform, "SpawnFx", skin);
        ball.m_DestroyFeedbacks = TableFx.Shrink(root.Transform, "DestroyFx", skin, 0.35f).Switch(root, false, 0.4f);
        ball.m_ImpactFeedbacks = TableFx.Pulse(root.Transform, "BounceFx", skin, 1.25f, 0.12f).Feel(InterfaceSounds.Click, HapticPreset.LightImpact, 0.55f, 0.5f);
        return root;
    });

    /// <summary>
    /// A cup standing on the table at <paramref name="at"/> (its base): tapered body, white rim, solid walls and base
    /// tagged "Pong_Cup", the inner "Pong_Hoop" volume low inside it, all linked to the cup. A scored cup sinks into
    /// the table and leaves play.
    /// </summary>
    public static Pong_Cup Cup(Transform table, string name, Vector3 at, Color color)
    {
        var root = new SceneObject(name, table);
        root.Transform.LocalPosition = at;
        var cup = root.AddComponent<Pong_Cup>();
        var look = Shapes.Point(root.Transform, "Look", Vector3.Zero);
        Body(look, color);
        Walls(root.Transform, cup);
        var hoop = new SceneObject("Hoop", root.Transform);
        Shapes.Trigger(hoop, Pong_Cup.HoopTag, new(0f, CupHeight * 0.35f, 0f), new(CupRadius * 1.3f, CupHeight * 0.45f, CupRadius * 1.3f), cup);
        cup.m_ImpactBallFeedbacks = TableFx.Pulse(root.Transform, "ImpactFx", look, 1.08f, 0.15f).Feel(InterfaceSounds.Click, HapticPreset.SoftImpact, 0.8f, 0.5f);
        cup.m_BasketFeedbacks = TableFx.Shrink(root.Transform, "SinkFx", look, 0.45f).Switch(root, false, 0.5f);
        return cup;
    }

    private static void Body(Transform look, Color color)
    {
        // three bands narrowing towards the base read as a tapered plastic cup
        Shapes.Add(look, "Base", Primitive.Cylinder, new(0f, CupHeight * 0.17f, 0f), new(CupRadius * 1.6f, CupHeight * 0.34f, CupRadius * 1.6f), color);
        Shapes.Add(look, "Middle", Primitive.Cylinder, new(0f, CupHeight * 0.5f, 0f), new(CupRadius * 1.8f, CupHeight * 0.34f, CupRadius * 1.8f), color);
        Shapes.Add(look, "Top", Primitive.Cylinder, new(0f, CupHeight * 0.83f, 0f), new(CupRadius * 2f, CupHeight * 0.34f, CupRadius * 2f), color);
        Shapes.Add(look, "Rim", Primitive.Cylinder, new(0f, CupHeight, 0f), new(CupRadius * 2.08f, 0.035f, CupRadius * 2.08f), CupRimColor);
        Shapes.Add(look, "Inside", Primitive.Cylinder, new(0f, CupHeight + 0.012f, 0f), new(CupRadius * 1.7f, 0.02f, CupRadius * 1.7f), color * new Color(0.6f, 0.6f, 0.6f));
    }

    /// <summary>A ring of thick wall pieces and a base plate, each a tagged solid linked to the cup.</summary>
    private static void Walls(Transform root, Pong_Cup cup)
    {
        float width = 2f * CupRadius * MathF.Tan(MathF.PI / WallPieces) + 0.02f;
        for (int i = 0; i < WallPieces; i++)
        {
            float angle = i * MathF.Tau / WallPieces;
            var wall = Solid(root, "Wall", new(MathF.Sin(angle) * CupRadius, CupHeight * 0.5f, MathF.Cos(angle) * CupRadius), new(width, CupHeight, 0.06f), cup);
            wall.Transform.LocalRotation = MathUtil.Euler(0f, angle * MathUtil.Rad2Deg, 0f);
        }
        Solid(root, "Floor", new(0f, 0.02f, 0f), new(CupRadius * 2f, 0.04f, CupRadius * 2f), cup);
    }

    private static SceneObject Solid(Transform root, string name, Vector3 at, Vector3 size, Pong_Cup cup)
    {
        var obj = new SceneObject(name, root) { Tag = Pong_Cup.CupTag };
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<PathFinder>().m_TargetScript = cup;
        return obj;
    }
}
