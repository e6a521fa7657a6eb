/*
 * Pays a ticket machine out of the runner's stack through TicketMatic.TicketAccepted, which
 * ignores tickets once its price is met, so the whole tail can be offered without counting first.
 */
using Pinwick.Controllers;
using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>A stack ticket meeting a ticket machine: it offers itself and every ticket behind it.</summary>
internal static class TicketMaticFeed
{
    public static void Feed(PlayerController runner, Ticket ticket, TicketMatic? machine)
    {
        if (machine is null) return;
        if (!runner.IsLastTicket(ticket))
        {
            foreach (var t in runner.GetNextTickets(ticket))
            {
                if (!t.m_isActive) continue;
                machine.TicketAccepted(t);
                Logger.Log("TicketMatic", "Multiple Ticket!");
            }
            // Followers are reset once, after the loop has handed over its tickets, not after each
            // removal.
            runner.ResetTicketsFollowers();
        }
        else if (ticket.m_isActive)
        {
            machine.TicketAccepted(ticket);
            Logger.Log("TicketMatic", "Last Ticket!");
        }
    }
}
