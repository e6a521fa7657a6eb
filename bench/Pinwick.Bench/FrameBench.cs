/*
 * Builds a world from a looping spline track with followers, optional bodies from BodyField and
 * optional routines from RoutineField, then hands the host to FrameTimer. Each measurement makes
 * its own host first, fills the scene, and warms up before timing, so creation and first-call
 * costs stay out of the figures.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Bench;

/// <summary>Cost of one headless frame with many spline followers, dynamic bodies and pending routines, and its allocations.</summary>
public static class FrameBench
{
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;

    public static void Run()
    {
        Measure("200 followers + 50 bodies", 200, 50);
        Measure("1000 followers", 1000, 0);
        Measure("200 + 50 + 100 routines", 200, 50, 100);
    }

    private static void Measure(string label, int followers, int bodies, int tickers = 0)
    {
        var host = new HeadlessHost(1f / 60f);
        var spline = BuildTrack();
        for (int i = 0; i < followers; i++) AddFollower(spline, i);
        BodyField.Add(bodies);
        RoutineField.Add(tickers);
        // 300 frames at 1/60 s are five simulated seconds.
        host.Step(WarmupFrames);

        FrameTimer.Report(label, host, MeasuredFrames);
        if (bodies > 0) Console.WriteLine($"{"",-28} bodies still awake at the end: {BodyField.AwakeCount()} of {bodies}");
    }

    private static Spline BuildTrack()
    {
        var spline = new SceneObject("track").AddComponent<Spline>();
        var points = new List<Vector3>();
        // Forty points, 5 apart along z, swinging up to 6 to either side: point 4 lies near (6, 0,
        // 20).
        for (int i = 0; i < 40; i++) points.Add(new Vector3(MathF.Sin(i * 0.4f) * 6f, 0f, i * 5f));
        spline.SetPoints(points);
        return spline;
    }

    private static void AddFollower(Spline spline, int i)
    {
        var follower = new SceneObject($"runner {i}").AddComponent<SplineFollower>();
        follower.Spline = spline;
        // Speeds run from 4 to 8 and offsets from -3 to 3, so the followers do not move as one
        // block: follower 12 gets speed 6, offset 2 and distance 10.8.
        follower.Speed = 4f + i % 5;
        follower.Offset = (i % 7) - 3f;
        follower.End = SplineFollower.EndMode.Loop;
        follower.Distance = i * 0.9f;
    }
}
