using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>One scoring cylinder of the horse-race booth: a ring landing over it moves its thrower's horse by its value.</summary>
public sealed class Horse_Cylinder : Behaviour
{
    /// <summary>The cylinder's solid post and the volume low around it that a landed ring enters.</summary>
    public const string CylinderTag = "Horse_Cylinder";

    public int m_Score;
    public FeedbackPlayer? m_ImpactBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;
    public bool m_isActive;

    protected override void OnBeforeFirstFrame() => m_isActive = true;

    public void ImpactBall() => m_ImpactBallFeedbacks.Play();

    public void Basket() => m_BasketFeedbacks.Play();

    /// <summary>The active cylinder a tagged collider belongs to, through its path-finder link.</summary>
    public static Horse_Cylinder? Of(Collider collider) =>
        collider.CompareTag(CylinderTag) && collider.GetComponent<PathFinder>()?.Target<Horse_Cylinder>() is { m_isActive: true } cylinder ? cylinder : null;
}
