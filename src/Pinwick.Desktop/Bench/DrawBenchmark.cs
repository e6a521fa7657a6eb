using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>A fixed scene of 300 boxes (or as many as asked for), 50 spheres and 20 labels drawn for 600 unpaced frames.</summary>
internal sealed class DrawBenchmark(int boxes) : IGameSession
{
    public const int Boxes = 300, Spheres = 50, Labels = 20, Frames = 600;
    private const string SceneName = "DrawBenchmark";

    public string StateName => "Benchmark";

    public void Start(DesktopOptions options, RunStats stats)
    {
        SceneCatalog.Register(SceneName, _ => Build(boxes));
        SceneManager.LoadBootScene(SceneName);
    }

    /// <summary>Runs the benchmark in the window and prints the frame times and memory.</summary>
    public static int Run(DesktopOptions options, WindowHost window)
    {
        var benchOptions = options with { Frames = Frames };
        var loop = new FrameLoop(benchOptions, new DrawBenchmark(options.BenchBoxes ?? Boxes), realClock: true);
        var times = new List<double>(Frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread(), drawAllocated = window.DrawAllocatedBytes;
        bool ok = window.Run(loop, benchOptions, paced: false, frameSeconds: times);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        drawAllocated = window.DrawAllocatedBytes - drawAllocated;
        loop.Finish();
        Console.WriteLine(Summary(times));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-draw: allocated per frame {allocated / (double)Frames:0} bytes in all, {drawAllocated / (double)Frames:0} bytes while drawing"));
        return ok ? 0 : 1;
    }

    /// <summary>Median and 95th percentile of the frame times, with the process's memory.</summary>
    public static string Summary(List<double> frameSeconds)
    {
        var sorted = frameSeconds.Order().ToArray();
        using var self = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench-draw: {sorted.Length} frames, median {Percentile(sorted, 0.5) * 1000:0.00} ms, p95 {Percentile(sorted, 0.95) * 1000:0.00} ms, " +
            $"resident {self.WorkingSet64 / (1024 * 1024)} MB (peak {self.PeakWorkingSet64 / (1024 * 1024)} MB)");
    }

    /// <summary>The value below which the given share of the sorted samples falls (nearest rank).</summary>
    public static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Rows of 15 spinning boxes going away from the camera, spheres and labels among the first rows.</summary>
    private static void Build(int boxes)
    {
        SceneKit.MainCamera(new Vector3(0f, 14f, -16f), new Vector3(0f, 0f, 12f), 60f);
        var palette = new[] { new Color(1f, 0.4f, 0.3f), new Color(0.3f, 0.75f, 1f), new Color(1f, 0.85f, 0.2f), new Color(0.55f, 0.9f, 0.45f), new Color(0.8f, 0.5f, 1f) };
        for (int i = 0; i < boxes; i++)
        {
            var box = SceneKit.Shape("Box", Primitive.Box, new Vector3(i % 15 * 1.6f - 11.2f, 0f, i / 15 * 1.6f), Vector3.One, palette[i % palette.Length]);
            box.AddComponent<Spin>().DegreesPerSecond = new Vector3(0f, 30f + i % 7 * 10f, 0f);
        }
        for (int i = 0; i < Spheres; i++)
            SceneKit.Shape("Sphere", Primitive.Sphere, new Vector3(i % 10 * 2.4f - 10.8f, 1.6f, i / 10 * 6f + 1f), new Vector3(1.2f, 1.2f, 1.2f), palette[(i + 2) % palette.Length]);
        for (int i = 0; i < Labels; i++)
            SceneKit.Label("Label " + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(i % 5 * 5f - 10f, 3.2f, i / 5 * 8f + 2f), 0.8f, Color.White);
    }
}
