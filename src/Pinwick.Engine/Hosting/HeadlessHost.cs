namespace Pinwick.Engine;

/// <summary>Runs the frame loop without a window on a fixed frame time (tests, the bot, headless runs).</summary>
public sealed class HeadlessHost
{
    /// <summary>Starts a fresh world. The clock is fixed: real time advances with the frames.</summary>
    public HeadlessHost(float frameTime = 1f / 60f, int seed = 0)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), "Frame time must be positive.");
        FrameTime = frameTime;
        World.Reset();
        GameRandom.Seed(seed);
    }

    public float FrameTime { get; }

    /// <summary>Runs before each frame (scripted fingers, the bot).</summary>
    public event Action? BeforeFrame;

    public void Step()
    {
        BeforeFrame?.Invoke();
        World.Step(FrameTime);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds)
    {
        double end = GameTime.UnscaledTimeAsDouble + seconds - 1e-6;
        while (GameTime.UnscaledTimeAsDouble < end) Step();
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when <paramref name="timeoutSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        double end = GameTime.UnscaledTimeAsDouble + timeoutSeconds;
        while (!condition())
        {
            if (GameTime.UnscaledTimeAsDouble >= end) return false;
            Step();
        }
        return true;
    }
}
