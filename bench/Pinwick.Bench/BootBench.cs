/*
 * Measures start-up across processes and saving within one. Run plays two roles, chosen by an
 * environment variable: the parent starts this same program several times, and each child boots
 * the game, then prints one line with its milliseconds and frame number. The first child only
 * fills the shared profile folder; the later ones are timed. The parent then boots the game itself
 * to time the saves, and both results go through Report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Bench;

/// <summary>
/// Time from process start to the first frame of "Level_1" (measured in fresh child processes of this program,
/// compiled as the game ships: without tiered compilation, with the start-up profile of the launch before), and the
/// time of one save of the player record.
/// </summary>
public static class BootBench
{
    private const string ChildSwitch = "PINWICK_BENCH_BOOT_CHILD";
    private const string ProfileFolderVariable = "PINWICK_BENCH_BOOT_PROFILE";
    private const int Launches = 7;
    private const int Saves = 200;

    public static void Run()
    {
        // Children get the same "boot" argument, so this check must come first; without it each
        // child would launch children of its own.
        if (Environment.GetEnvironmentVariable(ChildSwitch) == "1")
        {
            MeasureBootInThisProcess();
            return;
        }
        using var profiles = new BenchFolder();
        LaunchChild(profiles.Path); // records the start-up profile the measured launches compile from
        var launches = new List<double>();
        long frames = 0;
        for (int i = 0; i < Launches; i++)
        {
            var (ms, frameCount) = LaunchChild(profiles.Path);
            launches.Add(ms);
            frames = frameCount;
        }
        Report("boot: process start to first frame of Level_1", launches);
        // Whole-number arithmetic: 90 frames give 1500 ms.
        Console.WriteLine($"boot: Level_1 shows its first frame on frame {frames} (at 60 frames a second a window adds up to {frames * 1000 / 60} ms of frame pacing)");
        MeasureSaves();
    }

    private static (double Ms, long Frames) LaunchChild(string profileFolder)
    {
        string program = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host itself, so the assembly has to be
        // passed as its first argument; a program with its own executable needs only the benchmark
        // name.
        string arguments = Path.GetFileNameWithoutExtension(program) == "dotnet" ? $"\"{typeof(BootBench).Assembly.Location}\" boot" : "boot";
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment[ChildSwitch] = "1";
        start.Environment[ProfileFolderVariable] = profileFolder;
        start.Environment["DOTNET_TieredCompilation"] = "0";
        using var child = Process.Start(start)!;
        // Read to the end before waiting: a child that filled the pipe would block, and the wait
        // would then never return.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Only the last line counts, so whatever the boot prints earlier is skipped; "412.5 37"
        // becomes 412.5 ms and frame 37. A child that ends without such a line makes the parsing
        // throw.
        var fields = output.Trim().Split('\n')[^1].Split(' ');
        return (double.Parse(fields[0], CultureInfo.InvariantCulture), long.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    private static void MeasureBootInThisProcess()
    {
        // The operating system's start time also covers the loading of the runtime, which a
        // stopwatch started here would miss. It is converted to UTC to match the clock read at the
        // end.
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // The root must be set before StartProfile, which compiles ahead from the profile found
        // there and records a new one for the next launch.
        ProfileOptimization.SetProfileRoot(Environment.GetEnvironmentVariable(ProfileFolderVariable)!);
        ProfileOptimization.StartProfile("boot.jitprofile");
        using var folder = new BenchFolder();
        var host = GameHost.Create();
        GameBoot.Start(new GameBootOptions { DataFolder = folder.Path });
        if (!host.RunUntil(() => SceneManager.IsLoaded("Level_1"), 10f)) throw new InvalidOperationException("Level_1 never loaded.");
        // The condition only says the level is loaded; this step runs the frame that the
        // measurement ends on.
        host.Step();
        double ms = (DateTime.UtcNow - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:F1} {GameTime.FrameCount}"));
    }

    private static void MeasureSaves()
    {
        using var folder = new BenchFolder();
        var host = GameHost.Create();
        GameBoot.Start(new GameBootOptions { DataFolder = folder.Path });
        host.Step();
        var data = PlayerData.Instance!;
        // An untimed save first, so that first-call costs stay out of the results.
        data.SavePersistentData();
        var times = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < Saves; i++)
        {
            // The value changes from round to round, so successive saves do not write an identical
            // record.
            data.m_Data.m_Currencies.m_Coin.m_Value = i;
            watch.Restart();
            data.SavePersistentData();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Report("save: one save of the player record", times);
    }

    private static void Report(string what, List<double> ms)
    {
        // Sorts the caller's list in place; the percentiles and the maximum below depend on that
        // order.
        ms.Sort();
        // With 200 runs p95 reads index 190, and with 7 launches the median reads index 3. The Min
        // keeps a share of 1 inside the list.
        double Pct(double p) => ms[Math.Min(ms.Count - 1, (int)(p * ms.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: median {Pct(0.5):F2} ms, p95 {Pct(0.95):F2} ms, max {ms[^1]:F2} ms ({ms.Count} runs)"));
    }
}
