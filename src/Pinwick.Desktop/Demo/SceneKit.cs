/*
 * Wraps the creation of shapes, labels and the camera, returning the new object or component so
 * that callers can adjust it further.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Small builders for the desktop's own scenes.</summary>
internal static class SceneKit
{
    public static SceneObject Shape(string name, Primitive shape, Vector3 position, Vector3 scale, Color color, Transform? parent = null) =>
        Shapes.Add(parent, name, shape, position, scale, color).SceneObject;

    public static WorldLabel Label(string text, Vector3 position, float size, Color color, Transform? parent = null)
    {
        var obj = new SceneObject("Label " + text, parent);
        // Local, so with a parent the position is an offset that moves along with it, as the
        // runner's label does.
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.Outline = true;
        return label;
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        // Must follow the position, because the direction to the target depends on where the
        // camera stands.
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
