/*
 * Counts the tickets fed to one door and turns each into wheel growth. SpinGate deals the door its
 * game and gate, Setup zeroes the count before the first frame, and SpinDoorFeed calls
 * TicketAccepted once per ticket.
 */
using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>One door of a spin gate: takes stack tickets for its mini-game and grows its wedge on every wheel.</summary>
public sealed class SpinDoor : Behaviour
{
    public WorldLabel? m_Image;
    public WorldLabel? m_TotalAcceptedText;
    public GlowBillboard? m_GlowFx;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_TicketAcceptedFeedbacks;
    public int m_AcceptedTicketCount;
    public MiniGameData? m_MiniGameData;
    public SpinGate? m_SpinGate;

    /// <summary>The door's panel, tinted with its game's chart colour.</summary>
    public ShapeRenderer? m_Panel;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        m_AcceptedTicketCount = 0;
        UpdateLabel();
        m_SetupFeedbacks.Play();
    }

    public void TicketAccepted(Ticket _ticket)
    {
        var level = LevelManager.Instance;
        var runner = level?.m_PlayerController;
        m_AcceptedTicketCount++;
        if (Alive(runner))
        {
            runner!.m_TotalInDoorTicketsCount++;
            // Shortens the runner's stack and destroys the ticket's object, so a caller feeding
            // several must loop over a copy of the list, as SpinDoorFeed.Straggle does.
            runner.RemoveTicket(_ticket);
        }
        // A door without a game still takes tickets but grows no wedge.
        if (Alive(m_MiniGameData) && level is not null)
            foreach (var gate in level.m_SpinGates) gate.IncreaseChartDataValue(m_MiniGameData!);
        UpdateLabel();
        m_TicketAcceptedFeedbacks.Play();
    }

    /// <summary>
    /// Raises only this door's count; the stack, the runner's total and the wheels stay as they
    /// are.
    /// </summary>
    public void DebugIncrease()
    {
        m_AcceptedTicketCount++;
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        if (Alive(m_TotalAcceptedText)) m_TotalAcceptedText!.Text = m_AcceptedTicketCount.ToString(CultureInfo.InvariantCulture);
    }
}
