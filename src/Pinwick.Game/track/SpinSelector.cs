using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The wheel's pointer: ticks as the pegs pass it, at most once every 0.1 s.</summary>
public sealed class SpinSelector : Behaviour
{
    public const string SpinPartTag = "SpinPart";

    public FeedbackPlayer? m_SpinPartCollidedFeedbacks;
    public float m_LastCollidedTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameManager.Instance?.m_State != GameManager.State.Playing || !other.CompareTag(SpinPartTag)) return;
        if (GameTime.Time - m_LastCollidedTime <= 0.1f) return;
        m_LastCollidedTime = GameTime.Time;
        m_SpinPartCollidedFeedbacks.Play();
    }
}
