using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Plays its feedbacks when something strikes its object's body harder than a touch (a racket hitting the disk).</summary>
public sealed class ContactFx : Behaviour
{
    public FeedbackPlayer? m_Feedbacks;

    /// <summary>Slowest relative speed, in metres per second, that counts as a strike.</summary>
    public float m_MinSpeed = 0.5f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (m_Feedbacks != null && collision.RelativeVelocity.LengthSquared() >= m_MinSpeed * m_MinSpeed) m_Feedbacks.PlayFeedbacks();
    }
}
