using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What the golf and skee-ball balls share: active 0.2 s after they appear, which side they belong to, and being
/// taken out of play by stopping where they are.
/// </summary>
public abstract class RollingBall : Behaviour
{
    public FeedbackPlayer? m_SpawnFeedbacks;
    public FeedbackPlayer? m_DestroyFeedbacks;
    public bool m_isActive;
    public RigidBody? m_Rigidbody;
    public bool m_isPlayerBall;

    /// <summary>Below this speed a ball counts as lying still.</summary>
    public const float RestSpeed = 0.05f;

    public IEnumerator IE_Spawn()
    {
        m_Rigidbody = GetComponent<RigidBody>();
        m_SpawnFeedbacks.Play();
        yield return Wait.Seconds(0.2f);
        m_isActive = true;
    }

    /// <summary>Takes the ball out of play: it stops counting and freezes where it is.</summary>
    public void Destroy()
    {
        m_isActive = false;
        if (m_Rigidbody != null) m_Rigidbody.IsKinematic = true;
        m_DestroyFeedbacks.Play();
    }

    /// <summary>True while the ball can still move: in play, dynamic and not yet come to rest.</summary>
    public bool m_isRolling => m_isActive && m_Rigidbody != null && !m_Rigidbody.IsKinematic && m_Rigidbody.Velocity.Length() > RestSpeed;
}
