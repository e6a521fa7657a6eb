/*
 * Boots the real game, brings it to the playing state without a player, then measures ticket
 * stacks of growing size on the same runner. For each size the old stack is cleared, the growing
 * frame is timed on its own, and FrameTimer measures the frames after it. A steering handler on
 * the host keeps the runner weaving throughout, clearing and growing included.
 */
using System.Diagnostics;
using System.Globalization;
using Pinwick.Controllers;
using Pinwick.Core.LevelLoop;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.Bench;

/// <summary>
/// A ticket stack on Level_1, the runner held at the start and weaving from side to side so the whole chain keeps
/// moving: the cost of the frame that grows the stack from nothing to each size, and of a frame with it.
/// </summary>
public static class StackBench
{
    private static readonly int[] Sizes = [50, 200, 1000, 2000];
    private const int Frames = 240;
    /// <summary>Frames of weaving one way before turning.</summary>
    private const int Weave = 30;

    public static void Run()
    {
        using var folder = new BenchFolder();
        var host = GameHost.Create();
        GameBoot.Start(new GameBootOptions { DataFolder = folder.Path });
        var runner = StartRunning(host);
        int frame = 0;
        // The counter divided by 30 gives the leg, and its parity the direction: frames 0 to 29
        // steer one way, 30 to 59 the other. Scaling by the frame time makes a step 10 units at
        // 1/60 s.
        host.BeforeFrame += () => runner.Steer((frame++ / Weave % 2 == 0 ? 1f : -1f) * 600f * GameTime.DeltaTime);
        var grow = new Dictionary<int, double>();
        foreach (int size in Sizes)
        {
            Clear(runner, host);
            // The clock covers both the call and the next step, so work the call leaves for the
            // frame is counted as well.
            var sw = Stopwatch.StartNew();
            runner.MultipleIncreaseTicket(size);
            host.Step();
            grow[size] = sw.Elapsed.TotalMilliseconds;
            // Lets the new stack run for 60 frames before the steady frames are timed.
            host.Step(60);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stack {size,5}: growing frame {grow[size],8:0.00} ms ({runner.GetTickesTotalCount()} tickets after a second)"));
            FrameTimer.Report($"stack {size,5}: frame", host, Frames);
        }
        // Both keys must stay in Sizes, or the lookup throws. Ten times the tickets in ten times
        // the time gives 10; a clearly higher ratio means growth costs more than linearly.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stack: growing 2000 / growing 200 = {grow[2000] / grow[200]:0.0} (linear: 10)"));
    }

    private static PlayerController StartRunning(HeadlessHost host)
    {
        // Reads the instance anew on each check; while it is null, the pattern below simply does
        // not match.
        var game = () => GameManager.Instance;
        Require(host.RunUntil(() => game() is { m_State: GameManager.State.WaitingTapToPlay or GameManager.State.WaitingPlayerAct }, 30f), "the level never waited for the player");
        // The level may already be past the tap, so the flag that stands for the tap is set only
        // in that state, and the wait for the next state follows it.
        if (game()!.m_State == GameManager.State.WaitingTapToPlay)
        {
            ((ActionWaitTapToPlay)LevelLoopStateDB.Instance!.GetItem(LevelLoopNames.WaitTapToPlay)!.m_Action).m_IsTapToPlayPassed = true;
            Require(host.RunUntil(() => game()!.m_State == GameManager.State.WaitingPlayerAct, 30f), "the tap to play never passed");
        }
        game()!.m_IsPlayerAct = true;
        Require(host.RunUntil(() => game()!.m_State == GameManager.State.Playing, 30f), "the level never started");
        var runner = LevelManager.Instance!.m_PlayerController!;
        // Set only once the game is playing, so the runner stays at the start and only steers.
        runner.SetSpeed(0f);
        return runner;
    }

    private static void Clear(PlayerController runner, HeadlessHost host)
    {
        // Walks a copy, because removing a ticket can change the list.
        foreach (var ticket in runner.m_Tickets.ToArray()) runner.RemoveTicket(ticket);
        host.Step(30);
    }

    private static void Require(bool holds, string what)
    {
        if (!holds) throw new InvalidOperationException($"Stack benchmark: {what}.");
    }
}
