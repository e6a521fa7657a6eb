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

    private readonly SceneComponents<Gate> _gates = new();
    private readonly SceneComponents<Obstacle> _obstacles = new();
    private readonly SceneComponents<TicketMatic> _machines = new();
    private readonly SceneComponents<Loot> _loots = new();

    private float _nearest;
    private float? _want;

    /// <summary>
    /// The offset to steer towards, or null to keep the line: what the nearest shown object ahead that wants a
    /// change asks for (loot counts as eight metres further than it is).
    /// </summary>
    public float? Target(PlayerController runner)
    {
        var offset = runner.m_SplineController!.Offset;
        _nearest = float.MaxValue;
        _want = null;
        foreach (var gate in _gates.All)
            if (gate.IsActiveAndEnabled && !gate.m_isCollected && Closer(runner, gate) is { } at) Consider(at.Distance, Side(runner, gate));
        foreach (var obstacle in _obstacles.All)
            if (obstacle.IsActiveAndEnabled && !obstacle.m_isImpact && Closer(runner, obstacle) is { } at) Consider(at.Distance, Dodge(offset, at.Offset, Width(obstacle)));
        foreach (var machine in _machines.All)
            if (machine.IsActiveAndEnabled && Closer(runner, machine) is { } at) Consider(at.Distance, ToMachine(runner, machine, offset, at.Offset));
        foreach (var loot in _loots.All)
            if (loot.IsActiveAndEnabled && !loot.m_isCollected && Closer(runner, loot, 8f) is { } at) Consider(at.Distance + 8f, at.Offset);
        return _want;
    }

    /// <summary>The object's place when it is ahead and, counted <paramref name="extra"/> metres further, nearer than the best so far.</summary>
    private (float Distance, float Offset)? Closer(PlayerController runner, Component thing, float extra = 0f) =>
        Place(runner, thing.Transform.Position) is { } at && at.Distance + extra < _nearest ? at : null;

    private void Consider(float distance, float? want)
    {
        if (want is null) return;
        _nearest = distance;
        _want = want;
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
