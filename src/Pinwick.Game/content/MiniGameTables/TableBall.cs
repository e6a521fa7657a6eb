using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// A solid ball for the rolling games (golf, skee-ball): a body on the root, kinematic until it is played, and a
/// shell child carrying the sphere and its skin. Taking the ball out of play shrinks the skin and then puts the shell
/// away, so a ball that dropped in no longer blocks the balls behind it.
/// </summary>
public sealed class TableBall
{
    private TableBall(SceneObject root, RigidBody body, Transform skin, FeedbackPlayer spawn, FeedbackPlayer drop)
    {
        Root = root;
        Body = body;
        Skin = skin;
        SpawnFx = spawn;
        DropFx = drop;
    }

    public SceneObject Root { get; }
    public RigidBody Body { get; }
    public Transform Skin { get; }
    public FeedbackPlayer SpawnFx { get; }
    public FeedbackPlayer DropFx { get; }

    /// <summary>Seconds the skin takes to shrink away once the ball is out of play.</summary>
    public const float DropDuration = 0.3f;

    public static TableBall Build(string name, float radius, float mass, Color color, SurfaceMaterial surface)
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        body.ContinuousDetection = true;
        // a rolling ball spins fast: radius × spin is its speed
        body.MaxAngularVelocity = 200f;
        var shell = new SceneObject("Shell", root.Transform);
        var sphere = shell.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Material = surface;
        var skin = Shapes.Add(shell.Transform, "Skin", Primitive.Sphere, Vector3.Zero, new Vector3(radius * 2f), color).Transform;
        Shapes.Add(skin, "Band", Primitive.Cylinder, Vector3.Zero, new Vector3(1.03f, 0.12f, 1.03f), Color.Lerp(color, Palette.LabelOutline, 0.35f));
        var spawn = TableFx.Pop(root.Transform, "SpawnFx", skin);
        var drop = TableFx.Shrink(root.Transform, "DropFx", skin, DropDuration);
        var putAway = drop.SceneObject.AddComponent<SetActiveFeedback>();
        putAway.TargetObject = shell;
        putAway.StateOnPlay = SetActiveFeedback.States.SetInactive;
        putAway.Timing.InitialDelay = DropDuration;
        return new TableBall(root, body, skin, spawn, drop);
    }
}
