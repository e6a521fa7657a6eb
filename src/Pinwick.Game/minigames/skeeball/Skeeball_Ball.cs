using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// One skee-ball ball: it knocks against the holes' rims and scores for its own side when it drops into a hole,
/// whoever's turn it is.
/// </summary>
public sealed class Skeeball_Ball : RollingBall
{
    public const string RimTag = "Skeeball_Hole";
    public const string HoopTag = "Skeeball_Hoop";

    public MiniGame_Skeeball? m_MiniGame_Skeeball;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!MayScore || !collision.Collider.CompareTag(RimTag)) return;
        HoleOf(collision.Collider)?.m_ImpactBallFeedbacks.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MayScore || !other.CompareTag(HoopTag) || HoleOf(other) is not { } hole) return;
        Destroy();
        hole.m_BasketFeedbacks.Play();
        Skeeball_Roller? owner = m_isPlayerBall ? m_MiniGame_Skeeball!.m_Skeeball_PlayerController : m_MiniGame_Skeeball!.m_Skeeball_RivalController;
        if (owner == null) return;
        owner.Basket(hole.m_Score);
        owner.m_Balls.Remove(this);
    }

    private bool MayScore =>
        m_isActive && m_MiniGame_Skeeball != null && m_MiniGame_Skeeball.m_isActive
        && GameManager.Instance is { m_State: GameManager.State.Playing };

    private static Skeeball_Hole? HoleOf(Collider collider) => collider.GetComponent<PathFinder>()?.Target<Skeeball_Hole>();
}
