using Pinwick.Core.UI;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>
/// Marks the button a screen is about (play, PLAY!, collect, continue, resume): Space or Enter presses the marked
/// button that is shown, can be pressed and lies in front of everything else at its centre.
/// </summary>
public sealed class MainButton : Behaviour
{
    public Button? m_Button;

    private static readonly SceneComponents<MainButton> All = new();

    private static InputSystem Input => World.GetSystem<InputSystem>();

    /// <summary>Only the first marked button of the scene reads the keys, so one key press presses one button.</summary>
    protected override void OnFrame()
    {
        if (!ReferenceEquals(All.FirstActive(), this)) return;
        if (Input.WasKeyPressed(Key.Space) || Input.WasKeyPressed(Key.Enter)) PressFront();
    }

    /// <summary>Presses the marked button in front, if one is; true when one was pressed.</summary>
    public static bool PressFront()
    {
        var ui = World.FindSystem<UISystem>();
        if (ui is null) return false;
        var marks = All.All;
        for (int i = 0; i < marks.Count; i++)
        {
            var button = marks[i].m_Button;
            if (button == null || !button.IsInteractable) continue;
            var centre = RectTransform.Of(button.SceneObject).ScreenRect.Center;
            if (!ReferenceEquals(ui.PickReceiver(centre), button)) continue;
            if (button is CoreButton core && core.m_ClickFeedback != null) core.m_ClickFeedback.PlayFeedbacks();
            button.onClick?.Invoke();
            return true;
        }
        return false;
    }
}
