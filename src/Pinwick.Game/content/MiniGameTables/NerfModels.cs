using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the foam-dart gallery: the two looks of a target, the darts, a blaster and the on-screen markers.</summary>
public static class NerfModels
{
    /// <summary>Half the width and height of a target's solid face.</summary>
    public const float TargetHalfSize = 0.55f;

    public const float DartLength = 0.5f;

    public static readonly Color PlayerColor = Color.FromHex("#3D7BFF");
    public static readonly Color RivalColor = Color.FromHex("#FF4D6D");
    public static readonly Color Foam = Color.FromHex("#FF9F1C");
    public static readonly Color Duck = Color.FromHex("#FFD166");

    /// <summary>
    /// A target: a kinematic body sliding along its lane with a post, a solid face tagged as a target (linked to
    /// its component) and two looks, a bullseye and a duck. It pops up, jolts when struck, and shrinks away.
    /// </summary>
    public static readonly Prefab Target = new("NerfTarget", () =>
    {
        var root = new SceneObject("Target");
        root.AddComponent<RigidBody>().IsKinematic = true;
        var target = root.AddComponent<Nerf_Target>();
        target.m_RaycastRadius = 0.3f;
        var skin = Shapes.Point(root.Transform, "Skin", Vector3.Zero);
        Shapes.Box(skin, "Post", new(0f, -0.55f, 0.05f), new(0.12f, 0.7f, 0.12f), Palette.LabelOutline);
        target.m_Meshes = [Bullseye(skin), DuckLook(skin)];
        target.m_Center = Shapes.Point(root.Transform, "Center", Vector3.Zero);
        var face = new SceneObject("Face", root.Transform) { Tag = Nerf_Target.TargetTag };
        face.AddComponent<BoxCollider>().Size = new Vector3(TargetHalfSize * 2f, TargetHalfSize * 2f, 0.5f);
        face.AddComponent<PathFinder>().m_TargetScript = target;
        target.m_SetupFeedbacks = TableFx.Pop(root.Transform, "SetupFx", skin, 0.25f);
        target.m_ImpactFeedbacks = TableFx.Pulse(root.Transform, "ImpactFx", skin, 1.35f, 0.25f).Feel(ClipSynth.Pop(), HapticPreset.LightImpact, 1.2f);
        target.m_DestroyFeedbacks = TableFx.Shrink(root.Transform, "DestroyFx", skin, 0.25f).Switch(root, false, 0.3f);
        return root;
    });

    /// <summary>Look 0: a red and white bullseye on both faces (a target turned around still shows its rings).</summary>
    private static SceneObject Bullseye(Transform skin)
    {
        var look = Shapes.Point(skin, "Bullseye", Vector3.Zero);
        var colors = new[] { RivalColor, Palette.GatePost, RivalColor, Palette.GatePost };
        for (int i = 0; i < colors.Length; i++)
        {
            float d = 1.1f - i * 0.26f;
            Shapes.Add(look, "Ring", Primitive.Cylinder, Vector3.Zero, new(d, 0.06f + i * 0.04f, d), colors[i])
                .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        }
        return look.SceneObject;
    }

    /// <summary>Look 1: a yellow duck in profile.</summary>
    private static SceneObject DuckLook(Transform skin)
    {
        var look = Shapes.Point(skin, "Duck", Vector3.Zero);
        Shapes.Add(look, "Body", Primitive.Sphere, new(0f, -0.1f, 0f), new(1f, 0.7f, 0.4f), Duck);
        Shapes.Add(look, "Head", Primitive.Sphere, new(0.3f, 0.32f, 0f), new(0.45f), Duck);
        Shapes.Add(look, "Beak", Primitive.Box, new(0.58f, 0.3f, 0f), new(0.22f, 0.1f, 0.15f), Foam);
        Shapes.Add(look, "Eye", Primitive.Sphere, new(0.36f, 0.4f, -0.2f), new(0.09f), Palette.LabelOutline);
        Shapes.Add(look, "Wing", Primitive.Sphere, new(-0.1f, -0.05f, -0.17f), new(0.5f, 0.35f, 0.1f), Palette.Warning);
        return look.SceneObject;
    }

    /// <summary>
    /// A foam dart of <paramref name="mass"/> kg flying straight (no gravity until it lands), with continuous
    /// contacts so a fast dart cannot pass through a target.
    /// </summary>
    public static Prefab Dart(string name, float mass, Color tip) => new(name, () =>
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<RigidBody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.ContinuousDetection = true;
        var shape = root.AddComponent<CapsuleCollider>();
        shape.Radius = 0.07f;
        shape.Height = DartLength;
        shape.Direction = 2;
        shape.Material = new SurfaceMaterial(0.5f, 0.35f);
        root.AddComponent<Nerf_Bullet>();
        root.AddComponent<DartFlight>();
        Shapes.Add(root.Transform, "Shaft", Primitive.Cylinder, Vector3.Zero, new(0.12f, DartLength * 0.8f, 0.12f), Foam)
            .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Shapes.Add(root.Transform, "Tip", Primitive.Sphere, new(0f, 0f, DartLength * 0.42f), new(0.16f), tip);
        return root;
    });

    /// <summary>
    /// A blaster pointing along its object's forward axis: body, barrel, handle, drum and sight; returns the muzzle,
    /// which lies on that axis (darts start there and fly through the point the gun turns to).
    /// </summary>
    public static Transform Blaster(Transform gun, Color color)
    {
        var model = Shapes.Point(gun, "Model", Vector3.Zero);
        Shapes.Box(model, "Body", new(0f, 0f, -0.1f), new(0.32f, 0.34f, 0.9f), color);
        Shapes.Add(model, "Barrel", Primitive.Cylinder, new(0f, 0.03f, 0.5f), new(0.16f, 0.5f, 0.16f), Foam)
            .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Shapes.Add(model, "Drum", Primitive.Cylinder, new(0f, 0.02f, 0.12f), new(0.4f, 0.24f, 0.4f), Palette.Peg)
            .Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Shapes.Box(model, "Handle", new(0f, -0.3f, -0.35f), new(0.18f, 0.42f, 0.22f), Palette.LabelOutline)
            .Transform.LocalRotation = MathUtil.Euler(-15f, 0f, 0f);
        Shapes.Box(model, "Sight", new(0f, 0.22f, 0.1f), new(0.08f, 0.1f, 0.3f), Palette.LabelOutline);
        return Shapes.Point(gun, "Muzzle", new(0f, 0f, 0.8f));
    }

    /// <summary>
    /// A screen-space marker on its own canvas (hidden until a match shows it): a ring of <paramref name="size"/>
    /// reference pixels with a dot in the middle.
    /// </summary>
    public static RectTransform Marker(Transform parent, string name, float size, Color color, int sortOrder)
    {
        var canvas = new SceneObject(name + "Canvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var marker = UiKit.Rect(name, canvas.Transform, Vector2.Zero, new Vector2(size), Vector2.Zero);
        UiKit.Icon("Ring", marker.Transform, Vector2.Zero, size, Icons.Ring, color);
        UiKit.Icon("Dot", marker.Transform, Vector2.Zero, size * 0.18f, Icons.Circle, color);
        canvas.SetActive(false);
        return marker;
    }
}
