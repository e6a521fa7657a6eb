namespace Pinwick.Engine;

/// <summary>How the camera brain moves from one virtual camera to the next.</summary>
public readonly record struct CameraBlend(CameraBlend.Styles Style, float Duration)
{
    public enum Styles { Cut, Linear, EaseInOut }

    public static CameraBlend Cut => new(Styles.Cut, 0f);

    public static CameraBlend Linear(float duration) => new(Styles.Linear, duration);

    /// <summary>True when the change happens at once.</summary>
    public bool IsCut => Style == Styles.Cut || Duration <= 0f;

    /// <summary>The weight of the new camera after <paramref name="elapsed"/> seconds, in 0..1.</summary>
    public float Weight(float elapsed)
    {
        if (IsCut) return 1f;
        float t = Math.Clamp(elapsed / Duration, 0f, 1f);
        return Style == Styles.EaseInOut ? t * t * (3f - 2f * t) : t;
    }
}
