using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Content;

/// <summary>
/// The interface hosts of the boot scene: a screen canvas whose "Screens" node holds the level-flow screens, and an
/// overlay canvas in front of it for the banner strip and the reward pop-up.
/// </summary>
public static class BootInterface
{
    public const string ScreensNode = "Screens";
    public const int ScreensSortOrder = 0;
    public const int OverlaySortOrder = 20;

    private static readonly Color PanelColor = new(0.13f, 0.14f, 0.22f, 0.92f);
    private static readonly Color StripColor = Color.FromHex("#2B2140");
    private static readonly Color StripTextColor = Color.FromHex("#8A7FA6");

    /// <summary>A root canvas scaled from 1080 × 1920, and its full-size content node.</summary>
    public static Transform RootCanvas(string name, int sortOrder, string contentName)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var content = RectTransform.Create(contentName, root.Transform);
        Stretch(content);
        return content.Transform;
    }

    /// <summary>
    /// The strip under the banner: full width along the bottom, hidden until a banner has loaded. No ad network draws
    /// on the desktop, so the strip names what the space is for rather than sitting there as an empty bar.
    /// </summary>
    public static SceneObject BannerLine(Transform overlay)
    {
        var strip = RectTransform.Create("BannerLine", overlay);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, 160f);
        strip.SceneObject.AddComponent<Image>().Color = StripColor;
        Words("Caption", strip.Transform, "ADVERTISEMENT", 40f).Color = StripTextColor;
        strip.SceneObject.SetActive(false);
        return strip.SceneObject;
    }

    /// <summary>The pop-up's graphics: a centred panel with its message, hidden until shown.</summary>
    public static SceneObject RewardPopupContainer(Transform overlay)
    {
        var panel = RectTransform.Create("RewardStatePopup", overlay);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = new Vector2(860f, 320f);
        panel.SceneObject.AddComponent<Image>().Color = PanelColor;
        Words("Message", panel.Transform, "No video available right now.\nPlease try again soon.", 56f);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>Bold text covering its parent, which lets touches through.</summary>
    private static TextLabel Words(string name, Transform parent, string text, float fontSize)
    {
        var rect = RectTransform.Create(name, parent);
        Stretch(rect);
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.RaycastTarget = false;
        return label;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }
}
