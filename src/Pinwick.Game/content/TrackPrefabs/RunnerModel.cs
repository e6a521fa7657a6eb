using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// The runner's chunky character. The runner's ticket pose turns its model root to Euler (90, 270, 0); the body
/// sits under a child turned back by that pose, so the character stands upright while it runs.
/// </summary>
public static class RunnerModel
{
    public static readonly Vector3 TicketPoseEuler = new(90f, 270f, 0f);

    /// <summary>Builds the model under <paramref name="parent"/> and returns its root (the runner's mesh).</summary>
    public static Transform Build(Transform parent)
    {
        var mesh = Shapes.Point(parent, "Mesh", Vector3.Zero);
        var body = Shapes.Point(mesh, "Body", Vector3.Zero);
        body.LocalRotation = Quaternion.Inverse(MathUtil.Euler(TicketPoseEuler));
        Shapes.Add(body, "Torso", Primitive.Capsule, new(0f, 1.25f, 0f), new(0.95f, 1.3f, 0.8f), Palette.Runner);
        Shapes.Add(body, "Head", Primitive.Sphere, new(0f, 2.25f, 0f), new(0.78f, 0.78f, 0.78f), Palette.Skin);
        Shapes.Add(body, "Cap", Primitive.Sphere, new(0f, 2.45f, -0.05f), new(0.82f, 0.45f, 0.82f), Palette.RunnerDark);
        Shapes.Add(body, "EyeL", Primitive.Sphere, new(-0.15f, 2.3f, 0.34f), new(0.12f, 0.14f, 0.08f), Palette.LabelOutline);
        Shapes.Add(body, "EyeR", Primitive.Sphere, new(0.15f, 2.3f, 0.34f), new(0.12f, 0.14f, 0.08f), Palette.LabelOutline);
        Shapes.Add(body, "ArmL", Primitive.Capsule, new(-0.6f, 1.35f, 0.25f), new(0.28f, 0.9f, 0.28f), Palette.RunnerDark);
        Shapes.Add(body, "ArmR", Primitive.Capsule, new(0.6f, 1.35f, 0.25f), new(0.28f, 0.9f, 0.28f), Palette.RunnerDark);
        Shapes.Add(body, "LegL", Primitive.Capsule, new(-0.24f, 0.42f, 0f), new(0.32f, 0.85f, 0.32f), Palette.RunnerDark);
        Shapes.Add(body, "LegR", Primitive.Capsule, new(0.24f, 0.42f, 0f), new(0.32f, 0.85f, 0.32f), Palette.RunnerDark);
        return mesh;
    }
}
