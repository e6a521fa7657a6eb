using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// A screen-space interface canvas. The root canvas covers the screen: its size in canvas pixels is the screen size
/// divided by the scale factor of its <see cref="CanvasScaler"/> (1 without one), and its transform maps canvas pixels
/// to screen pixels, so the world positions of its objects are screen pixels. Canvases with a higher
/// <see cref="SortOrder"/> are drawn and hit in front.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder;

    /// <summary>The size at the interface's last full layout pass.</summary>
    internal Vector2? LaidOutSize;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>True when no canvas sits above this one; nested canvases are laid out as ordinary children.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactor ?? 1f;

    /// <summary>The canvas size in canvas pixels.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected internal override void OnEnabled()
    {
        if (!IsRoot) return;
        World.GetSystem<UISystem>().Register(this);
        RectTransform.Apply();
    }

    protected internal override void OnDisabled() => World.FindSystem<UISystem>()?.Unregister(this);

    /// <summary>Puts the root canvas's pivot on the screen and scales canvas pixels to screen pixels.</summary>
    internal void Place()
    {
        var t = Transform;
        var pivot = RectTransform.Pivot * ScreenSize;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(ScaleFactor) / new Vector3(NonZero(parentScale.X), NonZero(parentScale.Y), NonZero(parentScale.Z));
        var position = new Vector3(pivot, 0f);
        // unchanged values are not written again, so the transform's version only moves on real changes
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (Vector3.DistanceSquared(t.Position, position) > 1e-8f) t.Position = position;
    }

    private static Vector2 ScreenSize => new(ScreenInfo.Width, ScreenInfo.Height);

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
