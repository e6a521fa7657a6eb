using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Pinwick.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>How near something must come to a sleeping body before the simulation has to look (contacts start a little apart).</summary>
    private const float WakeMargin = 0.1f;

    private readonly List<JBoundingBox> _sleepers = new();
    private readonly List<Collider> _movedStatics = new();
    private bool _stepRequested;

    /// <summary>Something changed that the simulation takes up at its next step (a body woken, thrown, added, a collider gone).</summary>
    internal void RequestStep() => _stepRequested = true;

    /// <summary>
    /// Whether this step needs the simulation. It has nothing to do while no change waits for it, no dynamic body is awake and nothing comes
    /// near a sleeping one — neither a kinematic body on its way this step nor a static collider just placed or
    /// moved: it would only carry the kinematic bodies to where they land anyway. Steps of a level whose dropped
    /// tickets lie asleep on the track are mostly of that kind.
    /// </summary>
    private bool NeedsSimulation(float dt)
    {
        if (_stepRequested)
        {
            _stepRequested = false;
            return true;
        }
        _sleepers.Clear();
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            if (!body.IsSleeping) return true;
            AddBoxes(body.Handle!, _sleepers);
        }
        if (_sleepers.Count == 0) return false;
        foreach (var body in _bodies)
            if (body.IsKinematic && body.Handle!.Shapes.Count > 0 && NearSleepers(SweptBox(body.Handle, dt))) return true;
        foreach (var collider in _movedStatics)
            if (collider.IsRegistered && NearSleepers(collider.Shape!.WorldBoundingBox)) return true;
        return false;
    }

    private static void AddBoxes(JBody host, List<JBoundingBox> boxes)
    {
        var shapes = host.Shapes;
        for (int i = 0; i < shapes.Count; i++) boxes.Add(Grow(shapes[i].WorldBoundingBox, WakeMargin));
    }

    private bool NearSleepers(JBoundingBox box)
    {
        foreach (var sleeper in _sleepers)
            if (!JBoundingBox.Disjoint(box, sleeper)) return true;
        return false;
    }

    /// <summary>Everything a kinematic body's colliders cover on their way this step, turning included.</summary>
    private static JBoundingBox SweptBox(JBody host, float dt)
    {
        var shapes = host.Shapes;
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
        var travel = host.Velocity.ToN() * dt;
        var min = box.Min.ToN() + Vector3.Min(travel, Vector3.Zero);
        var max = box.Max.ToN() + Vector3.Max(travel, Vector3.Zero);
        float reach = Vector3.Distance(box.Center.ToN(), host.Position.ToN()) + (box.Max.ToN() - box.Center.ToN()).Length();
        float turn = MathF.Min(host.AngularVelocity.ToN().Length() * dt, MathF.PI) * reach;
        return Grow(new JBoundingBox(min.ToJ(), max.ToJ()), turn);
    }

    private static JBoundingBox Grow(JBoundingBox box, float by)
    {
        var delta = new JVector(by, by, by);
        return new JBoundingBox(box.Min - delta, box.Max + delta);
    }
}
