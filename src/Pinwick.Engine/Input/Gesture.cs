using System.Numerics;

namespace Pinwick.Engine.Input;

/// <summary>The frame's report of all touching fingers (interface touches excluded) and how far they moved together.</summary>
public sealed class Gesture
{
    private readonly List<Finger> _fingers = new();

    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>The fingers' movements this frame, added up, in pixels.</summary>
    public Vector2 ScreenDelta { get; private set; }

    /// <summary>The fingers' movements this frame, averaged, in pixels.</summary>
    public Vector2 AverageScreenDelta => _fingers.Count == 0 ? Vector2.Zero : ScreenDelta / _fingers.Count;

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Takes the fingers that are not the interface's.</summary>
    internal void Set(List<Finger> fingers, float deltaTime)
    {
        _fingers.Clear();
        var sum = Vector2.Zero;
        foreach (var f in fingers)
        {
            if (f.IsOverInterface) continue;
            _fingers.Add(f);
            sum += f.ScreenDelta;
        }
        ScreenDelta = sum;
        DeltaTime = deltaTime;
    }
}
