using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The wheel of fortune above a gate: a face of coloured wedges (the pie chart), pegs on the rim, a pointer at
/// the top and the swipe hint. Chart angle 0 is turned to the pointer; a wheel that turns left shows its chart
/// mirrored, so the stop angle ends under the pointer in both directions.
/// </summary>
public static class WheelPrefab
{
    public const float Radius = 3f;
    public const int PegCount = 24;

    public readonly record struct Parts(SpinWheel Wheel, PieChart Chart, Transform Visual);

    public static Parts Build(Transform parent, Vector3 position, SpinWheel.SpinDirection direction)
    {
        var root = Shapes.Point(parent, "Wheel", position);
        var wheel = root.SceneObject.AddComponent<SpinWheel>();
        wheel.m_SpinDirection = direction;
        var visual = Shapes.Point(root, "Visual", Vector3.Zero);
        Shapes.Box(visual, "Stand", new Vector3(0f, -Radius * 0.5f - 1f, 0.6f), new Vector3(0.5f, Radius + 2f, 0.3f), Palette.GatePost);
        var mesh = Shapes.Point(visual, "Mesh", Vector3.Zero);
        mesh.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        wheel.m_SpinWheelMesh = mesh;
        var rim = Shapes.Add(mesh, "Rim", Primitive.Cylinder, new Vector3(0f, 0f, 0.12f), new Vector3(2f * Radius + 0.5f, 0.2f, 2f * Radius + 0.5f), Palette.Wheel);
        rim.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        var frame = Shapes.Point(mesh, "ChartFrame", Vector3.Zero);
        frame.LocalRotation = ChartFrameRotation(direction);
        var chart = Face(frame);
        wheel.m_PieChartDataIconsPlaceholder = Shapes.Point(frame, "Icons", new Vector3(0f, 0f, -0.2f));
        Pegs(mesh);
        Pointer(visual);
        Shapes.Add(visual, "Hub", Primitive.Sphere, new Vector3(0f, 0f, -0.1f), new Vector3(0.7f, 0.7f, 0.5f), Palette.Pointer);
        var tutorial = Shapes.Label(root, "SwipeHint", new Vector3(0f, Radius + 1.5f, -0.6f), "SWIPE TO SPIN!", 0.8f, Palette.Peg);
        tutorial.SceneObject.SetActive(false);
        wheel.m_Tutorial = tutorial.SceneObject;
        wheel.m_SpinStartFeedbacks = SpinFx(root, mesh);
        TrackSounds.WheelSpin(wheel.m_SpinStartFeedbacks);
        wheel.m_SpinEndFeedbacks = Shapes.Pulse(root, "SpinEndFx", visual, 1.06f, 0.25f);
        TrackSounds.WheelStop(wheel.m_SpinEndFeedbacks);
        wheel.m_SpinModeFeedbacks = Shapes.Pulse(root, "SpinModeFx", visual, 1.1f, 0.3f);
        TrackSounds.Finish(wheel.m_SpinModeFeedbacks);
        return new Parts(wheel, chart, visual);
    }

    /// <summary>
    /// The chart's own frame inside the turning mesh. Turning right (negative angles about the face normal)
    /// moves chart angle D by −D, so chart angle 0 sits at the pointer (a quarter turn past the left);
    /// turning left the chart is mirrored so that +D moves it back as well.
    /// </summary>
    public static Quaternion ChartFrameRotation(SpinWheel.SpinDirection direction)
    {
        var toPointer = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 270f * MathUtil.Deg2Rad);
        if (direction == SpinWheel.SpinDirection.Right) return toPointer;
        return toPointer * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
    }

    private static PieChart Face(Transform frame)
    {
        var obj = new SceneObject("PieChart", frame);
        RectTransform.Of(obj).SizeDelta = new Vector2(2f * Radius, 2f * Radius);
        var chart = obj.AddComponent<PieChart>();
        chart.thickness = 0.18f;
        chart.m_BorderColor = Palette.Wheel;
        var face = obj.AddComponent<WheelFace>();
        face.m_PieChart = chart;
        face.m_Radius = Radius;
        return chart;
    }

    private static void Pegs(Transform mesh)
    {
        for (int k = 0; k < PegCount; k++)
        {
            float a = k * MathF.Tau / PegCount;
            var peg = Shapes.Add(mesh, "Peg", Primitive.Sphere, new Vector3(MathF.Cos(a), MathF.Sin(a), -0.1f) * (Radius + 0.05f), new Vector3(0.22f), Palette.Peg);
            peg.SceneObject.Tag = SpinSelector.SpinPartTag;
            var collider = peg.SceneObject.AddComponent<SphereCollider>();
            collider.IsTrigger = true;
            collider.Radius = 0.5f;
        }
    }

    private static void Pointer(Transform visual)
    {
        var pointer = Shapes.Point(visual, "Pointer", new Vector3(0f, Radius + 0.45f, -0.25f));
        var tip = Shapes.Box(pointer, "Tip", Vector3.Zero, new Vector3(0.55f, 0.55f, 0.25f), Palette.Pointer);
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var selector = pointer.SceneObject.AddComponent<SpinSelector>();
        var trigger = pointer.SceneObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.2f, 0.5f, 0.6f);
        trigger.Center = new Vector3(0f, -0.4f, 0f);
        selector.m_SpinPartCollidedFeedbacks = Shapes.Pulse(pointer, "TickFx", tip.Transform, 1.3f, 0.08f);
        TrackSounds.WheelTick(selector.m_SpinPartCollidedFeedbacks);
    }

    /// <summary>The spin's feedbacks: first the rotation of the mesh about its face normal, easing out.</summary>
    private static FeedbackPlayer SpinFx(Transform root, Transform mesh)
    {
        var player = Shapes.Fx(root, "SpinStartFx");
        var rotation = player.SceneObject.AddComponent<RotationFeedback>();
        rotation.AnimateRotationTarget = mesh;
        rotation.Axis = Vector3.UnitZ;
        rotation.Mode = RotationFeedback.Modes.Absolute;
        rotation.Curve = AnimationCurve.FromPoints((0f, 0f), (0.6f, 0.9f), (1f, 1f));
        return player;
    }
}
