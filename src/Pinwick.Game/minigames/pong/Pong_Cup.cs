using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>One cup on the table: in play until a ball drops into it, which scores it once.</summary>
public sealed class Pong_Cup : Behaviour
{
    /// <summary>The cup's solid walls and its inner volume.</summary>
    public const string CupTag = "Pong_Cup";
    public const string HoopTag = "Pong_Hoop";

    public FeedbackPlayer? m_ImpactBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;
    public bool m_isActive;

    protected override void OnBeforeFirstFrame() => m_isActive = true;

    public void ImpactBall() => m_ImpactBallFeedbacks.Play();

    /// <summary>A ball dropped in: the cup leaves play.</summary>
    public void Basket()
    {
        m_isActive = false;
        m_BasketFeedbacks.Play();
    }

    /// <summary>The cup a tagged collider belongs to, through its path-finder link.</summary>
    public static Pong_Cup? Of(Collider collider) => collider.GetComponent<PathFinder>()?.Target<Pong_Cup>();
}
