/*
 * Moves a SplineFollower along splines with a stepped headless host and checks its distance,
 * position and events. Follower and Line build the objects, and each test creates its host before
 * calling them. Distance along the current spline is the state that matters: speed times game time
 * advances it, and the transform is placed from it. At an end the follower stops or loops, and at
 * a junction it may pass to a connected spline, where distance counts from that spline's start.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class SplineFollowerTests
{
    private static SplineFollower Follower(Spline spline, float speed, float offset = 0f)
    {
        var follower = new SceneObject("runner").AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.Speed = speed;
        follower.Offset = offset;
        return follower;
    }

    /// <summary>
    /// With points in a straight row, distances along the spline equal plain lengths, which lets
    /// the tests below expect round numbers.
    /// </summary>
    private static Spline Line(params Vector3[] points)
    {
        var spline = new SceneObject("line").AddComponent<Spline>();
        spline.SetPoints(points);
        return spline;
    }

    [Theory]
    [InlineData(5f, 1f, 2f, 0f)]
    [InlineData(5f, 1f, 2f, 1.5f)]
    [InlineData(4f, 0.5f, 3f, -2f)]
    [InlineData(3f, 2f, 1f, 6.5f)]
    public void CoversSpeedTimesScaledTimeAndKeepsItsSideOffset(float speed, float timeScale, float seconds, float offset)
    {
        var host = new HeadlessHost(1f / 50f);
        var spline = SplineTests.QuarterCircle(20f, 9);
        var follower = Follower(spline, speed, offset);
        GameTime.TimeScale = timeScale;
        host.RunFor(seconds);

        // RunFor takes unscaled seconds, so the time scale is multiplied in: 4 * 0.5 * 3 = 6. The
        // longest run covers 10 units of a path about 31.4 long, so no case meets the end.
        float expected = speed * timeScale * seconds;
        Assert.Equal(expected, follower.Distance, 0.01f);
        Vector3 at = follower.Transform.Position;
        var onPath = spline.Sample(expected);
        Assert.Equal(MathF.Abs(offset), Vector3.Distance(at, onPath.Position), 0.01f);
        // The check above covers only the size of the offset; the dot product also checks its
        // side, positive being to the path's right.
        Assert.Equal(offset, Vector3.Dot(at - onPath.Position, onPath.Right), 0.01f);
        // A positive offset moves towards the circle's centre, and 6.5 is well inside the radius
        // of 20, so the nearest path point is still the one the follower is level with.
        Assert.Equal(expected, spline.ClosestDistance(at), 0.05f);
        Assert.True(Vector3.Dot(follower.Transform.Forward, onPath.Tangent) > 0.9999f);
    }

    [Fact]
    public void SettingThePercentPlacesItAtOnceAndFollowOffLeavesTheTransform()
    {
        var host = new HeadlessHost();
        var spline = Line(new(0, 0, 0), new(0, 0, 10), new(0, 0, 20));
        var follower = Follower(spline, 10f);
        // A quarter of the 20-unit line is 5, and the position must change without a step.
        follower.Percent = 0.25f;
        Assert.Equal(new Vector3(0, 0, 5), follower.Transform.Position);
        follower.Follow = false;
        follower.Transform.Position = new Vector3(7, 7, 7);
        // With Follow off, neither the transform nor the distance moves, so the follower still
        // reports 5 afterwards.
        host.RunFor(0.5f);
        Assert.Equal(new Vector3(7, 7, 7), follower.Transform.Position);
        Assert.Equal(5f, follower.Distance);
    }

    [Fact]
    public void StopsAtTheEndAndReportsItOnce()
    {
        var host = new HeadlessHost(1f / 50f);
        var follower = Follower(Line(new(0, 0, 0), new(0, 0, 10)), 10f);
        int ends = 0;
        follower.EndReached += _ => ends++;
        // The 10-unit line takes one second, so two more seconds are spent at the end without a
        // second event.
        host.RunFor(3f);
        Assert.True(follower.AtEnd);
        Assert.Equal(1, ends);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), follower.Transform.Position) < 1e-3f);

        follower.Speed = -10f;
        host.RunFor(0.5f);
        Assert.Equal(5f, follower.Distance, 0.01f);
        // The start counts as an end too when moving backwards: 5 units are left, half a second of
        // travel, and arriving raises the event again.
        host.RunFor(1f);
        Assert.Equal(0f, follower.Distance);
        Assert.Equal(2, ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoopsRoundWhenLoopingOrClosed(bool closed)
    {
        var host = new HeadlessHost(1f / 50f);
        var spline = Line(new(0, 0, 0), new(0, 0, 10), new(10, 0, 10));
        spline.Closed = closed;
        var follower = Follower(spline, 10f);
        // Loop mode is set for both cases; closing the spline adds a way back to the first point,
        // so the length has to be read after Closed is set.
        follower.End = SplineFollower.EndMode.Loop;
        int laps = 0;
        follower.EndReached += _ => laps++;
        float seconds = spline.Length * 2.5f / 10f;
        // Two and a half lengths cross the end twice. The expected distance uses GameTime.Time
        // because the seconds need not be a whole number of steps, so the time actually run can
        // differ from the time asked for.
        host.RunFor(seconds);
        Assert.Equal(2, laps);
        Assert.Equal(10f * GameTime.Time - 2f * spline.Length, follower.Distance, 0.02f);
    }

    /// <summary>A main road along +Z with two branches leaving at z = 10, one to each side.</summary>
    private sealed class Junction
    {
        public readonly Spline Main = Line(new(0, 0, 0), new(0, 0, 10), new(0, 0, 20), new(0, 0, 30));
        public readonly Spline Left = Line(new(0, 0, 10), new(-10, 0, 10), new(-20, 0, 10));
        public readonly Spline Right = Line(new(0, 0, 10), new(10, 0, 10), new(20, 0, 10));

        public Junction()
        {
            // Index 1 is the main road's point at z = 10, where both branches begin, so changing
            // spline causes no jump in position.
            Main.Connect(1, Left);
            Main.Connect(1, Right);
        }
    }

    [Fact]
    public void KeepStaysOnItsSplinePastAJunction()
    {
        var host = new HeadlessHost(1f / 50f);
        var road = new Junction();
        var follower = Follower(road.Main, 10f);
        // Junctions is left at its default, which ignores the connections: 2 seconds at speed 10
        // reach 20, beyond the junction.
        host.RunFor(2f);
        Assert.Same(road.Main, follower.Spline);
        Assert.Equal(20f, follower.Distance, 0.01f);
    }

    [Fact]
    public void RandomBranchesOntoEachConnectedSplineAndCarriesTheRestOfTheStep()
    {
        var reached = new HashSet<bool>();
        // The seed goes to the host, and across these twelve seeds both branches must come up at
        // least once.
        for (int seed = 0; seed < 12; seed++)
        {
            var host = new HeadlessHost(1f / 50f, seed);
            var road = new Junction();
            var follower = Follower(road.Main, 10f);
            follower.Junctions = SplineFollower.JunctionMode.Random;
            Spline? changedTo = null;
            follower.SplineChanged += (_, s) => changedTo = s;
            host.RunFor(1.5f);

            Assert.NotSame(road.Main, follower.Spline);
            Assert.Same(follower.Spline, changedTo);
            // 15 units are travelled, 10 to the junction and 5 along the branch, so distance
            // restarts on the new spline.
            Assert.Equal(5f, follower.Distance, 0.01f);
            bool left = follower.Spline == road.Left;
            float side = left ? -5f : 5f;
            Assert.True(Vector3.Distance(new Vector3(side, 0, 10), follower.Transform.Position) < 0.01f);
            reached.Add(left);
        }
        Assert.Equal(2, reached.Count);
    }

    [Fact]
    public void ADestroyedBranchIsNotTaken()
    {
        var host = new HeadlessHost(1f / 50f);
        var road = new Junction();
        // Both branches are destroyed after being connected, so at z = 10 there is nothing left to
        // choose and the follower goes on along the main road.
        World.Destroy(road.Left.SceneObject);
        World.Destroy(road.Right.SceneObject);
        var follower = Follower(road.Main, 10f);
        follower.Junctions = SplineFollower.JunctionMode.Random;
        host.RunFor(2f);
        Assert.Same(road.Main, follower.Spline);
    }
}
