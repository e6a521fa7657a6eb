/*
 * Checks the seeded random source and the game clocks, both of which are process-wide static
 * state. The random tests seed first so that their draws repeat, and the clock test builds a host
 * first and sets the time settings after it.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class RandomAndTimeTests
{
    [Fact]
    public void IntegerDrawsExcludeTheUpperBoundAndFloatDrawsReachBoth()
    {
        GameRandom.Seed(7);
        // With 2000 draws over three values, a missing value would mean a wrong range and not bad
        // luck.
        var ints = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        Assert.Equal(5, GameRandom.Range(5, 5));

        Assert.Equal(0f, GameRandom.UnitFromDraw(0));
        Assert.Equal(1f, GameRandom.UnitFromDraw(GameRandom.FloatSteps));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.InRange(GameRandom.Range(2f, 3f), 2f, 3f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        GameRandom.Seed(42);
        var a = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToList();
        GameRandom.Seed(42);
        var b = Enumerable.Range(0, 10).Select(_ => GameRandom.Range(0, 1000)).ToList();
        Assert.Equal(a, b);
    }

    [Fact]
    public void ScaledAndUnscaledClocksAndFixedSteps()
    {
        var host = new HeadlessHost(0.1f);
        GameTime.FixedDeltaTime = 0.05f;
        GameTime.TimeScale = 0.5f;
        // Ten frames of 0.1 s give 1 s unscaled and 0.5 s scaled; 0.5 / 0.05 makes ten physics
        // steps.
        host.Step(10);
        Assert.Equal(10, GameTime.FrameCount);
        Assert.Equal(1f, GameTime.UnscaledTime, 4);
        Assert.Equal(0.5f, GameTime.Time, 4);
        Assert.Equal(0.05f, GameTime.DeltaTime, 4);
        Assert.Equal(10, GameTime.PhysicsStepCount);
        Assert.Equal(1f, GameTime.RealtimeSinceStartup, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => GameTime.TimeScale = -1f);
    }
}
