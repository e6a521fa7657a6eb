using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The object templates of the track, built from primitives with their authored values.</summary>
public static class Prefabs
{
    /// <summary>Height of the ticket chain above the track.</summary>
    public const float ChainHeight = 0.9f;

    /// <summary>Where the next ticket of the chain sits, ahead of a ticket.</summary>
    public static readonly Vector3 NextTicketOffset = new(0f, 0f, 1.05f);

    /// <summary>How many tickets each of the six loot stack models shows.</summary>
    public static readonly int[] StackSizes = [1, 3, 6, 10, 15, 22];

    public static readonly Prefab Ticket = new("Ticket", BuildTicket);

    public static readonly IReadOnlyList<Prefab> TicketStacks =
        StackSizes.Select(n => new Prefab($"TicketStack{n}", () => TicketModel.Pile($"TicketStack{n}", n))).ToArray();

    /// <summary>
    /// A stack ticket: kinematic while it follows, a trigger tagged "Loot" that points at itself, a ticket's
    /// collision checker, a thin solid slab so a dropped ticket lands on the track (off in the stack), and its next follow point.
    /// </summary>
    private static SceneObject BuildTicket()
    {
        var root = new SceneObject("Ticket");
        var ticket = root.AddComponent<Ticket>();
        ticket.m_FollowStiffness = 40f;
        ticket.m_ConvertLootDelay = 0.5f;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // heavy enough that the knock-off impulse tosses it a few units, with drag so it settles near the runner
        body.Mass = 8f;
        body.Drag = 1f;
        Shapes.Trigger(root, CollisionChecker.LootTag, Vector3.Zero, new Vector3(0.9f, 0.6f, 1.1f), ticket);
        root.AddComponent<CollisionChecker>().m_isTicket = true;
        root.Layer = TicketLayers.Loose;
        var solid = new SceneObject("Solid", root.Transform) { Layer = TicketLayers.Slab }.AddComponent<BoxCollider>();
        solid.Size = TicketModel.Size;
        solid.Enabled = false;
        ticket.m_LandingSlab = solid;
        var model = Shapes.Point(root.Transform, "Model", Vector3.Zero);
        TicketModel.Slab(model, Vector3.Zero);
        ticket.m_NextTicketFollowPos = Shapes.Point(root.Transform, "NextTicketFollowPos", NextTicketOffset);
        ticket.m_HoseEffectFeedbacks = Shapes.Pulse(root.Transform, "HoseFx", model, 1.35f, 0.15f);
        ticket.m_CollectFeedbacks = Shapes.Pulse(root.Transform, "CollectFx", model, 1.5f, 0.25f);
        TrackSounds.Loot(ticket.m_CollectFeedbacks);
        return root;
    }
}
