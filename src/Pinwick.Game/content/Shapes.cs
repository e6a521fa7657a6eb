using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Small builders for the primitive parts that every prefab is made of.</summary>
public static class Shapes
{
    /// <summary>A child object drawing <paramref name="shape"/> at a local position and size.</summary>
    public static ShapeRenderer Add(Transform parent, string name, Primitive shape, Vector3 position, Vector3 size, Color color)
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
}
