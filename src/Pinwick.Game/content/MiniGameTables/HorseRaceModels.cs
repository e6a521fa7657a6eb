using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The parts of the horse-race booth: the ring, a scoring cylinder with its value, and a racing horse. A ring is a
/// loop of solid pieces around a trigger hub; a cylinder is a solid post with a thin volume low inside it
/// that only the hub of a ring come down around the post can reach.
/// </summary>
public static class HorseRaceModels
{
    public const float RingRadius = 0.24f;
    public const float RingTube = 0.035f;
    public const float RingMass = 0.5f;
    public const float PostRadius = 0.045f;
    public const float PostHeight = 0.42f;
    private const int RingPieces = 8;

    public static readonly Color Post = Color.FromHex("#FFF7E6");

    /// <summary>A ring of <paramref name="color"/>, kinematic in hand until it is thrown.</summary>
    public static Prefab Ring(string name, Color color) => new(name, () =>
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<RigidBody>();
        body.Mass = RingMass;
        body.IsKinematic = true;
        body.AngularDrag = 1f;
        var material = new SurfaceMaterial(0.45f, 0.15f);
        var hub = root.AddComponent<SphereCollider>();
        hub.Radius = 0.13f;
        hub.IsTrigger = true;
        hub.Material = material;
        var ring = root.AddComponent<Horse_Hoop>();
        ring.m_Collider = hub;
        var look = Shapes.Point(root.Transform, "Look", Vector3.Zero);
        var solids = Shapes.Point(root.Transform, "Solids", Vector3.Zero);
        float side = 2f * RingRadius * MathF.Sin(MathF.PI / RingPieces);
        for (int i = 0; i < RingPieces; i++)
        {
            float angle = (i + 0.5f) * 360f / RingPieces;
            var at = new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad), 0f, MathF.Cos(angle * MathUtil.Deg2Rad)) * RingRadius;
            var piece = new SceneObject("Piece", solids);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalRotation = MathUtil.Euler(0f, angle, 0f);
            var capsule = piece.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Radius = RingTube;
            capsule.Height = side + 2f * RingTube;
            capsule.Material = material;
            var segment = Shapes.Add(look, "Segment", Primitive.Capsule, at, new(RingTube * 2f, side + 2f * RingTube, RingTube * 2f), color);
            segment.Transform.LocalRotation = MathUtil.Euler(0f, angle, 90f);
        }
        ring.m_SpawnFeedbacks = TableFx.Pop(root.Transform, "SpawnFx", look);
        // out of play, a ring no longer gets in the way: the next ring over its cylinder comes down through it
        ring.m_DestroyFeedbacks = TableFx.Player(root.Transform, "DestroyFx").Switch(solids.SceneObject, false);
        ring.m_MissFeedbacks = TableFx.Shrink(root.Transform, "MissFx", look, 0.3f).Switch(root, false, 0.35f);
        return root;
    });

    /// <summary>A cylinder worth <paramref name="score"/> standing on the field at <paramref name="at"/>, its value painted on a disc at its foot.</summary>
    public static Horse_Cylinder Cylinder(Transform field, Vector3 at, int score, Color color)
    {
        var root = new SceneObject("Cylinder" + score, field);
        root.Transform.LocalPosition = at;
        var cylinder = root.AddComponent<Horse_Cylinder>();
        cylinder.m_Score = score;
        var look = Shapes.Point(root.Transform, "Look", Vector3.Zero);
        Shapes.Add(look, "Disc", Primitive.Cylinder, new(0f, 0.01f, 0f), new(0.3f, 0.02f, 0.3f), color);
        Shapes.Add(look, "Post", Primitive.Cylinder, new(0f, PostHeight * 0.5f, 0f), new(PostRadius * 2f, PostHeight, PostRadius * 2f), Post);
        Shapes.Add(look, "Cap", Primitive.Sphere, new(0f, PostHeight, 0f), new(PostRadius * 2.2f), color);
        Shapes.Label(root.Transform, "Value", new(0f, PostHeight + 0.13f, 0f), score.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.22f, color);
        var post = new SceneObject("Solid", root.Transform) { Tag = Horse_Cylinder.CylinderTag };
        post.Transform.LocalPosition = new Vector3(0f, PostHeight * 0.5f, 0f);
        var solid = post.AddComponent<CylinderCollider>();
        solid.Radius = PostRadius;
        solid.Height = PostHeight;
        post.AddComponent<PathFinder>().m_TargetScript = cylinder;
        var foot = new SceneObject("Landing", root.Transform) { Tag = Horse_Cylinder.CylinderTag };
        foot.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var landing = foot.AddComponent<CylinderCollider>();
        landing.Radius = PostRadius * 0.8f;
        landing.Height = 0.1f;
        landing.IsTrigger = true;
        foot.AddComponent<PathFinder>().m_TargetScript = cylinder;
        cylinder.m_ImpactBallFeedbacks = TableFx.Pulse(root.Transform, "BumpFx", look, 1.1f, 0.15f).Feel(InterfaceSounds.Click, HapticPreset.SoftImpact, 1.3f, 0.5f);
        cylinder.m_BasketFeedbacks = TableFx.Pulse(root.Transform, "LandFx", look, 1.35f, 0.3f).Feel(InterfaceSounds.Coin, HapticPreset.MediumImpact, 1.1f);
        return cylinder;
    }

    /// <summary>How far a horse's nose is ahead of its origin (its tail).</summary>
    public const float NoseX = 0.62f;

    /// <summary>A racing horse facing +x with its tail at its origin, saddled in <paramref name="saddle"/>.</summary>
    public static Transform Horse(Transform lane, string name, Color coat, Color saddle)
    {
        var horse = Shapes.Point(lane, name, Vector3.Zero);
        var body = Shapes.Point(horse, "Model", new(NoseX, 0f, 0f));
        Shapes.Add(body, "Body", Primitive.Capsule, new(-0.3f, 0.32f, 0f), new(0.2f, 0.5f, 0.2f), coat).Transform.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        Shapes.Add(body, "Neck", Primitive.Capsule, new(-0.1f, 0.45f, 0f), new(0.11f, 0.26f, 0.11f), coat).Transform.LocalRotation = MathUtil.Euler(0f, 0f, -35f);
        Shapes.Add(body, "Head", Primitive.Capsule, new(-0.03f, 0.55f, 0f), new(0.1f, 0.2f, 0.1f), coat).Transform.LocalRotation = MathUtil.Euler(0f, 0f, 70f);
        Shapes.Box(body, "Mane", new(-0.14f, 0.52f, 0f), new(0.07f, 0.16f, 0.05f), Palette.LabelOutline);
        Shapes.Box(body, "Tail", new(-0.58f, 0.3f, 0f), new(0.08f, 0.18f, 0.04f), Palette.LabelOutline).Transform.LocalRotation = MathUtil.Euler(0f, 0f, 30f);
        foreach (float x in new[] { -0.48f, -0.14f })
            foreach (float z in new[] { -0.05f, 0.05f })
                Shapes.Box(body, "Leg", new(x, 0.12f, z), new(0.05f, 0.24f, 0.05f), coat);
        Shapes.Box(body, "Saddle", new(-0.3f, 0.43f, 0f), new(0.2f, 0.05f, 0.22f), saddle).Unlit = true;
        Shapes.Add(body, "Jockey", Primitive.Sphere, new(-0.32f, 0.55f, 0f), new(0.14f), saddle);
        return horse;
    }
}
