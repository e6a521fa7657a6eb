/*
 * Turns the measured seconds of each frame into running averages in milliseconds. AddFrame passes
 * every part through Smooth, and Fps is derived from the smoothed frame time.
 */
namespace Pinwick.Desktop;

/// <summary>Smoothed milliseconds of the parts of a frame, for the overlay.</summary>
internal sealed class FrameTimings
{
    private const double Smoothing = 0.1;

    public double FrameMs { get; private set; }
    public double UpdateMs { get; private set; }
    public double PhysicsMs { get; private set; }
    public double DrawMs { get; private set; }

    public double Fps => FrameMs > 0 ? 1000.0 / FrameMs : 0;

    public void AddFrame(double frameSeconds, double updateSeconds, double physicsSeconds, double drawSeconds)
    {
        FrameMs = Smooth(FrameMs, frameSeconds);
        UpdateMs = Smooth(UpdateMs, updateSeconds);
        PhysicsMs = Smooth(PhysicsMs, physicsSeconds);
        DrawMs = Smooth(DrawMs, drawSeconds);
    }

    /// <summary>
    /// A current value of 0 takes the sample whole; otherwise it moves a tenth of the way, so 16 ms
    /// then 26 ms gives 17.
    /// </summary>
    private static double Smooth(double current, double seconds) =>
        current == 0 ? seconds * 1000.0 : current + (seconds * 1000.0 - current) * Smoothing;
}
