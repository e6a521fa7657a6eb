using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// The parts of the air-hockey table, in the field's own units: the disk, a racket, a rail, a scoreboard light.
/// Disk and rackets hover on the table's air (no gravity, fixed height, no turning), so they only ever touch the
/// rails and each other.
/// </summary>
public static class AirhockeyModels
{
    public const float DiskRadius = 0.75f;
    public const float DiskHeight = 0.3f;
    public const float RacketRadius = 1.1f;
    public const float RacketHeight = 0.6f;

    /// <summary>
    /// Height of the disk's and the rackets' solid volumes: much taller than they look, so that two of them (or the disk
    /// and a rail) always overlap more in height than in plan, and a contact always pushes sideways.
    /// </summary>
    public const float SolidHeight = 2f;

    /// <summary>Height of the disk's and the rackets' centres above the table top.</summary>
    public const float DiskY = 0.2f;
    public const float RacketY = 0.35f;

    public static readonly Color DiskColor = Color.FromHex("#2B2140");
    public static readonly Color DiskRing = Color.FromHex("#FFD166");
    public static readonly Color Rail = Color.FromHex("#FF4D6D");
    public static readonly Color RailCap = Color.FromHex("#FF8FAB");
    public static readonly Color UnlitLight = Color.FromHex("#5A5F7A");

    /// <summary>Bouncy, slippery surfaces: the disk keeps most of its speed off rails and rackets.</summary>
    public static readonly SurfaceMaterial Slick = new(0f, 1f);

    /// <summary>The disk: a dynamic body held to the table's plane, with its spawn, collision and destroy effects.</summary>
    public static readonly Prefab Disk = new("AirhockeyDisk", () =>
    {
        var root = new SceneObject("Disk");
        var body = root.AddComponent<RigidBody>();
        body.Mass = 0.4f;
        body.UseGravity = false;
        body.Freeze = BodyFreeze.PositionY | BodyFreeze.Rotation;
        body.Drag = 0.04f;
        var shape = root.AddComponent<CylinderCollider>();
        shape.Radius = DiskRadius;
        shape.Height = SolidHeight;
        shape.Material = Slick;
        var disk = root.AddComponent<Airhockey_Disk>();
        var skin = Shapes.Add(root.Transform, "Skin", Primitive.Cylinder, Vector3.Zero, new(DiskRadius * 2f, DiskHeight, DiskRadius * 2f), DiskColor).Transform;
        Shapes.Add(skin, "Ring", Primitive.Cylinder, new(0f, 0.52f, 0f), new(0.8f, 0.06f, 0.8f), DiskRing).Unlit = true;
        Shapes.Add(skin, "Core", Primitive.Cylinder, new(0f, 0.56f, 0f), new(0.5f, 0.06f, 0.5f), DiskColor);
        disk.m_SpawnFeedbacks = TableFx.Pop(root.Transform, "SpawnFx", skin, 0.25f).Feel(ClipSynth.Pop(), HapticPreset.Selection, 1.4f, 0.5f);
        disk.m_CollisionFeedbacks = TableFx.Pulse(root.Transform, "CollisionFx", skin, 1.18f, 0.12f).Feel(ClipSynth.Click(), HapticPreset.LightImpact, 0.7f);
        disk.m_DestroyFeedbacks = TableFx.Shrink(root.Transform, "DestroyFx", skin, 0.35f).Switch(root, false, 0.4f);
        return root;
    });

    /// <summary>
    /// A racket at <paramref name="local"/> under <paramref name="field"/>: a body held to the plane, driven by its
    /// controller, with a base, a handle and a knob; it thumps and swells when it strikes the disk.
    /// </summary>
    public static Transform Racket(Transform field, string name, Vector3 local, Color color)
    {
        var racket = Shapes.Point(field, name, local with { Y = RacketY });
        var body = racket.SceneObject.AddComponent<RigidBody>();
        body.Mass = 3f;
        body.UseGravity = false;
        body.Freeze = BodyFreeze.PositionY | BodyFreeze.Rotation;
        var shape = racket.SceneObject.AddComponent<CylinderCollider>();
        shape.Radius = RacketRadius;
        shape.Height = SolidHeight;
        shape.Material = Slick;
        var skin = Shapes.Point(racket, "Skin", Vector3.Zero);
        Shapes.Add(skin, "Base", Primitive.Cylinder, new(0f, -0.1f, 0f), new(RacketRadius * 2f, 0.4f, RacketRadius * 2f), color);
        Shapes.Add(skin, "Rim", Primitive.Cylinder, new(0f, 0.12f, 0f), new(RacketRadius * 1.7f, 0.08f, RacketRadius * 1.7f), Palette.GatePost).Unlit = true;
        Shapes.Add(skin, "Handle", Primitive.Cylinder, new(0f, 0.45f, 0f), new(0.7f, 0.7f, 0.7f), color);
        Shapes.Add(skin, "Knob", Primitive.Sphere, new(0f, 0.9f, 0f), new(0.9f), color);
        var fx = TableFx.Pulse(racket, "HitFx", skin, 1.15f, 0.15f).Feel(ClipSynth.Pop(), HapticPreset.MediumImpact, 0.6f);
        racket.SceneObject.AddComponent<ContactFx>().m_Feedbacks = fx;
        return racket;
    }

    /// <summary>A solid rail of <paramref name="size"/> centred at <paramref name="center"/>, with a lighter cap along its top.</summary>
    public static Transform RailPiece(Transform field, Vector3 center, Vector3 size)
    {
        var rail = Shapes.Box(field, "Rail", center, size, Rail);
        var solid = rail.SceneObject.AddComponent<BoxCollider>();
        solid.Size = Vector3.One;
        solid.Material = Slick;
        Shapes.Box(rail.Transform, "Cap", new(0f, 0.5f, 0f), new(1.01f, 0.08f, 1.01f), RailCap).Unlit = true;
        return rail.Transform;
    }

    /// <summary>One scoreboard light: a root whose first child is the coloured lamp, in a socket.</summary>
    public static readonly Prefab Light = new("AirhockeyLight", () =>
    {
        var root = new SceneObject("ScoreLight");
        Shapes.Add(root.Transform, "Lamp", Primitive.Sphere, Vector3.Zero, new Vector3(0.62f), Color.Gray).Unlit = true;
        Shapes.Add(root.Transform, "Socket", Primitive.Cylinder, new(0f, 0f, 0.16f), new(0.76f, 0.12f, 0.76f), Palette.LabelOutline)
            .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        return root;
    });
}
