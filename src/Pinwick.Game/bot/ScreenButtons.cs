using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Bot;

/// <summary>Finds the interface's buttons by the handler they call and where a finger must touch to press them.</summary>
public static class ScreenButtons
{
    private static readonly SceneComponents<Button> Buttons = new();

    /// <summary>A screen point that presses an interactable button calling <paramref name="handler"/>, if one is shown.</summary>
    public static Vector2? Find(string handler)
    {
        var ui = World.FindSystem<UISystem>();
        if (ui is null) return null;
        var buttons = Buttons.All;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsInteractable || !Calls(button, handler)) continue;
            var point = TouchPoint(ui, button);
            if (point is not null) return point;
        }
        return null;
    }

    /// <summary>True when no interface control takes a touch at <paramref name="point"/>.</summary>
    public static bool IsFree(Vector2 point) => World.FindSystem<UISystem>()?.PickReceiver(point) is null;

    private static bool Calls(Button button, string handler)
    {
        foreach (var call in Delegate.EnumerateInvocationList(button.onClick))
            if (call.Method.Name == handler) return true;
        return false;
    }

    /// <summary>The rectangle's centre, or another point of a 3 × 3 grid inside it, where the button is in front.</summary>
    private static Vector2? TouchPoint(UISystem ui, Button button)
    {
        var rect = RectTransform.Of(button.SceneObject).ScreenRect;
        foreach (var (u, v) in Grid)
        {
            var point = rect.Min + rect.Size * new Vector2(u, v);
            if (ReferenceEquals(ui.PickReceiver(point), button)) return point;
        }
        return null;
    }

    private static readonly (float, float)[] Grid =
        [(0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.25f, 0.25f), (0.75f, 0.75f), (0.25f, 0.75f), (0.75f, 0.25f)];
}
