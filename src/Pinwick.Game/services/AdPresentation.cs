namespace Pinwick.Services;

/// <summary>
/// A full-screen ad being shown. A presenter (the overlay) draws it and may end it early; otherwise it ends by
/// itself after <see cref="Duration"/> real seconds.
/// </summary>
public sealed class AdPresentation
{
    internal AdPresentation(AdFormat format, string adUnitId, float duration, double startedAt)
    {
        Format = format;
        AdUnitId = adUnitId;
        Duration = duration;
        StartedAt = startedAt;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public float Duration { get; }
    public double StartedAt { get; }

    /// <summary>Set when the ad has ended; no further change is possible.</summary>
    public bool IsOver { get; private set; }

    /// <summary>True when the viewer left before the end.</summary>
    public bool WasClosedEarly { get; private set; }

    internal double? CloseRequestedAt { get; private set; }

    public float Remaining(double now) => (float)Math.Max(0.0, StartedAt + Duration - now);

    /// <summary>The viewer closes the ad (a rewarded video closed before its end counts as skipped).</summary>
    public void Close() => CloseRequestedAt ??= double.MinValue;

    internal void CloseAt(double time) => CloseRequestedAt ??= time;

    internal bool ShouldEnd(double now) => now + 1e-6 >= StartedAt + Duration || (CloseRequestedAt is { } t && now + 1e-6 >= t);

    internal void End(double now)
    {
        WasClosedEarly = now + 1e-6 < StartedAt + Duration;
        IsOver = true;
    }
}
