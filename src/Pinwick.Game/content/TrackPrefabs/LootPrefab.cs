/*
 * Turns the given transform's own scene object into a ticket pickup: a Loot with its amount, a
 * tagged trigger, and a collect effect that hides the visuals when it plays.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>Tickets lying on the track: one ticket, or a stack shown by one of six piles.</summary>
public static class LootPrefab
{
    public static Loot Build(Transform at, int count)
    {
        var loot = at.SceneObject.AddComponent<Loot>();
        // A count of 1 or less is treated as a single ticket, and the same test further down
        // leaves out its "+" label.
        loot.m_isMultiple = count > 1;
        loot.m_IncreaseValue = count;
        loot.m_TicketStacks = Prefabs.TicketStacks.ToList();
        var mesh = Shapes.Point(at, "MeshPlaceholder", Vector3.Zero);
        TicketModel.Slab(mesh, new Vector3(0f, TicketModel.Size.Y * 0.5f, 0f), 20f);
        loot.m_MeshPlaceholder = mesh;
        Shapes.Trigger(at.SceneObject, CollisionChecker.LootTag, new Vector3(0f, 1f, 0f), new Vector3(2f, 2.5f, 2f), loot);
        loot.m_CollectFeedbacks = Shapes.Fx(at, "CollectFx");
        TrackSounds.Loot(loot.m_CollectFeedbacks);
        HideOnCollect(loot, mesh.SceneObject);
        if (count > 1) HideOnCollect(loot, Shapes.Label(at, "Count", new Vector3(0f, 2.2f, 0f), "+" + count, 0.8f, Palette.TicketStripe).SceneObject);
        return loot;
    }

    private static void HideOnCollect(Loot loot, SceneObject target)
    {
        // m_CollectFeedbacks must be set before this call, which the ! relies on. Each call adds
        // another SetActiveFeedback to that one effect, so the slab and the label are hidden by
        // the same player.
        var hide = loot.m_CollectFeedbacks!.SceneObject.AddComponent<SetActiveFeedback>();
        hide.TargetObject = target;
        hide.StateOnPlay = SetActiveFeedback.States.SetInactive;
    }
}
