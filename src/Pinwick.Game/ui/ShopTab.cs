using Pinwick.Core.UI;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>A tab of the shop: its content shown or hidden as a whole, with optional feedbacks.</summary>
public class ShopTab : Behaviour
{
    public SceneObject? m_Container;
    public CoreButton? m_Button;
    public FeedbackPlayer? m_BtnShowFeedback;
    public FeedbackPlayer? m_BtnHideFeedback;

    public bool m_IsActive => m_Container != null && m_Container.ActiveSelf;

    public virtual void Show()
    {
        if (m_Container != null) m_Container.SetActive(true);
        if (m_BtnShowFeedback != null) m_BtnShowFeedback.PlayFeedbacks();
    }

    public virtual void Hide()
    {
        if (m_Container != null) m_Container.SetActive(false);
        if (m_BtnHideFeedback != null) m_BtnHideFeedback.PlayFeedbacks();
    }
}
