using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Moves its object along a <see cref="Spline"/> at <see cref="Speed"/> units per second of scaled time, held
/// <see cref="Offset"/> units to the side of the path, facing along it. At a junction it keeps to its spline or
/// branches onto a randomly chosen connected one; at the end of an open path it stops or starts over.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    public enum EndMode { Stop, Loop }

    public enum JunctionMode { Keep, Random }

    private const int MaxPassesPerMove = 16;

    private Spline? _spline;
    private float _distance;

    /// <summary>Units per second along the path in scaled time; negative runs backwards.</summary>
    public float Speed;

    /// <summary>When off the follower neither moves nor touches its transform.</summary>
    public bool Follow = true;

    /// <summary>Sideways distance from the path, positive to the path's right.</summary>
    public float Offset;

    /// <summary>Turns the offset direction about the path, in degrees from its right towards its up.</summary>
    public float OffsetAngle;

    /// <summary>Turn the object to face along the path.</summary>
    public bool ApplyRotation = true;

    public EndMode End = EndMode.Stop;

    public JunctionMode Junctions = JunctionMode.Keep;

    /// <summary>Raised on arriving at an end of the path (each time round when looping or closed).</summary>
    public event Action<SplineFollower>? EndReached;

    /// <summary>Raised after the follower branched onto another spline at a junction.</summary>
    public event Action<SplineFollower, Spline>? SplineChanged;

    public Spline? Spline
    {
        get => _spline;
        set
        {
            _spline = value;
            _distance = Alive(value) ? value!.NormalizeDistance(_distance) : _distance;
        }
    }

    /// <summary>Distance travelled along the current spline; setting it moves the object there at once.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = Alive(_spline) ? _spline!.NormalizeDistance(value) : value;
            if (Follow) ApplyPose();
        }
    }

    /// <summary>Position along the current spline in 0..1.</summary>
    public float Percent
    {
        get => Alive(_spline) ? _spline!.PercentAtDistance(_distance) : 0f;
        set
        {
            if (Alive(_spline)) Distance = _spline!.DistanceAtPercent(value);
        }
    }

    /// <summary>True when at the far end of an open path.</summary>
    public bool AtEnd => Alive(_spline) && !_spline!.Closed && _distance >= _spline.Length;

    /// <summary>Where on the path the follower stands (without its offset).</summary>
    public SplineSample PathSample => Alive(_spline) ? _spline!.Sample(_distance) : default;

    /// <summary>Advances along the path by <paramref name="delta"/> units, taking junctions and ends on the way.</summary>
    public void Move(float delta)
    {
        for (int pass = 0; pass < MaxPassesPerMove && delta != 0f && Alive(_spline); pass++)
            delta = delta > 0f ? StepForward(delta) : StepBackward(delta);
    }

    /// <summary>Puts the object at its place on the path, offset and turned.</summary>
    public void ApplyPose()
    {
        if (!Alive(_spline)) return;
        var sample = _spline!.Sample(_distance);
        float angle = OffsetAngle * MathUtil.Deg2Rad;
        Vector3 side = sample.Right * MathF.Cos(angle) + sample.Up * MathF.Sin(angle);
        Transform.Position = sample.Position + side * Offset;
        if (ApplyRotation) Transform.Rotation = sample.Rotation;
    }

    protected internal override void OnFrame()
    {
        if (!Follow || !Alive(_spline)) return;
        if (Speed != 0f) Move(Speed * GameTime.DeltaTime);
        ApplyPose();
    }

    /// <summary>One leg forwards: up to the next junction taken or the end; returns what is left to travel.</summary>
    private float StepForward(float delta)
    {
        var spline = _spline!;
        float length = spline.Length;
        float from = _distance, to = from + delta;
        if (Junctions == JunctionMode.Random && TakeJunction(spline, from, MathF.Min(to, length), out float at))
            return to - at;
        if (to < length)
        {
            _distance = to;
            return 0f;
        }
        if (spline.Closed || End == EndMode.Loop)
        {
            _distance = 0f;
            EndReached?.Invoke(this);
            return length <= 0f ? 0f : to - length;
        }
        _distance = length;
        if (from < length) EndReached?.Invoke(this);
        return 0f;
    }

    private float StepBackward(float delta)
    {
        var spline = _spline!;
        float length = spline.Length;
        float from = _distance, to = from + delta;
        if (to > 0f)
        {
            _distance = to;
            return 0f;
        }
        if (spline.Closed || End == EndMode.Loop)
        {
            _distance = length;
            EndReached?.Invoke(this);
            return length <= 0f ? 0f : to;
        }
        _distance = 0f;
        if (from > 0f) EndReached?.Invoke(this);
        return 0f;
    }

    /// <summary>
    /// Finds the first junction in (from, to] and branches onto one of its connections, chosen with
    /// <see cref="GameRandom"/>; <paramref name="at"/> is the junction's distance on the spline left.
    /// </summary>
    private bool TakeJunction(Spline spline, float from, float to, out float at)
    {
        at = float.MaxValue;
        int choices = 0;
        var connections = spline.Connections; // walked by index: a foreach would box its enumerator every frame
        for (int i = 0; i < connections.Count; i++)
        {
            var c = connections[i];
            if (!Alive(c.Target)) continue;
            float d = JunctionDistance(spline, c.PointIndex);
            if (d <= from || d > to || d > at) continue;
            if (d < at) choices = 0;
            at = d;
            choices++;
        }
        if (choices == 0) return false;
        int pick = GameRandom.Range(0, choices);
        for (int i = 0; i < connections.Count; i++)
        {
            var c = connections[i];
            if (!Alive(c.Target) || JunctionDistance(spline, c.PointIndex) != at || pick-- > 0) continue;
            _spline = c.Target;
            _distance = c.Target.DistanceAtPoint(c.TargetPointIndex);
            SplineChanged?.Invoke(this, c.Target);
            return true;
        }
        return false;
    }

    /// <summary>The first point of a closed spline is met at its full length, after going round.</summary>
    private static float JunctionDistance(Spline spline, int pointIndex)
    {
        float d = spline.DistanceAtPoint(pointIndex);
        return spline.Closed && d <= 0f ? spline.Length : d;
    }
}
