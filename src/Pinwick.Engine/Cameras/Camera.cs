using System.Numerics;

namespace Pinwick.Engine;

/// <summary>A rendering camera looking along its transform's +Z. The main camera is the first enabled one tagged "MainCamera".</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;
    public bool Orthographic;

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize = 5f;
    public Color BackgroundColor = new(0.62f, 0.82f, 0.98f);

    /// <summary>Searched depth first over the loaded scenes without allocating: the renderer asks every frame.</summary>
    public static Camera? Main
    {
        get
        {
            var scenes = SceneManager.LoadedScenes;
            for (int s = 0; s < scenes.Count; s++)
            {
                var roots = scenes[s].RootObjects;
                for (int r = 0; r < roots.Count; r++)
                    if (FindMain(roots[r]) is { } cam) return cam;
            }
            return null;
        }
    }

    private static Camera? FindMain(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Tag == MainCameraTag && obj.GetComponent<Camera>() is { Enabled: true } cam) return cam;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindMain(children[i].SceneObject) is { } found) return found;
        return null;
    }

    public float Aspect => ScreenInfo.Aspect;

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = 2f * screen.X / ScreenInfo.Width - 1f;
        float ny = 2f * screen.Y / ScreenInfo.Height - 1f;
        var t = Transform;
        if (Orthographic)
        {
            var origin = t.Position + t.Right * (nx * OrthographicSize * Aspect) + t.Up * (ny * OrthographicSize);
            return new Ray(origin, t.Forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = t.Forward + t.Right * (nx * tan * Aspect) + t.Up * (ny * tan);
        return new Ray(t.Position, dir);
    }

    /// <summary>Screen pixels (origin bottom left) and, in Z, the distance along the view; Z ≤ 0 is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var rel = world - t.Position;
        float z = Vector3.Dot(rel, t.Forward);
        float x = Vector3.Dot(rel, t.Right), y = Vector3.Dot(rel, t.Up);
        float nx, ny;
        if (Orthographic)
        {
            nx = x / (OrthographicSize * Aspect);
            ny = y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float depth = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
            nx = x / (depth * tan * Aspect);
            ny = y / (depth * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * ScreenInfo.Width, (ny + 1f) * 0.5f * ScreenInfo.Height, z);
    }
}
