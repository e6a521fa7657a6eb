using System.Collections;

namespace Pinwick.Engine;

/// <summary>Holds every running routine and resumes them at their points of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();

    public int Count => _running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        owner.Routines.Add(routine);
        _running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void ResumePhysics(long step)
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (r.ReadyInPhysics(step)) r.Advance();
        }
        Compact();
    }

    public void ResumeFrame(long frame, double time, double realTime)
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.WaitsForPhysics && r.ReadyInFrame(frame, time, realTime)) r.Advance();
        }
        ResumeWaitersOfEnded(n, frame, time, realTime);
        Compact();
    }

    /// <summary>
    /// A routine waiting for another goes on in the frame in which that one ends, even when it came earlier in
    /// this frame's pass; repeated so that a chain of waiting routines unwinds in one frame.
    /// </summary>
    private void ResumeWaitersOfEnded(int n, long frame, double time, double realTime)
    {
        bool resumed;
        do
        {
            resumed = false;
            for (int i = 0; i < n; i++)
            {
                var r = _running[i];
                if (!r.WaitsForRoutine || !r.ReadyInFrame(frame, time, realTime)) continue;
                r.Advance();
                resumed = true;
            }
        } while (resumed);
    }

    public void Clear()
    {
        foreach (var r in _running.ToArray()) r.Stop();
        _running.Clear();
    }

    // Routines started during a pass are appended after its end index and wait for the next pass; ended ones are
    // dropped once the pass is over.
    private void Compact() => _running.RemoveAll(static r => r.IsDone);
}
