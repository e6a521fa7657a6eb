using System.Numerics;

namespace Pinwick.Engine.Input;

/// <summary>A finger's swipe: from where it touched down to where it is now. Updated every frame while it lasts.</summary>
public sealed class Swipe
{
    internal Swipe(Finger finger) => Finger = finger;

    public Finger Finger { get; }

    public Vector2 StartPosition => Finger.StartScreenPosition;

    public Vector2 Position => Finger.ScreenPosition;

    /// <summary>From the start to the current position, in pixels (x right, y up).</summary>
    public Vector2 Vector => Position - StartPosition;

    public float Length => Vector.Length();

    public SwipeDirection Direction => Classify(Vector);

    /// <summary>Movement during this frame, in pixels.</summary>
    public Vector2 Delta => Finger.ScreenDelta;

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float DeltaTime { get; internal set; }

    public static SwipeDirection Classify(Vector2 vector)
    {
        if (vector == Vector2.Zero) return SwipeDirection.None;
        float degrees = MathF.Atan2(vector.Y, vector.X) * MathUtil.Rad2Deg;
        if (degrees < 0f) degrees += 360f;
        int sector = (int)MathF.Floor((degrees + 22.5f) / 45f) % 8;
        return (SwipeDirection)(sector + 1);
    }
}
