using System.Diagnostics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Starts the physics stopwatch at each fixed step: it runs before every other system.</summary>
internal sealed class PhysicsClockStart : WorldSystem
{
    private long _started;
    private double _accumulated;

    /// <summary>Seconds spent in the systems' physics steps since the last read.</summary>
    public double TakeSeconds()
    {
        double seconds = _accumulated;
        _accumulated = 0;
        return seconds;
    }

    public override void PhysicsStep(float fixedDelta) => _started = Stopwatch.GetTimestamp();

    internal void Stop() => _accumulated += Stopwatch.GetElapsedTime(_started).TotalSeconds;
}

/// <summary>Stops the physics stopwatch: it runs after every other system.</summary>
internal sealed class PhysicsClockEnd(PhysicsClockStart start) : WorldSystem
{
    public override void PhysicsStep(float fixedDelta) => start.Stop();
}
