using Pinwick.Engine;

namespace Pinwick.Core.UI;

/// <summary>
/// A full-screen panel that counts as shown or hidden; how it appears and disappears is entirely its two feedback
/// players. The node's first child is the content: it starts switched off and only the feedbacks bring it in and out.
/// </summary>
public abstract class Screen<T> : SingletonComponent<T> where T : Behaviour
{
    public enum State
    {
        Shown = 0,
        Hidden = 1,
    }

    public State m_State = State.Hidden;
    public FeedbackPlayer? m_ShowFeedback;
    public FeedbackPlayer? m_HideFeedback;

    protected override void OnCreated()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(false);
        if (m_ShowFeedback != null) m_ShowFeedback.Initialise();
        if (m_HideFeedback != null) m_HideFeedback.Initialise();
        base.OnCreated();
    }

    protected override void OnBeforeFirstFrame()
    {
        if (m_State == State.Hidden) Hide();
    }

    /// <summary>Shows the screen unless it is shown already.</summary>
    public virtual void Show()
    {
        if (m_State == State.Shown) return;
        m_State = State.Shown;
        // a hide still running (its delayed switch-off) must not end the screen that is now shown
        if (m_HideFeedback != null) m_HideFeedback.StopFeedbacks();
        if (m_ShowFeedback != null) m_ShowFeedback.PlayFeedbacks();
    }

    /// <summary>Hides the screen; a hidden screen plays its hide feedback again.</summary>
    public virtual void Hide()
    {
        m_State = State.Hidden;
        if (m_ShowFeedback != null) m_ShowFeedback.StopFeedbacks();
        if (m_HideFeedback != null) m_HideFeedback.PlayFeedbacks();
    }
}
