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
            yield return null;
            Resumes++;
            StopRoutine(Own);
        }

        public IEnumerator StopsThenWaits()
        {
            yield return null;
            Resumes++;
            StopRoutine(Own);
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

    [Theory]
    [InlineData("enabled")]
    [InlineData("behaviour disabled")]
    [InlineData("object inactive")]
    public void InvokeFindsAPrivateMethodOfABaseClassAndFiresWhileSwitchedOff(string state)
    {
        var host = new HeadlessHost(0.1f);
        var rival = new SceneObject("rival").AddComponent<RivalController>();
        rival.ScheduleSpawn(0.2f);
        Assert.True(rival.IsInvoking("SpawnBall"));
        if (state == "behaviour disabled") rival.Enabled = false;
        if (state == "object inactive") rival.SceneObject.SetActive(false);
        host.Step(3);
        Assert.Equal(1, rival.Spawned);
    }

    private sealed class Chain : Behaviour
    {
        public readonly List<long> Marks = new();

        public IEnumerator Outer(Routine finished)
        {
            Marks.Add(GameTime.FrameCount);
            yield return finished;
            Marks.Add(GameTime.FrameCount);
            yield return StartRoutine(Inner());
            Marks.Add(GameTime.FrameCount);
        }

        public IEnumerator Inner()
        {
            Marks.Add(GameTime.FrameCount);
            yield return null;
        }

        public IEnumerator Nothing()
        {
            yield break;
        }
    }

    [Fact]
    public void YieldingAFinishedRoutineGoesOnAtOnceAndANestedOneStartsInTheSameFrame()
    {
        var host = new HeadlessHost();
        var chain = new SceneObject("chain").AddComponent<Chain>();
        var finished = chain.StartRoutine(chain.Nothing());
        host.Step();
        chain.StartRoutine(chain.Outer(finished));
        host.Step(3);
        Assert.Equal([1, 1, 1, 2], chain.Marks);
    }

    private sealed class Waiter : Behaviour
    {
        public int Resumed;

        public IEnumerator On(WaitInstruction wait)
        {
            yield return wait;
            Resumed++;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConditionThatThrowsEndsItsRoutineAndTheFrameGoesOn(bool until)
    {
        var host = new HeadlessHost();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        var other = new SceneObject("other").AddComponent<Waiter>();
        Func<bool> broken = () => throw new InvalidOperationException("stale reference");
        var routine = waiter.StartRoutine(waiter.On(until ? Wait.Until(broken) : Wait.While(broken)));
        other.StartRoutine(other.On(Wait.Until(() => true)));

        host.Step(2);

        Assert.True(routine.IsDone);
        Assert.Equal(0, waiter.Resumed);
        Assert.Equal(1, other.Resumed);
        Assert.Single(World.Exceptions);
    }
}
