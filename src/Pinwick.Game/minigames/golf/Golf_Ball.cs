using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// One golf ball: it drops into the hole when it enters the hole's volume. A player's ball must also be slower than
/// the match's limit; a rival's counts at any speed.
/// </summary>
public sealed class Golf_Ball : RollingBall
{
    public const string HoleTag = "Golf_Hole";

    public MiniGame_Golf? m_MiniGame_Golf;

    protected override void OnTriggerEnter(Collider other)
    {
        var match = m_MiniGame_Golf;
        if (match == null || !match.m_isActive || !m_isActive || !other.CompareTag(HoleTag)) return;
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        if (m_isPlayerBall && m_Rigidbody != null && m_Rigidbody.Velocity.Length() >= match.m_HoledMaxVelocity) return;
        var hole = other.GetComponent<PathFinder>()?.Target<Golf_Hole>();
        if (hole == null) return;
        Destroy();
        hole.m_HoledFeedbacks.Play();
        Golf_Golfer? owner = m_isPlayerBall ? match.m_Golf_PlayerController : match.m_Golf_AIController;
        owner?.Holed(hole.m_Score);
    }
}
