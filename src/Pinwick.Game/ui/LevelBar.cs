using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The level label: "Level N" for the level being played, written each time the bar is switched on or asked to refresh.</summary>
public sealed class LevelBar : Behaviour
{
    public TextLabel? m_LevelText;
    public FeedbackPlayer? m_ShowFeedback;

    protected override void OnCreated()
    {
        if (m_ShowFeedback != null) m_ShowFeedback.Initialise();
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>Writes the level being played into the label.</summary>
    public void Refresh()
    {
        if (m_LevelText != null) m_LevelText.Text = "Level " + (GameManager.m_CurrentLevelIndex + 1);
    }

    protected override void OnDisabled()
    {
        if (m_ShowFeedback != null) m_ShowFeedback.ResetFeedbacks();
    }
}
