using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Where the bot wants the runner across the track: through the better side of the next gate pair, clear of the
/// next obstacle, into a ticket machine it can pay for (away from one it cannot), else towards loot.
/// Positions across the track are the runner's follower offsets.
/// </summary>
public sealed class Steering
{
    /// <summary>How far ahead objects are looked at, in metres.</summary>
    public float m_LookAhead = 32f;

    /// <summary>Extra room kept beside an obstacle.</summary>
    public float m_Clearance = 1.4f;

    /// <summary>The machine kinds whose machine starts a match when the runner reaches it unlocked.</summary>
    private static readonly MiniGame.MiniGameName[] MachineGames =
        [MiniGame.MiniGameName.Airhockey, MiniGame.MiniGameName.Basketball, MiniGame.MiniGameName.Pong, MiniGame.MiniGameName.Skeeball];

    /// <summary>The offset to steer towards, or null to keep the line.</summary>
    public float? Target(PlayerController runner)
    {
        var offset = runner.m_SplineController!.Offset;
        var nearest = Ahead(runner).OrderBy(t => t.Distance).FirstOrDefault(t => t.Want(offset) is not null);
        return nearest.Want?.Invoke(offset);
    }

    private readonly record struct Thing(float Distance, Func<float, float?> Want);

    private Scene? _scene;
    private List<Gate> _gates = new();
    private List<Obstacle> _obstacles = new();
    private List<TicketMatic> _machines = new();
    private List<Loot> _loots = new();

    /// <summary>The level's track objects, looked up once per level scene.</summary>
    private void Refresh()
    {
        if (SceneManager.ActiveScene == _scene) return;
        _scene = SceneManager.ActiveScene;
        _gates = SceneObject.FindAll<Gate>();
        _obstacles = SceneObject.FindAll<Obstacle>();
        _machines = SceneObject.FindAll<TicketMatic>();
        _loots = SceneObject.FindAll<Loot>();
    }

    private IEnumerable<Thing> Ahead(PlayerController runner)
    {
        Refresh();
        foreach (var gate in _gates.Where(g => g))
            if (!gate.m_isCollected && Place(runner, gate.Transform.Position) is { } at) yield return new Thing(at.Distance, _ => Side(runner, gate));
        foreach (var obstacle in _obstacles.Where(x => x))
            if (!obstacle.m_isImpact && Place(runner, obstacle.Transform.Position) is { } at) yield return new Thing(at.Distance, o => Dodge(o, at.Offset, Width(obstacle)));
        foreach (var machine in _machines.Where(x => x))
            if (Place(runner, machine.Transform.Position) is { } at) yield return new Thing(at.Distance, o => ToMachine(runner, machine, o, at.Offset));
        foreach (var loot in _loots.Where(x => x))
            if (!loot.m_isCollected && Place(runner, loot.Transform.Position) is { } at) yield return new Thing(at.Distance + 8f, _ => at.Offset);
    }

    /// <summary>
    /// Distance ahead along the path and offset across it of a point, measured from the runner's place on the path;
    /// null when the point is behind or too far.
    /// </summary>
    private (float Distance, float Offset)? Place(PlayerController runner, Vector3 point)
    {
        var follower = runner.m_SplineController!;
        var path = follower.PathSample;
        var delta = point - path.Position;
        float ahead = Vector3.Dot(delta, path.Tangent);
        if (ahead < 0.5f || ahead > m_LookAhead) return null;
        float angle = follower.OffsetAngle * MathUtil.Deg2Rad;
        var side = path.Right * MathF.Cos(angle) + path.Up * MathF.Sin(angle);
        return (ahead, Vector3.Dot(delta, side));
    }

    private float? Side(PlayerController runner, Gate gate)
    {
        float half = Content.TrackScenery.PlatformWidth * 0.25f;
        bool left = gate.m_LeftGateIncreaseValue >= gate.m_RightGateIncreaseValue;
        return Place(runner, gate.Transform.TransformPoint(new Vector3(left ? -half : half, 0f, 0f)))?.Offset;
    }

    private float? Dodge(float offset, float at, float width)
    {
        float room = width * 0.5f + m_Clearance;
        if (MathF.Abs(offset - at) >= room) return null;
        return offset >= at ? at + room : at - room;
    }

    private static float Width(Obstacle obstacle) =>
        obstacle.GetComponent<BoxCollider>() is { } box ? box.Size.X * obstacle.Transform.LossyScale.X : 3f;

    /// <summary>Into a machine that is open or that the stack can pay for; beside one it cannot.</summary>
    private float? ToMachine(PlayerController runner, TicketMatic machine, float offset, float at)
    {
        bool started = machine.m_AcceptedTicketCount >= machine.m_RequiredTicketCount && !machine.m_isUnLock;
        if (started || machine.m_MiniGame is not { } game || !MachineGames.Contains(game.m_MiniGameName)) return Dodge(offset, at, 3f);
        int missing = machine.m_RequiredTicketCount - machine.m_AcceptedTicketCount;
        if (machine.m_isUnLock || runner.GetTickesTotalCount() >= missing) return at;
        return Dodge(offset, at, 3f);
    }
}
