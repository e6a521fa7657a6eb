/*
 * Gives the engine's schedulers steady work: each unit adds one endless routine, one repeating
 * call and one object waiting to be destroyed.
 */
using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Bench;

/// <summary>Behaviours that keep routines, repeating delayed calls and timed destructions pending, for the frame benchmark.</summary>
internal static class RoutineField
{
    public static void Add(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var ticker = new SceneObject($"ticker {i}").AddComponent<Ticker>();
            ticker.StartRoutine(ticker.Cycle());
            // The method is found by name; nameof keeps the string right when Tick is renamed.
            ticker.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
            // A delay of a million seconds outlasts the benchmark, so the destruction stays
            // pending.
            World.Destroy(new SceneObject($"debris {i}"), 1e6f);
        }
    }

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// One wait object reused on each pass, so the loop does not create a new one.
        /// </summary>
        private readonly WaitSeconds _pause = Wait.Seconds(0.05f);

        public int Ticks { get; private set; }

        public void Tick() => Ticks++;

        public IEnumerator Cycle()
        {
            // Never ends, and passes through three kinds of wait in turn: next frame, timed pause,
            // physics step.
            while (true)
            {
                yield return null;
                yield return _pause;
                yield return Wait.PhysicsStep;
            }
        }
    }
}
