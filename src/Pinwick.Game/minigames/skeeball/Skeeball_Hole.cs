using System.Globalization;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>A scoring hole of the alley: its points, the label that shows them, and its effects.</summary>
public sealed class Skeeball_Hole : Behaviour
{
    public int m_Score = 25;
    public WorldLabel? m_ScoreText;
    public FeedbackPlayer? m_ImpactBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;

    protected override void OnBeforeFirstFrame()
    {
        if (m_ScoreText != null) m_ScoreText.Text = m_Score.ToString(CultureInfo.InvariantCulture);
    }

    public void ImpactBall() => m_ImpactBallFeedbacks.Play();

    public void Basket() => m_BasketFeedbacks.Play();
}
