using System.Collections;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// A ball, ring or disk of a match: it fetches its body and appears, counts 0.2 s later, and is taken out of play by
/// stopping where it is (its object stays in the scene).
/// </summary>
public abstract class MatchBall : Behaviour
{
    public FeedbackPlayer? m_SpawnFeedbacks;
    public FeedbackPlayer? m_DestroyFeedbacks;
    public bool m_isActive;
    public RigidBody? m_Rigidbody;

    public IEnumerator IE_Spawn()
    {
        m_Rigidbody = GetComponent<RigidBody>();
        m_SpawnFeedbacks.Play();
        yield return Wait.Seconds(0.2f);
        m_isActive = true;
    }

    /// <summary>Takes the ball out of play where it is.</summary>
    public void Destroy()
    {
        m_isActive = false;
        if (m_Rigidbody != null) m_Rigidbody.IsKinematic = true;
        m_DestroyFeedbacks.Play();
    }

    /// <summary>Its contacts count only while it is in play and the level is being played.</summary>
    protected bool InPlay => m_isActive && GameManager.Instance is { m_State: GameManager.State.Playing };
}
