/*
 * Drives one frame: Advance calls systems, behaviours, schedulers and scenes in a fixed order and
 * ends by flushing destructions. Newly enabled behaviours wait in _startQueue, and RunStarts must
 * drain it before the run lists will call them, since RunList.Run skips whatever has not started.
 * StepPhysics turns frame time into fixed steps and keeps the remainder in _physicsAccumulator for
 * the next frame. An exception in one system's phase is reported and the next system still runs.
 */
namespace Pinwick.Engine;

/// <summary>
/// One frame: input → physics steps (behaviour callbacks, routines waiting a step, systems) → frame callbacks →
/// routines → delayed calls → late-frame callbacks → systems' late frame → scene loads and unloads → destruction of
/// objects marked for it.
/// </summary>
public sealed partial class World
{
    private readonly RunList _frameRunners = new(BehaviourCallbacks.Frame);
    private readonly RunList _physicsRunners = new(BehaviourCallbacks.PhysicsStep);
    private readonly RunList _lateRunners = new(BehaviourCallbacks.LateFrame);
    private readonly List<Behaviour> _startQueue = new();
    private double _physicsAccumulator;

    /// <summary>Advances the world by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Advance(float unscaledDelta)
    {
        MakeCurrent();
        Time.BeginFrame(unscaledDelta);
        foreach (var s in SystemsSnapshot()) Guard(s, static sys => sys.Input());
        RunStarts();
        StepPhysics();
        RunStarts();
        _frameRunners.Run(static b => b.OnFrame());
        Routines.ResumeFrame(Time.FrameCount, Time.TimeAsDouble, Time.RealtimeAsDouble);
        Invokes.Run(Time.TimeAsDouble);
        _lateRunners.Run(static b => b.OnLateFrame());
        foreach (var s in SystemsSnapshot()) Guard(s, static sys => sys.LateFrame());
        Scenes.Advance();
        FlushDestroys();
    }

    private void RunStarts()
    {
        // Repeats until empty because a first-frame callback may enable more behaviours, which
        // land in the queue just cleared.
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.IsDestroyed || b.IsStarted) continue;
                // A behaviour disabled while waiting is dropped here; with StartQueued cleared,
                // Enable can queue it again.
                if (!b.IsRunning) continue;
                b.IsStarted = true;
                Call(b, static x => x.OnBeforeFirstFrame());
            }
        }
    }

    private void StepPhysics()
    {
        float step = Time.FixedDeltaTime;
        _physicsAccumulator += Time.FrameDelta;
        int steps = 0;
        // With a step of 0.02 and 0.05 accumulated, two steps run and 0.01 carries over. The 1e-7
        // lets a step run when rounding leaves the sum a hair short.
        while (_physicsAccumulator + 1e-7 >= step && step > 0f)
        {
            _physicsAccumulator -= step;
            // With a limit of 8, a ninth due step clears the accumulator instead of running, so
            // the backlog does not burden later frames.
            if (++steps > MaxPhysicsSteps)
            {
                _physicsAccumulator = 0;
                break;
            }
            Time.BeginPhysicsStep();
            _physicsRunners.Run(static b => b.OnPhysicsStep());
            Routines.ResumePhysics(Time.PhysicsStepCount);
            foreach (var s in SystemsSnapshot()) StepSystem(s, step);
            Time.EndPhysicsStep();
            RunStarts();
        }
    }

    private void Guard(WorldSystem system, Action<WorldSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception ex)
        {
            ReportException(system.GetType().Name, ex);
        }
    }

    private void StepSystem(WorldSystem system, float step)
    {
        try
        {
            system.PhysicsStep(step);
        }
        catch (Exception ex)
        {
            ReportException(system.GetType().Name, ex);
        }
    }
}
