using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// The layout rectangle of an interface object, beside its <see cref="Engine.Transform"/>.
/// Anchors are fractions of the parent's rectangle; the pivot is a fraction of this rectangle; the anchored position
/// places the pivot relative to the anchors' reference point. Every change writes <see cref="Transform.LocalPosition"/>
/// (pixels from the parent's pivot), so world positions of interface objects are screen pixels. Moving the
/// transform directly (a tween, a feedback) moves the anchored position by the same amount.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2? _written;

    public RectTransform() => UISystem.HierarchyChanged();

    internal override void OnHierarchyChanged() => UISystem.HierarchyChanged();

    internal override void DestroyNow()
    {
        base.DestroyNow();
        UISystem.HierarchyChanged();
    }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Apply(); } }

    /// <summary>The size minus the anchored span of the parent: the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Apply(); } }

    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbTransformMove();
            return _anchoredPosition;
        }
        set
        {
            AbsorbTransformMove();
            _anchoredPosition = value;
            ApplySelf();
        }
    }

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in this object's local pixels, around its pivot.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas pixels.</summary>
    public Vector2 Size => RootCanvas is { } canvas ? canvas.Size : (_anchorMax - _anchorMin) * ParentRect.Size + _sizeDelta;

    public RectTransform? Parent => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The four corners in world space (screen pixels for a screen canvas): bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        return
        [
            Transform.TransformPoint(new Vector3(r.X, r.Y, 0f)),
            Transform.TransformPoint(new Vector3(r.X, r.Y + r.Height, 0f)),
            Transform.TransformPoint(new Vector3(r.X + r.Width, r.Y + r.Height, 0f)),
            Transform.TransformPoint(new Vector3(r.X + r.Width, r.Y, 0f)),
        ];
    }

    /// <summary>The bounds of the world corners: the area covered on screen.</summary>
    public UIRect ScreenRect
    {
        get
        {
            var corners = GetWorldCorners();
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
            return new UIRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True when the screen point falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The rectangle of an object, added when it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>Creates an interface object under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null) => Of(new SceneObject(name, parent));

    /// <summary>Writes the position of this object and of every interface object below it.</summary>
    public void Apply() => ApplyTree(ParentRect, activeOnly: false);

    /// <summary>The per-frame pass: hidden branches keep their last layout until they are shown again.</summary>
    internal void ApplyActive() => ApplyTree(ParentRect, activeOnly: true);

    // Top-down: each rectangle is worked out once, from its parent's, instead of walking up for every object.
    private void ApplyTree(UIRect parentRect, bool activeOnly)
    {
        var size = ApplySelf(parentRect);
        var own = new UIRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (activeOnly && !child.ActiveInHierarchy) continue;
            child.GetComponent<RectTransform>()?.ApplyTree(own, activeOnly);
        }
    }

    private void ApplySelf() => ApplySelf(ParentRect);

    /// <summary>Writes this object's position inside <paramref name="parent"/>; returns its size.</summary>
    private Vector2 ApplySelf(UIRect parent)
    {
        if (RootCanvas is { } canvas)
        {
            canvas.Place();
            return canvas.Size;
        }
        AbsorbTransformMove();
        var anchorLow = parent.Min + _anchorMin * parent.Size;
        var anchorHigh = parent.Min + _anchorMax * parent.Size;
        var pivot = anchorLow + (anchorHigh - anchorLow) * _pivot + _anchoredPosition;
        _written = pivot;
        var local = Transform.LocalPosition;
        if (local.X != pivot.X || local.Y != pivot.Y) Transform.LocalPosition = new Vector3(pivot, local.Z);
        return (_anchorMax - _anchorMin) * parent.Size + _sizeDelta;
    }

    // Someone moved the transform since the layout last wrote it: keep that move as anchored position.
    private void AbsorbTransformMove()
    {
        if (_written is not { } written) return;
        var now = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (now == written) return;
        _anchoredPosition += now - written;
        _written = now;
    }

    private UIRect ParentRect => Parent?.Rect ?? default;

    private Canvas? RootCanvas => SceneObject.GetComponent<Canvas>() is { IsRoot: true } canvas ? canvas : null;
}
