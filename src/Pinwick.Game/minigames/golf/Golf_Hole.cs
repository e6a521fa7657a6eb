using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>The hole on the green: its points, the label that shows them, and its effects.</summary>
public sealed class Golf_Hole : Behaviour
{
    public int m_Score = 25;
    public WorldLabel? m_ScoreText;
    public FeedbackPlayer? m_HoledFeedbacks;
    public FeedbackPlayer? m_RePosFeedbacks;

    protected override void OnBeforeFirstFrame()
    {
        if (m_ScoreText != null) m_ScoreText.Text = m_Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Holed() => m_HoledFeedbacks.Play();
}
