/*
 * Pins down when routines and delayed calls resume, using a host with 0.1 s frames so that each
 * expected time can be worked out by hand. The Runner's routines append marks stamped with the
 * frame, time or step at which they resumed, and the tests compare those marks after stepping the
 * host. Make must run first in each test, because it builds the world that the runner's object
 * joins.
 */
using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Marks = new();
        public int Calls;

        public void Hit() => Calls++;

        public IEnumerator Frames()
        {
            Marks.Add($"start@{GameTime.FrameCount}");
            yield return null;
            Marks.Add($"next@{GameTime.FrameCount}");
            // A yielded enumerator starts in the same frame, and this routine continues in the
            // frame where it ends: nested begins at frame 1, ends at 2, and "after-nested" is also
            // 2.
            yield return Nested();
            Marks.Add($"after-nested@{GameTime.FrameCount}");
        }

        private IEnumerator Nested()
        {
            Marks.Add($"nested@{GameTime.FrameCount}");
            yield return null;
            Marks.Add($"nested-end@{GameTime.FrameCount}");
        }

        public IEnumerator Seconds(float s)
        {
            yield return Wait.Seconds(s);
            Marks.Add($"t={GameTime.Time:0.00}");
        }

        public IEnumerator Real(float s)
        {
            yield return Wait.RealSeconds(s);
            Marks.Add($"real={GameTime.RealtimeSinceStartup:0.00}");
        }

        public IEnumerator Physics()
        {
            yield return Wait.PhysicsStep;
            Marks.Add($"step={GameTime.PhysicsStepCount}");
        }
    }

    private static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost(0.1f);
        // Matches the frame length, so at normal time scale one frame makes one physics step.
        GameTime.FixedDeltaTime = 0.1f;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (host, runner);
    }

    [Fact]
    public void NextFrameAndNestedRoutinesCountFrames()
    {
        var (host, r) = Make();
        r.StartRoutine(r.Frames());
        host.Step(4);
        Assert.Equal(["start@0", "next@1", "nested@1", "nested-end@2", "after-nested@2"], r.Marks);
    }

    /// <summary>
    /// Waits end on frame boundaries: 0.25 s falls between 0.2 and 0.3 and resumes at 0.30, while a
    /// wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, "t=0.10")]
    [InlineData(0.25f, "t=0.30")]
    [InlineData(1f, "t=1.00")]
    public void ScaledWaitResumesInTheFirstFrameAtOrAfterItsTime(float seconds, string expected)
    {
        var (host, r) = Make();
        r.StartRoutine(r.Seconds(seconds));
        host.RunFor(2f);
        Assert.Equal([expected], r.Marks);
    }

    [Fact]
    public void TimeScaleSlowsScaledWaitsButNotRealOnes()
    {
        var (host, r) = Make();
        GameTime.TimeScale = 0.5f;
        r.StartRoutine(r.Seconds(1f));
        r.StartRoutine(r.Real(1f));
        host.RunFor(3f);
        // At half speed the real wait ends after 1 s, and the scaled one when scaled time reaches
        // 1.00, which is 2 s of real time, so the order is the reverse of the starting order.
        Assert.Equal(["real=1.00", "t=1.00"], r.Marks);
        Assert.Equal(2.0f, GameTime.UnscaledTime - 1f, 1);
    }

    [Fact]
    public void PhysicsStepWaitResumesAfterTheNextStep()
    {
        var (host, r) = Make();
        r.StartRoutine(r.Physics());
        host.Step();
        // One frame is enough, so the routine resumes after the physics step within that same
        // frame.
        Assert.Equal(["step=1"], r.Marks);
    }

    [Fact]
    public void RoutinesStopWithTheirObject()
    {
        var (host, r) = Make();
        r.StartRoutine(r.Seconds(0.5f));
        host.Step();
        r.SceneObject.SetActive(false);
        // Switching the object back on must not revive the routine that switching it off ended.
        r.SceneObject.SetActive(true);
        host.RunFor(1f);
        Assert.Empty(r.Marks);

        r.StartRoutine(r.Seconds(0.5f));
        World.Destroy(r.SceneObject);
        host.RunFor(1f);
        Assert.Empty(r.Marks);
    }

    [Fact]
    public void InvokeCallsByNameAfterTheDelayAndDiesWithTheBehaviour()
    {
        var (host, r) = Make();
        r.Invoke(nameof(Runner.Hit), 0.3f);
        // Two frames reach 0.2 s, short of the 0.3 s delay; the third reaches it.
        host.Step(2);
        Assert.Equal(0, r.Calls);
        host.Step();
        Assert.Equal(1, r.Calls);

        r.Invoke(nameof(Runner.Hit), 0.3f);
        // Destroys the behaviour alone, leaving its object in place, and the pending call must
        // still be dropped.
        World.Destroy(r);
        host.RunFor(1f);
        Assert.Equal(1, r.Calls);
    }
}
