/*
 * Steps a prepared host frame by frame, timing each step on its own, then sorts the times to pick
 * the percentiles. Callers do their warm-up first, and frames must be at least 1, since the median
 * is read from the array.
 */
using System.Diagnostics;
using Pinwick.Engine;

namespace Pinwick.Bench;

/// <summary>Times single headless frames and prints the median, the 95th percentile and the bytes allocated per frame.</summary>
public static class FrameTimer
{
    public static void Report(string label, HeadlessHost host, int frames)
    {
        var times = new double[frames];
        // Read after the array is made, so its bytes are left out; only this thread's allocations
        // count.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        Console.WriteLine($"{label,-28} median {times[frames / 2]:0.000} ms   p95 {times[frames * 95 / 100]:0.000} ms   " +
                          $"allocated {allocated / (double)frames:0} B/frame");
    }
}
