using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>Knocks the touching stack ticket and every ticket behind it off the stack; once only when so authored.</summary>
public sealed class Obstacle : Behaviour
{
    public bool m_ImpactDeactive;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ImpactFeedbacks;
    public bool m_isImpact;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup() => m_SetupFeedbacks.Play();

    public void Impact(Ticket _ticket)
    {
        if (m_ImpactDeactive) m_isImpact = true;
        LevelManager.Instance?.m_PlayerController?.DecreaseTicket(_ticket);
        m_ImpactFeedbacks.Play();
    }
}
