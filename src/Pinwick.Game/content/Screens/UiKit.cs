/*
 * Creates the rectangles, images, icons and labels that the screen builders put together. Rect
 * places a fixed size at an anchor point and Stretch fills the parent; Image builds on Rect, Icon
 * on Image, and Label on Rect. Icon and Label take no anchor, so they are placed from their
 * parent's centre.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Content.Screens;

/// <summary>Layout helpers for the interface, in 1080 × 1920 reference pixels, positions relative to an anchor.</summary>
public static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent, with y running upwards: (0, 1) is the top left corner.
    /// An offset down from a top anchor is therefore negative.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = RectTransform.Create(name, parent);
        // With both anchors on one point, SizeDelta is the whole size and does not depend on the
        // parent's.
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on opposite corners, SizeDelta is added to the parent's size, so zero
        // makes an exact fit.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Color color, string? sprite = null, Vector2? anchor = null)
    {
        // RaycastTarget keeps the component's default here; builders that lay an image over a
        // button turn it off themselves.
        var image = Rect(name, parent, position, size, anchor).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A decorative image that lets touches through.</summary>
    public static Image Icon(string name, Transform parent, Vector2 position, float size, string sprite, Color? color = null)
    {
        var icon = Image(name, parent, position, new Vector2(size), color ?? Color.White, sprite);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return icon;
    }

    /// <summary>Bold white text with a dark outline, which stays legible over the track.</summary>
    public static TextLabel Label(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null, bool outline = true)
    {
        var label = Rect(name, parent, position, size).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color ?? UiPalette.Text;
        label.RaycastTarget = false;
        if (outline)
        {
            // The outline grows with the text but never falls below 2: size 80 gives 5, while size
            // 30 would give 1.875 and gets 2.
            label.OutlineWidth = Math.Max(2f, fontSize / 16f);
            label.OutlineColor = UiPalette.Ink;
        }
        return label;
    }
}
