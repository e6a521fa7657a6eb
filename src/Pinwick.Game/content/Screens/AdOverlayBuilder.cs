/*
 * Builds the simulated ad as two siblings under the canvas: an object carrying the AdOverlay
 * component, and a full-screen container holding everything visible. The labels, the button and
 * the container are stored in the overlay's fields, which is how the component reaches them.
 * Building ends with the container switched off.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The full-screen ad of the simulated ads SDK: kind, count-down, and the skip or close button.</summary>
public static class AdOverlayBuilder
{
    public static AdOverlay Build(Transform canvas)
    {
        var overlay = new SceneObject("AdOverlay", canvas).AddComponent<AdOverlay>();
        var container = UiKit.Stretch("AdContainer", canvas);
        container.SceneObject.AddComponent<Engine.UI.Image>().Color = UiPalette.Ink;
        var t = container.Transform;
        overlay.m_TitleText = UiKit.Label("Kind", t, new Vector2(0f, 590f), new Vector2(900f, 90f), "ADVERTISEMENT", 56f, UiPalette.CardSubtle, outline: false);
        UiKit.Image("Screen", t, new Vector2(0f, -40f), new Vector2(880f, 1020f), UiPalette.Splash, Icons.Rounded).RaycastTarget = false;
        UiKit.Icon("Star", t, new Vector2(0f, 200f), 340f, Icons.Star, UiPalette.Gold);
        UiKit.Label("Pitch", t, new Vector2(0f, -60f), new Vector2(820f, 120f), "Your ad here", 84f);
        UiKit.Image("Clock", t, new Vector2(0f, -330f), new Vector2(220f), UiPalette.Card, Icons.Circle).RaycastTarget = false;
        overlay.m_CountdownText = UiKit.Label("Countdown", t, new Vector2(0f, -324f), new Vector2(220f), "5", 110f, UiPalette.Splash, outline: false);
        // No click handler and no text are passed. Make returns the button but not its label, so
        // the label is added by hand below to keep a reference to it in m_CloseText.
        overlay.m_CloseButton = ButtonKit.Make("CloseBtn", t, new Vector2(330f, 760f), new Vector2(300f, 120f), UiPalette.Pill, null);
        overlay.m_CloseText = UiKit.Label("Text", overlay.m_CloseButton.Transform, new Vector2(-30f, 4f), new Vector2(200f, 120f), "SKIP", 52f);
        UiKit.Icon("Cross", overlay.m_CloseButton.Transform, new Vector2(90f, 2f), 56f, Icons.Cross);
        overlay.m_Container = container.SceneObject;
        // Only the container goes inactive; the component sits on its sibling, which is left
        // active while the ad is hidden.
        container.SceneObject.SetActive(false);
        return overlay;
    }
}
