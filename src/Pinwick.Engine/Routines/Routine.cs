using System.Collections;

namespace Pinwick.Engine;

/// <summary>
/// A running resumable routine, owned by a behaviour. Yield it from another routine to wait for it: the waiting
/// routine goes on in the frame in which this one ends.
/// </summary>
public sealed class Routine
{
    private enum WaitKind { None, Frame, Seconds, RealSeconds, PhysicsStep, Nested, Until, While }

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private long _waitMark;
    private double _until;
    private Routine? _nested;
    private Func<bool>? _condition;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour? Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Owner?.Routines.Remove(this);
    }

    internal bool WaitsForPhysics => _wait == WaitKind.PhysicsStep;

    internal bool WaitsForRoutine => !IsDone && _wait == WaitKind.Nested;

    internal bool ReadyInFrame(long frame, double time, double realTime)
    {
        if (IsDone || frame <= _waitMark) return false;
        return _wait switch
        {
            WaitKind.Frame or WaitKind.None => true,
            WaitKind.Seconds => time + 1e-6 >= _until,
            WaitKind.RealSeconds => realTime + 1e-6 >= _until,
            WaitKind.Nested => _nested!.IsDone,
            WaitKind.Until => Holds(),
            WaitKind.While => !Holds() && !IsDone,
            _ => false,
        };
    }

    /// <summary>The wait's condition; one that throws is reported and ends the routine, like a throwing step.</summary>
    private bool Holds()
    {
        try
        {
            return _condition!();
        }
        catch (Exception ex)
        {
            Fail(ex);
            return false;
        }
    }

    private void Fail(Exception ex)
    {
        World.Current.ReportException(Owner?.SceneObject.Name ?? "routine", ex);
        Stop();
    }

    internal bool ReadyInPhysics(long step) => !IsDone && _wait == WaitKind.PhysicsStep && step > _waitMark;

    /// <summary>Runs the routine until its next wait or its end.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(ex);
                return;
            }
            if (IsDone) return; // stopped from inside its own body
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) Stop();
                continue;
            }
            if (Accept(top.Current)) return;
        }
    }

    // Kept out of Accept: a lambda there would allocate its capture on every yield, not just for operations.
    private static Func<bool> DoneOf(SceneOperation op) => () => op.IsDone;

    /// <summary>Sets up the wait for a yielded value; false when execution continues at once.</summary>
    private bool Accept(object? yielded)
    {
        _waitMark = GameTime.FrameCount;
        switch (yielded)
        {
            case null:
                _wait = WaitKind.Frame;
                return true;
            case IEnumerator nestedBody:
                _stack.Push(nestedBody);
                return false;
            case Routine other:
                if (other.IsDone) return false;
                _wait = WaitKind.Nested;
                _nested = other;
                return true;
            case WaitSeconds s:
                _wait = WaitKind.Seconds;
                _until = GameTime.TimeAsDouble + s.Seconds;
                return true;
            case WaitRealSeconds r:
                _wait = WaitKind.RealSeconds;
                _until = GameTime.RealtimeAsDouble + r.Seconds;
                return true;
            case WaitPhysicsStep:
                _wait = WaitKind.PhysicsStep;
                _waitMark = GameTime.PhysicsStepCount;
                return true;
            case SceneOperation op:
                if (op.IsDone) return false;
                _wait = WaitKind.Until;
                _condition = DoneOf(op);
                return true;
            case WaitUntil u:
                _wait = WaitKind.Until;
                _condition = u.Condition;
                return true;
            case WaitWhile w:
                _wait = WaitKind.While;
                _condition = w.Condition;
                return true;
            default:
                _wait = WaitKind.Frame;
                return true;
        }
    }
}
