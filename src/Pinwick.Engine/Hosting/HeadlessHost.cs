using Pinwick.Engine.Input;
using Pinwick.Engine.UI;

namespace Pinwick.Engine;

/// <summary>
/// Builds a world and runs its frame loop without a window on a fixed frame time: the tests, the bot and headless
/// runs, and the desktop window, which adds its drawing, input and sound around it. The systems of every world are
/// listed here, once, in the order they run in each phase; a host's own systems go before or after them.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>
    /// Starts a fresh world and makes it the current one, ending the world that was current (one world runs at a
    /// time). The clock is fixed: real time advances with the frames.
    /// </summary>
    /// <param name="first">Systems that run before the engine's in every phase (a bot that moves the fingers).</param>
    /// <param name="last">Systems that run after the engine's in every phase.</param>
    public HeadlessHost(float frameTime = 1f / 60f, int seed = 0, IEnumerable<WorldSystem>? first = null, IEnumerable<WorldSystem>? last = null)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), "Frame time must be positive.");
        FrameTime = frameTime;
        World = new World([.. first ?? [], .. EngineSystems(), .. last ?? []]);
        World.Random.Seed(seed);
        World.Begin(World);
    }

    public World World { get; }

    public float FrameTime { get; }

    /// <summary>Runs before each frame (scripted fingers, the bot).</summary>
    public event Action? BeforeFrame;

    /// <summary>The engine's systems in their order: interface and input first, then physics, tweens and cameras.</summary>
    public static WorldSystem[] EngineSystems() =>
        [new UISystem(), new InputSystem(), new PhysicsSystem(), new Physics2DSystem(), new TweenSystem(), new CameraSystem()];

    public void Step() => Step(FrameTime);

    /// <summary>One frame of <paramref name="delta"/> seconds (a window's frames vary in length).</summary>
    public void Step(float delta)
    {
        World.MakeCurrent();
        BeforeFrame?.Invoke();
        World.Advance(delta);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds)
    {
        double end = World.Time.UnscaledTimeAsDouble + seconds - 1e-6;
        while (World.Time.UnscaledTimeAsDouble < end) Step();
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when <paramref name="timeoutSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        double end = World.Time.UnscaledTimeAsDouble + timeoutSeconds;
        while (!condition())
        {
            if (World.Time.UnscaledTimeAsDouble >= end) return false;
            Step();
        }
        return true;
    }
}
