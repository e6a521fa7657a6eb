using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The runner's chunky character. The runner's ticket pose turns its model root to Euler (90, 270, 0); the body
/// sits under a child turned back by that pose, so the character stands upright while it runs, limbs swinging.
/// </summary>
public static class RunnerModel
{
    public static readonly Vector3 TicketPoseEuler = new(90f, 270f, 0f);

    /// <summary>Builds the model under <paramref name="parent"/> and returns its root (the runner's mesh).</summary>
    public static Transform Build(Transform parent, SplineFollower follower, RunnerLookView look)
    {
        var mesh = Shapes.Point(parent, "Mesh", Vector3.Zero);
        var body = Shapes.Point(mesh, "Body", Vector3.Zero);
        body.LocalRotation = Quaternion.Inverse(MathUtil.Euler(TicketPoseEuler));
        var stride = body.SceneObject.AddComponent<RunnerStride>();
        stride.m_Follower = follower;
        var bob = stride.m_Body = Shapes.Point(body, "Bob", Vector3.Zero);
        look.m_BodyParts.Add(Shapes.Add(bob, "Torso", Primitive.Capsule, new(0f, 1.25f, 0f), new(0.95f, 1.3f, 0.8f), Palette.Runner));
        Shapes.Add(bob, "Head", Primitive.Sphere, new(0f, 2.25f, 0f), new(0.78f, 0.78f, 0.78f), Palette.Skin);
        look.m_DarkParts.Add(Shapes.Add(bob, "Cap", Primitive.Sphere, new(0f, 2.45f, -0.05f), new(0.82f, 0.45f, 0.82f), Palette.RunnerDark));
        look.m_HatPoint = Shapes.Point(bob, "HatPoint", new(0f, 2.62f, 0f));
        Shapes.Add(bob, "EyeL", Primitive.Sphere, new(-0.15f, 2.3f, 0.34f), new(0.12f, 0.14f, 0.08f), Palette.LabelOutline);
        Shapes.Add(bob, "EyeR", Primitive.Sphere, new(0.15f, 2.3f, 0.34f), new(0.12f, 0.14f, 0.08f), Palette.LabelOutline);
        stride.m_LeftLimbs = [Limb(bob, "ArmL", new(-0.6f, 1.75f, 0.2f), 0.9f, 0.28f, look), Limb(bob, "LegR", new(0.24f, 0.85f, 0f), 0.85f, 0.32f, look)];
        stride.m_RightLimbs = [Limb(bob, "ArmR", new(0.6f, 1.75f, 0.2f), 0.9f, 0.28f, look), Limb(bob, "LegL", new(-0.24f, 0.85f, 0f), 0.85f, 0.32f, look)];
        return mesh;
    }

    /// <summary>A limb hanging from its joint, so it swings about the shoulder or hip.</summary>
    private static Transform Limb(Transform body, string name, Vector3 joint, float length, float thickness, RunnerLookView look)
    {
        var pivot = Shapes.Point(body, name, joint);
        look.m_DarkParts.Add(Shapes.Add(pivot, name + "Mesh", Primitive.Capsule, new(0f, -length * 0.5f, 0f), new(thickness, length, thickness), Palette.RunnerDark));
        return pivot;
    }
}
