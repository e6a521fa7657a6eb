/*
 * Creates boxes and balls for physics tests with their collider and settings applied inside a
 * single World.Build call, and adds bodies or a contact log to objects that already exist.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

/// <summary>Small builders for physics scenes.</summary>
internal static class Bodies
{
    /// <summary>
    /// The box gets a collider but no RigidBody; AddBody can give it one afterwards.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, string tag = SceneObject.Untagged)
    {
        // Build runs its callback before it returns, so obj is set by the time it is handed back;
        // null! only satisfies the compiler until then.
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = new SceneObject(name) { Tag = tag };
            obj.Transform.Position = position;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = trigger;
        });
        return obj;
    }

    public static SceneObject Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f, bool kinematic = false, bool gravity = true)
    {
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = new SceneObject(name);
            obj.Transform.Position = position;
            obj.AddComponent<SphereCollider>().Radius = radius;
            var body = obj.AddComponent<RigidBody>();
            body.Mass = mass;
            body.IsKinematic = kinematic;
            body.UseGravity = gravity;
        });
        return obj;
    }

    /// <summary>
    /// Works on an object that is already built, so the body is added with its defaults first and
    /// set up afterwards.
    /// </summary>
    public static RigidBody AddBody(SceneObject obj, bool kinematic, bool gravity = true)
    {
        var body = obj.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// Returns the component so that the test can read which callbacks obj received.
    /// </summary>
    public static ContactLog Log(SceneObject obj) => obj.AddComponent<ContactLog>();
}
