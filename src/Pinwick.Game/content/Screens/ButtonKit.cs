using System.Numerics;
using Pinwick.Core.UI;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>Buttons of the interface: a rounded face with a darker edge, bold text, an optional icon, a click feedback.</summary>
public static class ButtonKit
{
    /// <summary>A button whose centre sits <paramref name="position"/> from its parent's centre.</summary>
    public static CoreButton Make(string name, Transform parent, Vector2 position, Vector2 size, Color color, Action? onClick, string text = "", float fontSize = 64f, string? icon = null)
    {
        var face = UiKit.Image(name, parent, position, size, color, Icons.Button);
        var button = face.SceneObject.AddComponent<CoreButton>();
        button.Colors = UiPalette.ButtonColors;
        button.onClick = onClick;
        button.m_ClickFeedback = FeedbackKit.Click(face.Transform);
        float iconSize = Math.Min(size.Y * 0.55f, 110f);
        float textShift = icon is null ? 0f : iconSize * 0.45f;
        if (icon is not null) UiKit.Icon("Icon", face.Transform, new Vector2(-TextWidth(text, fontSize) * 0.5f - iconSize * 0.25f, 6f), iconSize, icon);
        if (text.Length > 0) UiKit.Label("Text", face.Transform, new Vector2(textShift, 6f), new Vector2(size.X - 20f, size.Y), text, fontSize);
        return button;
    }

    /// <summary>Marks the screen's main button, which Space and Enter press.</summary>
    public static void Main(Engine.UI.Button button) => button.SceneObject.AddComponent<MainButton>().m_Button = button;

    /// <summary>Wraps the button's place in a breathing holder, so the pulse and the click squash do not fight.</summary>
    public static Transform PulseHolder(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var holder = UiKit.Rect(name, parent, position, size);
        holder.SceneObject.AddComponent<UIPulse>();
        return holder.Transform;
    }

    /// <summary>A rough width of bold text, for placing an icon beside a centred label.</summary>
    public static float TextWidth(string text, float fontSize) => text.Length * fontSize * 0.62f;
}
