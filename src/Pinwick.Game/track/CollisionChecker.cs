using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The one contact dispatcher of the track, on the runner and on every stack ticket. Every rule whose condition
/// holds is applied, in the order below.
/// </summary>
public sealed class CollisionChecker : Behaviour
{
    public const string LootTag = "Loot";
    public const string GateTag = "Gate";
    public const string TicketMaticTag = "TicketMatic";
    public const string ObstacleTag = "Obstacle";
    public const string SpinDoorTag = "SpinDoor";
    public const string SpinGateCamTag = "SpinGate_Cam";
    public const string LeftGateName = "Collider_LeftGate";
    public const string RightGateName = "Collider_RightGate";

    public bool m_isPlayer;
    public bool m_isTicket;

    /// <summary>
    /// How many of this object's colliders touch each other collider. A ticket has a trigger and a solid slab, and
    /// both report the same contact; only the first touch of another collider is dispatched.
    /// </summary>
    private readonly Dictionary<Collider, int> _touching = new(ReferenceEqualityComparer.Instance);

    protected override void OnTriggerExit(Collider other)
    {
        if (!_touching.TryGetValue(other, out int n)) return;
        if (n <= 1)
        {
            _touching.Remove(other);
            if (m_isPlayer && other.Tag == SpinDoorTag) LeaveDoor(other);
        }
        else
        {
            _touching[other] = n - 1;
        }
    }

    /// <summary>
    /// The runner through a finish door while tickets that never met a door still trail it: they go into that door
    /// and the runner stops for the spin, instead of running on past the finish with the level never ending.
    /// </summary>
    private static void LeaveDoor(Collider door)
    {
        var runner = LevelManager.Instance?.m_PlayerController;
        if (GameManager.Instance?.m_State != GameManager.State.Playing || !Alive(runner) || !runner!.m_isActive) return;
        if (runner.GetTickesTotalCount() == 0) return;
        var target = door.GetComponent<PathFinder>()?.m_TargetScript?.GetComponent<SpinDoor>();
        if (target?.m_SpinGate is { m_isFinishGate: true }) SpinDoorFeed.Straggle(runner, target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int touches = _touching.GetValueOrDefault(other);
        _touching[other] = touches + 1;
        if (touches > 0) return;
        var runner = LevelManager.Instance?.m_PlayerController;
        if (GameManager.Instance?.m_State != GameManager.State.Playing || !Alive(runner) || !runner!.m_isActive) return;
        var target = other.GetComponent<PathFinder>()?.m_TargetScript;
        if (!Alive(target)) return;
        var contact = new TrackContact(runner, other.Tag, other.SceneObject.Name, target!.SceneObject, m_isTicket ? GetComponent<Ticket>() : null);
        Dispatch(contact);
    }

    private void Dispatch(TrackContact c)
    {
        // a ticket off the stack (flying, lying as loot or carried at the chain's end) acts on nothing
        if (m_isTicket && (c.Ticket is null || c.Runner.GetTicketIndex(c.Ticket) < 0)) return;
        if (c.Tag == LootTag) CollectLoot(c);
        if (c.Tag == GateTag) CollectGate(c);
        if (m_isTicket) DispatchTicket(c);
        if (m_isPlayer) DispatchRunner(c);
    }

    private static void CollectLoot(TrackContact c)
    {
        var ticket = c.Target.GetComponent<Ticket>();
        if (ticket is not null)
        {
            if (ticket.m_isLoot) ticket.Collect();
            return;
        }
        var loot = c.Target.GetComponent<Loot>();
        if (loot is not null && !loot.m_isCollected) loot.Collect();
    }

    private static void CollectGate(TrackContact c)
    {
        var gate = c.Target.GetComponent<Gate>();
        if (c.Runner.m_isFinish || gate is null || gate.m_isCollected) return;
        if (c.Name == LeftGateName) gate.Collect_LeftGate();
        else if (c.Name == RightGateName) gate.Collect_RightGate();
    }

    private void DispatchTicket(TrackContact c)
    {
        if (c.Tag == TicketMaticTag && c.Runner.GetTickesTotalCount() > 0) TicketMaticFeed.Feed(c.Runner, c.Ticket!, c.Target.GetComponent<TicketMatic>());
        if (c.Tag == ObstacleTag && c.Target.GetComponent<Obstacle>() is { m_isImpact: false } obstacle) obstacle.Impact(c.Ticket!);
        if (c.Tag == SpinDoorTag && c.Runner.GetLastTicket() is { m_isActive: true } tail) SpinDoorFeed.Feed(c.Runner, tail, c.Target.GetComponent<SpinDoor>());
    }

    private void DispatchRunner(TrackContact c)
    {
        if (c.Tag == TicketMaticTag && c.Target.GetComponent<TicketMatic>() is { m_isUnLock: true } machine) MiniGameStart.FromTicketMatic(this, c.Runner, machine);
        if (c.Tag == SpinGateCamTag && c.Target.GetComponent<SpinGate>() is { m_isFinishGate: true } gate) SpinDoorFeed.FinishGateCamera(gate);
        if (c.Tag == SpinDoorTag && c.Runner.GetTickesTotalCount() == 0) SpinDoorFeed.Passage(c.Runner, c.Target.GetComponent<SpinDoor>());
    }
}
