using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>The clock of the game's timed feedbacks: which frame time they step by, and the journey loop itself.</summary>
public enum TimeScales
{
    Scaled = 0,
    Unscaled = 1,
}

internal static class FeedbackJourney
{
    /// <summary>
    /// Walks a journey from 0 to <paramref name="duration"/> (reversed: back to 0), applying the normalised time each
    /// frame before stepping; ends once the journey leaves the range, so the caller applies the final value after it.
    /// </summary>
    public static IEnumerator Run(Feedback feedback, TimeScales timeScale, float duration, Action<float> apply)
    {
        if (duration <= 0f) yield break;
        bool normal = feedback.NormalPlayDirection;
        float journey = normal ? 0f : duration;
        while (journey >= 0f && journey <= duration)
        {
            apply(Math.Clamp(journey / duration, 0f, 1f));
            float dt = timeScale == TimeScales.Unscaled ? GameTime.UnscaledDeltaTime : feedback.FeedbackDeltaTime;
            journey += normal ? dt : -dt;
            yield return null;
        }
    }

    /// <summary>True when a feedback may start: its component runs, or its player plays on enable.</summary>
    public static bool MayStart(Feedback feedback) =>
        feedback.IsActiveAndEnabled || feedback.HostPlayer is { AutoPlayOnEnable: true };

    /// <summary>A from 0..1 to <paramref name="zero"/>..<paramref name="one"/>, unclamped.</summary>
    public static float Remap(float x, float zero, float one) => zero + x * (one - zero);
}
