using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>A ticket machine as an arcade cabinet, its trigger tagged "TicketMatic" and its two hint effects.</summary>
public static class MachinePrefab
{
    public static TicketMatic Build(Transform at)
    {
        var machine = at.SceneObject.AddComponent<TicketMatic>();
        var parts = CabinetModel.Build(at);
        machine.m_MiniGameTitleText = parts.Title;
        machine.m_RemainingTicketText = parts.Progress;
        Shapes.Trigger(at.SceneObject, CollisionChecker.TicketMaticTag, new Vector3(0f, 1.8f, 0f), new Vector3(2.8f, 3.6f, 2.2f), machine);
        machine.m_TicketAcceptedFeedbacks = Shapes.Pulse(at, "AcceptedFx", parts.Progress.Transform, 1.3f, 0.12f);
        machine.m_SuccessFeedbacks = Shapes.Pulse(at, "SuccessFx", at, 1.1f, 0.4f);
        TrackSounds.MachineFeed(machine.m_TicketAcceptedFeedbacks);
        TrackSounds.MachineUnlocked(machine.m_SuccessFeedbacks);
        machine.m_GoRightFeedbacks = Hint(at, "GoRightFx", ">>>");
        machine.m_GoLeftFeedbacks = Hint(at, "GoLeftFx", "<<<");
        return machine;
    }

    /// <summary>An arrow label over the cabinet, shown for a few seconds when the neighbour is unlocked.</summary>
    private static FeedbackPlayer Hint(Transform at, string name, string arrow)
    {
        var label = Shapes.Label(at, name + "Arrow", new Vector3(0f, 5.4f, -0.3f), arrow, 1f, Palette.Peg);
        label.SceneObject.SetActive(false);
        var player = Shapes.Fx(at, name);
        var show = player.SceneObject.AddComponent<SetActiveFeedback>();
        show.TargetObject = label.SceneObject;
        show.StateOnPlay = SetActiveFeedback.States.SetActive;
        return player;
    }
}
