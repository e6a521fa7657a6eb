using System.Diagnostics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Starts the physics stopwatch at each fixed step: it runs before every other system.</summary>
internal sealed class PhysicsClockStart : WorldSystem
{
    private long _started;

    public override int Order => int.MinValue;

    /// <summary>Seconds spent in the systems' physics steps since the last read.</summary>
    public double TakeSeconds()
    {
        double s = Accumulated;
        Accumulated = 0;
        return s;
    }

    internal double Accumulated { get; set; }

    public override void PhysicsStep(float fixedDelta) => _started = Stopwatch.GetTimestamp();

    internal void Stop() => Accumulated += Stopwatch.GetElapsedTime(_started).TotalSeconds;
}

/// <summary>Stops the physics stopwatch: it runs after every other system.</summary>
internal sealed class PhysicsClockEnd : WorldSystem
{
    public override int Order => int.MaxValue;

    public override void PhysicsStep(float fixedDelta) => World.FindSystem<PhysicsClockStart>()?.Stop();
}
