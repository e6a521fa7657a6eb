using System.Numerics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Clears a table's stage when its match starts: tickets lying loose near it (dropped ones and track loot) are
/// taken away, and a finish tower in sight behind it is put out of view, so nothing hides the player's side.
/// </summary>
public static class MatchStage
{
    /// <summary>How far from the table's centre loose tickets are cleared.</summary>
    public const float ClearRadius = 14f;

    /// <summary>How far behind the table a finish tower still shows through it.</summary>
    public const float TowerRadius = 80f;

    public static void Clear(MiniGame game)
    {
        var centre = game.Transform.Position;
        foreach (var loot in SceneObject.FindAll<Loot>()) RemoveNear(loot.SceneObject, centre, ClearRadius);
        if (LevelManager.Instance?.m_LootsPlaceholder is { } loose)
            foreach (var ticket in loose.GetComponentsInChildren<Ticket>()) RemoveNear(ticket.SceneObject, centre, ClearRadius);
        foreach (var tower in SceneObject.FindAll<FinishController>())
            if (Near(tower.SceneObject, centre, TowerRadius)) tower.SceneObject.SetActive(false);
    }

    private static void RemoveNear(SceneObject obj, Vector3 centre, float radius)
    {
        if (Near(obj, centre, radius)) World.Destroy(obj);
    }

    private static bool Near(SceneObject obj, Vector3 centre, float radius)
    {
        var d = obj.Transform.Position - centre;
        return d.X * d.X + d.Z * d.Z <= radius * radius;
    }
}
