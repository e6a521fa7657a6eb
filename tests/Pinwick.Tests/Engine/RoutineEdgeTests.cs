/*
 * Covers two corner cases of deferred work on a behaviour: a routine that stops itself from inside
 * its own body, and a delayed call whose target is a private method declared on a base class.
 */
using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class RoutineEdgeTests
{
    private sealed class SelfStopper : Behaviour
    {
        public Routine? Own;
        public int Resumes;

        public IEnumerator StopsThenEnds()
        {
            // The body runs up to here inside StartRoutine, before the caller can store the
            // handle; this wait ensures Own is set when StopRoutine reads it.
            yield return null;
            Resumes++;
            StopRoutine(Own);
        }

        public IEnumerator StopsThenWaits()
        {
            yield return null;
            Resumes++;
            StopRoutine(Own);
            // Stopping does not cut the body short at the call; it runs on to this yield and is
            // not resumed, so Resumes stays at 1.
            yield return null;
            Resumes++;
        }
    }

    [Theory]
    [InlineData(nameof(SelfStopper.StopsThenEnds))]
    [InlineData(nameof(SelfStopper.StopsThenWaits))]
    public void ARoutineThatStopsItselfEndsQuietly(string body)
    {
        var host = new HeadlessHost();
        var b = new SceneObject("stopper").AddComponent<SelfStopper>();
        var routine = (IEnumerator)typeof(SelfStopper).GetMethod(body)!.Invoke(b, null)!;
        b.Own = b.StartRoutine(routine);
        host.Step(3);
        Assert.Equal(1, b.Resumes);
        Assert.True(b.Own.IsDone);
        Assert.Empty(World.Exceptions);
    }

    private class Controller : Behaviour
    {
        public int Spawned;

        public void ScheduleSpawn(float delay) => Invoke(nameof(SpawnBall), delay);

        private void SpawnBall() => Spawned++;
    }

    private sealed class RivalController : Controller;

    [Fact]
    public void InvokeFindsAPrivateMethodOfABaseClass()
    {
        var host = new HeadlessHost(0.1f);
        var rival = new SceneObject("rival").AddComponent<RivalController>();
        rival.ScheduleSpawn(0.2f);
        // Reflection on the derived type does not return private methods of its base, so the
        // lookup by name has to walk up the base types.
        Assert.True(rival.IsInvoking("SpawnBall"));
        host.Step(3);
        Assert.Equal(1, rival.Spawned);
    }
}
