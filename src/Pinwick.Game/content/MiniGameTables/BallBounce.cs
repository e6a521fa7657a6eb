using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Plays the ball's bounce (a clang on the rim or the board) when it strikes something solid.</summary>
public sealed class BallBounce : Behaviour
{
    /// <summary>Contacts closer together than this are one bounce.</summary>
    private const float Gap = 0.15f;

    public FeedbackPlayer? m_BounceFeedbacks;

    private float _last = float.NegativeInfinity;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GameTime.Time - _last < Gap || m_BounceFeedbacks == null) return;
        _last = GameTime.Time;
        m_BounceFeedbacks.PlayFeedbacks();
    }
}
