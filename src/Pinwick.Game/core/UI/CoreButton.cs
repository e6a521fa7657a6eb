using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Core.UI;

/// <summary>
/// The interface's button: every state change tints all graphics of the button and below it to the state's colour
/// at once, and a release of a press that began on it plays the click feedback, wherever the finger lifts.
/// </summary>
public class CoreButton : Button, IPointerReceiver
{
    public enum Type
    {
        Default = 0,
        Outlined = 1,
        Shadowed = 2,
        Transparent = 3,
    }

    public FeedbackPlayer? m_ClickFeedback;
    public Graphic? m_Inline;
    public Graphic? m_Outline;
    public Graphic? m_Shadow;
    public Type m_Type;
    public Color m_OutlineColor = Color.White;
    public Color m_InlineColor = Color.White;
    public Color m_ShadowColor = Color.Black;
    public Vector2 m_ShadowDistance = new(0f, -8f);

    protected override void OnStateTransition(SelectionState state, bool instant)
    {
        base.OnStateTransition(state, instant);
        ApplyState(Colors.For(state));
    }

    /// <summary>Tints every graphic of the button's hierarchy to <paramref name="_color"/> at once, alpha included.</summary>
    public void ApplyState(Color _color)
    {
        foreach (var graphic in GetComponentsInChildren<Graphic>(true)) graphic.CrossFadeTint(_color, 0f, true);
    }

    public void NormalState() => ApplyState(Colors.Normal);

    public void HighLightState() => ApplyState(Colors.Highlighted);

    public void PressState() => ApplyState(Colors.Pressed);

    public void SelectState() => ApplyState(Colors.Selected);

    public void DisableState() => ApplyState(Colors.Disabled);

    void IPointerReceiver.PointerUp(PointerEvent e)
    {
        PointerUp(e);
        if (m_ClickFeedback != null) m_ClickFeedback.PlayFeedbacks();
    }
}
