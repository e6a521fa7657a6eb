using Pinwick.Controllers;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// A runner still running at the end of its path never stopped at a finish door (its stack did not empty there).
/// The run ends at the end of the path all the same: what the stack still holds is given up and the level's
/// finish gate takes the spin, whose match then completes or fails the level; a level without one is failed.
/// </summary>
internal static class RunEnd
{
    public static void AtPathEnd(PlayerController runner)
    {
        if (!runner.m_isActive || GameManager.Instance is not { m_State: GameManager.State.Playing } manager) return;
        Logger.Log("PlayerController", $"The runner reached the end of the path with {runner.GetTickesTotalCount()} tickets; the run ends there.");
        foreach (var ticket in runner.m_Tickets.ToArray()) runner.RemoveTicket(ticket);
        var finish = LevelManager.Instance?.m_SpinGates.FindLast(g => EngineObject.Alive(g) && g.m_isFinishGate);
        if (finish is null)
        {
            runner.Deactive();
            manager.FailLevel();
            return;
        }
        SpinDoorFeed.FinishGateCamera(finish);
        SpinDoorFeed.StopForSpin(runner, finish);
    }
}
