using Pinwick.Controllers;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The dispatcher's rules that serve spin gates: door feed, finish-gate camera and the runner's passage.</summary>
internal static class SpinDoorFeed
{
    /// <summary>A stack ticket at a door: the door takes the tail and the runner slows down.</summary>
    public static void Feed(PlayerController runner, Ticket tail, SpinDoor? door)
    {
        if (door is null) return;
        door.TicketAccepted(tail);
        runner.SetSpeed(runner.m_InDoorSpeed);
    }

    /// <summary>The tickets still in the stack as the runner leaves a finish door: the door takes them all, then the passage.</summary>
    public static void Straggle(PlayerController runner, SpinDoor door)
    {
        foreach (var ticket in runner.m_Tickets.ToArray()) door.TicketAccepted(ticket);
        Passage(runner, door);
    }

    public static void FinishGateCamera(SpinGate gate) => LevelManager.Instance?.SelectCamera(gate.m_VCam, 1f, 0f);

    /// <summary>The runner through a door with an empty stack: a finish gate stops it for the spin, others speed it up.</summary>
    public static void Passage(PlayerController runner, SpinDoor? door)
    {
        var gate = door?.m_SpinGate;
        if (gate is null) return;
        if (gate.m_isFinishGate)
        {
            StopForSpin(runner, gate);
            return;
        }
        if (GameManager.Instance is { } manager) manager.m_LastSpinGate = gate;
        runner.SetSpeed(runner.m_Speed);
        gate.m_HideSpinWheelFeedbacks.Play();
    }

    /// <summary>The run ends at a finish gate: the runner stops and the gate's wheel waits for the swipe.</summary>
    public static void StopForSpin(PlayerController runner, SpinGate gate)
    {
        if (GameManager.Instance is { } manager) manager.m_LastSpinGate = gate;
        runner.Deactive();
        gate.m_SpinWheel?.SpinMode();
    }
}
