using Pinwick.Core.UI;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Content.Screens;

/// <summary>What a built screen offers its builder: the screen, and the body its widgets go in.</summary>
public sealed record ScreenParts<T>(T Screen, RectTransform Body) where T : Screen<T>;

/// <summary>
/// Builds a full-screen panel: the root with its screen component, the content node as first child (an optional dim
/// backdrop behind a body), and the show and hide feedbacks that bring the content in and out.
/// </summary>
public static class ScreenKit
{
    /// <param name="backdropFade">Seconds the backdrop takes to fade in; 0 covers what is behind at once.</param>
    public static ScreenParts<T> Build<T>(string name, Transform screens, Color? backdrop = null, float backdropFade = FeedbackKit.ShowDuration) where T : Screen<T>, new()
    {
        var root = UiKit.Stretch(name, screens);
        var content = UiKit.Stretch("Content", root.Transform);
        Image? dim = null;
        if (backdrop is { } color)
        {
            dim = UiKit.Stretch("Backdrop", content.Transform).SceneObject.AddComponent<Image>();
            dim.Color = color;
        }
        var body = UiKit.Stretch("Body", content.Transform);
        var screen = root.SceneObject.AddComponent<T>();
        screen.m_ShowFeedback = FeedbackKit.ScreenShow(root.Transform, content.SceneObject, body, dim, backdropFade);
        screen.m_HideFeedback = FeedbackKit.ScreenHide(root.Transform, content.SceneObject, body, dim);
        return new ScreenParts<T>(screen, body);
    }
}
