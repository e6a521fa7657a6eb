using System.Numerics;

namespace Pinwick.Engine.Input;

/// <summary>One touching finger (the mouse is finger 0), from the frame it went down to the frame it lifted.</summary>
public sealed class Finger
{
    internal Finger(int index, Vector2 position)
    {
        Index = index;
        StartScreenPosition = position;
        ScreenPosition = position;
        LastScreenPosition = position;
        WentDown = true;
    }

    public int Index { get; }

    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; }

    /// <summary>The position at the end of the previous frame (the start position in the first frame).</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>Movement during this frame, in pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Unscaled seconds since the finger went down.</summary>
    public float Age { get; internal set; }

    /// <summary>True in the frame the finger touched down.</summary>
    public bool WentDown { get; internal set; }

    /// <summary>True in the frame the finger lifted; it is gone the frame after.</summary>
    public bool WentUp { get; internal set; }

    /// <summary>True when the touch began on an interface control, which owns it: no gestures, swipes or finger events.</summary>
    public bool IsOverInterface { get; internal set; }

    /// <summary>True once the finger moved far enough from its start to count as a swipe.</summary>
    public bool IsSwiping { get; internal set; }

    public override string ToString() => $"Finger {Index} at {ScreenPosition}";
}
