using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Small builders for the primitive parts that every prefab is made of.</summary>
public static class Shapes
{
    /// <summary>An object drawing <paramref name="shape"/> at a local position and size (a root object without a parent).</summary>
    public static ShapeRenderer Add(Transform? parent, string name, Primitive shape, Vector3 position, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return renderer;
    }

    public static ShapeRenderer Box(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Add(parent, name, Primitive.Box, position, size, color);

    /// <summary>An outlined label facing the camera.</summary>
    public static WorldLabel Label(Transform parent, string name, Vector3 position, string text, float size, Color? color = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color ?? Palette.LabelText;
        label.Outline = true;
        label.OutlineColor = Palette.LabelOutline;
        return label;
    }

    public static GlowBillboard Glow(Transform parent, string name, Vector3 position, float size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var glow = obj.AddComponent<GlowBillboard>();
        glow.Size = size;
        glow.Color = color;
        return glow;
    }

    /// <summary>An empty child point.</summary>
    public static Transform Point(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    /// <summary>A trigger box on <paramref name="obj"/>, tagged, pointing its path finder at <paramref name="target"/>.</summary>
    public static BoxCollider Trigger(SceneObject obj, string tag, Vector3 center, Vector3 size, Behaviour? target = null)
    {
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        if (target is not null) obj.AddComponent<Pinwick.Game.PathFinder>().m_TargetScript = target;
        return box;
    }

    /// <summary>A feedback player on its own child object; the feedbacks added to that object join it.</summary>
    public static FeedbackPlayer Fx(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<FeedbackPlayer>();
    }

    /// <summary>A player that pulses <paramref name="target"/>'s scale once.</summary>
    public static FeedbackPlayer Pulse(Transform parent, string name, Transform target, float scale = 1.25f, float duration = 0.2f)
    {
        var player = Fx(parent, name);
        var pulse = player.SceneObject.AddComponent<ScaleFeedback>();
        pulse.AnimateScaleTarget = target;
        pulse.EndScale = new Vector3(scale);
        pulse.AnimateScaleDuration = duration;
        return player;
    }
}
