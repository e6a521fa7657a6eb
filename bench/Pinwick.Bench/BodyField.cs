/*
 * Fills the world with a floor, four walls and a grid of moving spheres. FrameBench calls Add
 * after creating its host and reads AwakeCount once the timed frames are done, to show how many
 * bodies were still being simulated. A count of zero adds nothing, not even the floor and walls.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Bench;

/// <summary>Dynamic spheres bouncing on a floor between walls, for the frame benchmark.</summary>
internal static class BodyField
{
    public static void Add(int count)
    {
        if (count == 0) return;
        AddStatic("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        AddStatic("wall left", new Vector3(-10, 2, 0), new Vector3(1, 4, 40));
        AddStatic("wall right", new Vector3(10, 2, 0), new Vector3(1, 4, 40));
        AddStatic("wall back", new Vector3(0, 2, -20), new Vector3(20, 4, 1));
        AddStatic("wall front", new Vector3(0, 2, 20), new Vector3(20, 4, 1));
        var bounce = new SurfaceMaterial(friction: 0f, bounciness: 1f);
        for (int i = 0; i < count; i++)
        {
            var ball = new SceneObject($"ball {i}");
            // Rows of ten along x, each further ten one layer higher through integer division:
            // ball 23 starts at (-2.9, 5, 2).
            ball.Transform.Position = new Vector3(-8 + i % 10 * 1.7f, 2 + i / 10 * 1.5f, i % 3);
            ball.AddComponent<SphereCollider>().Material = bounce;
            var body = ball.AddComponent<RigidBody>();
            body.Mass = 1f;
            // The velocity depends on i alone, so each run starts from the same motion.
            body.Velocity = new Vector3(3f * MathF.Sin(i), 4f, 2f * MathF.Cos(i));
        }
    }

    public static int AwakeCount() => SceneObject.FindAll<RigidBody>().Count(b => !b.IsSleeping);

    private static void AddStatic(string name, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
