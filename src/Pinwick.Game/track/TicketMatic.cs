/*
 * Counts the tickets paid into one machine and opens it once the count reaches the price given to
 * Setup. TicketAccepted moves the count: it refreshes the label, has the runner remove the ticket
 * and, on the ticket that meets the price, sets m_isUnLock and hints the neighbouring machine.
 * Setup comes first, since with a required count of 0 any ticket offered is turned away.
 */
using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// A ticket machine in front of one mini-game: swallows stack tickets until its game is paid for, then waits
/// unlocked for the runner. Filling it plays a hint on the neighbouring machine.
/// </summary>
public sealed class TicketMatic : Behaviour
{
    public MiniGame? m_MiniGame;
    public WorldLabel? m_MiniGameTitleText;
    public WorldLabel? m_RemainingTicketText;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_TicketAcceptedFeedbacks;
    public FeedbackPlayer? m_SuccessFeedbacks;
    public FeedbackPlayer? m_GoRightFeedbacks;
    public FeedbackPlayer? m_GoLeftFeedbacks;
    public bool m_isUnLock;
    public int m_RequiredTicketCount;
    public int m_AcceptedTicketCount;

    public void Setup(string _title, int _requiredTicketCount)
    {
        m_AcceptedTicketCount = 0;
        m_RequiredTicketCount = _requiredTicketCount;
        if (Alive(m_MiniGameTitleText)) m_MiniGameTitleText!.Text = _title;
        UpdateProgress();
        if (SceneObject.ActiveSelf) m_SetupFeedbacks.Play();
    }

    public void TicketAccepted(Ticket _ticket)
    {
        // A full machine returns before touching the ticket, so at 5/5 a sixth ticket is neither
        // counted nor taken from the runner.
        if (m_AcceptedTicketCount >= m_RequiredTicketCount) return;
        m_AcceptedTicketCount++;
        UpdateProgress();
        LevelManager.Instance?.m_PlayerController?.RemoveTicket(_ticket);
        m_TicketAcceptedFeedbacks.Play();
        // With a price of 3, only the third ticket gets past here, and the guard at the top keeps
        // the unlock from running again.
        if (m_AcceptedTicketCount < m_RequiredTicketCount) return;
        m_isUnLock = true;
        m_SuccessFeedbacks.Play();
        HintNeighbour();
    }

    private void HintNeighbour()
    {
        if (!Alive(m_MiniGame) || !Alive(m_MiniGame!.m_NeighborMinigame)) return;
        var neighbour = m_MiniGame.m_NeighborMinigame!.m_TicketMatic;
        if (!Alive(neighbour)) return;
        // The gate flags come from this machine's own game, while the feedback plays on the
        // neighbour's machine.
        if (m_MiniGame.m_RightGate) neighbour!.m_GoRightFeedbacks.Play();
        if (m_MiniGame.m_LeftGate) neighbour!.m_GoLeftFeedbacks.Play();
    }

    private void UpdateProgress()
    {
        if (!Alive(m_RemainingTicketText)) return;
        m_RemainingTicketText!.Text = string.Create(CultureInfo.InvariantCulture, $"{m_AcceptedTicketCount}/{m_RequiredTicketCount}");
    }
}
