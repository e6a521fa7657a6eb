using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

/// <summary>Where in a frame each kind of callback, routine and delayed call comes.</summary>
public class FrameOrderTests
{
    private sealed class Timed : Behaviour
    {
        public readonly List<string> Journal = new();
        public bool Recording;

        public void Mark() => Journal.Add("invoke");

        public IEnumerator After(object wait, string name)
        {
            yield return wait;
            Journal.Add(name);
        }

        protected internal override void OnFrame()
        {
            if (Recording) Journal.Add("frame");
        }

        protected internal override void OnLateFrame()
        {
            if (Recording) Journal.Add("late");
        }
    }

    /// <summary>Makes an object with a probe in the first physics step it sees.</summary>
    private sealed class Spawner : Behaviour
    {
        public Probe? Made;

        protected internal override void OnPhysicsStep()
        {
            if (Made is not null) return;
            Made = new SceneObject("made").AddComponent<Probe>();
        }
    }

    [Fact]
    public void RoutinesResumeAfterTheFrameCallbacksAndBeforeDelayedCallsAndLateCallbacks()
    {
        var host = new HeadlessHost(0.1f);
        var timed = new SceneObject("timed").AddComponent<Timed>();
        host.Step();
        timed.Invoke(nameof(Timed.Mark), 0.3f);
        timed.StartRoutine(timed.After(Wait.Seconds(0.3f), "routine"));
        host.Step(2);
        Assert.Empty(timed.Journal);

        timed.Recording = true;
        host.Step();
        Assert.Equal(["frame", "routine", "invoke", "late"], timed.Journal);
    }

    [Fact]
    public void AnObjectMadeInAPhysicsStepStartsBeforeTheNextStepOfTheSameFrame()
    {
        var host = new HeadlessHost(1f / 25f); // two physics steps a frame
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        host.Step();
        Assert.Equal(2, GameTime.PhysicsStepCount);
        Assert.Equal(["p.created", "p.enabled", "p.first", "p.physics", "p.frame", "p.late"], spawner.Made!.Journal);
    }

    public static TheoryData<string, double> Waits => new()
    {
        { "scaled wait", 4.0 },
        { "real wait", 3.0 },
        { "delayed call", 4.0 },
        { "delayed destroy", 4.0 },
    };

    /// <summary>
    /// At half speed for two seconds the scaled clock reads 1 s and the real one 2 s: a wait of one second
    /// started then ends when its own clock has gone one second further.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitsStartedWhenTheClocksDifferRunOnTheirOwnClock(string kind, double endsAtRealSeconds)
    {
        var host = new HeadlessHost(0.1f);
        GameTime.TimeScale = 0.5f;
        var timed = new SceneObject("timed").AddComponent<Timed>();
        host.RunFor(2f);
        switch (kind)
        {
            case "scaled wait":
                timed.StartRoutine(timed.After(Wait.Seconds(1f), "done"));
                break;
            case "real wait":
                timed.StartRoutine(timed.After(Wait.RealSeconds(1f), "done"));
                break;
            case "delayed call":
                timed.Invoke(nameof(Timed.Mark), 1f);
                break;
            default:
                World.Destroy(timed.SceneObject, 1f);
                break;
        }
        Assert.True(host.RunUntil(() => timed.Journal.Count > 0 || timed == null, 10f));
        Assert.Equal(endsAtRealSeconds, GameTime.UnscaledTimeAsDouble, 3);
    }
}
