using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// A smooth path through authored points (local to this object), with an arc-length table so that distances
/// along it are true lengths. Distances are in the spline's local units (equal to world units at scale 1).
/// Queries past either end are clamped, or wrapped when the spline is closed.
/// </summary>
public sealed class Spline : Component
{
    private const float SampleSpacing = 0.05f;
    private const int MinSamplesPerSegment = 8;
    private const int MaxSamplesPerSegment = 400;

    private readonly List<Vector3> _points = new();
    private readonly List<SplineConnection> _connections = new();
    private CubicSegment[] _segments = [];
    private float[] _tableDistance = [];
    private float[] _tableParam = [];
    private Vector3[] _tablePoint = [];
    private float[] _pointDistance = [];
    private bool _closed;
    private bool _dirty = true;

    /// <summary>The authored points, local to this object.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Branches to other splines; followers consult them when they pass the point.</summary>
    public IReadOnlyList<SplineConnection> Connections => _connections;

    /// <summary>A closed spline runs from its last point back to its first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _dirty = true;
        }
    }

    public float Length
    {
        get
        {
            EnsureBuilt();
            return _tableDistance.Length == 0 ? 0f : _tableDistance[^1];
        }
    }

    public void SetPoints(IEnumerable<Vector3> localPoints)
    {
        _points.Clear();
        _points.AddRange(localPoints);
        _dirty = true;
    }

    public void AddPoint(Vector3 localPoint)
    {
        _points.Add(localPoint);
        _dirty = true;
    }

    /// <summary>Adds a branch at <paramref name="pointIndex"/> onto <paramref name="target"/>.</summary>
    public SplineConnection Connect(int pointIndex, Spline target, int targetPointIndex = 0)
    {
        if (ReferenceEquals(target, this)) throw new ArgumentException("A spline cannot connect to itself.", nameof(target));
        var connection = new SplineConnection(pointIndex, target, targetPointIndex);
        _connections.Add(connection);
        return connection;
    }

    public void ClearConnections() => _connections.Clear();

    /// <summary>Distance along the path of authored point <paramref name="index"/> (clamped to the points).</summary>
    public float DistanceAtPoint(int index)
    {
        EnsureBuilt();
        if (_pointDistance.Length == 0) return 0f;
        return _pointDistance[Math.Clamp(index, 0, _pointDistance.Length - 1)];
    }

    public float DistanceAtPercent(float percent) => Math.Clamp(percent, 0f, 1f) * Length;

    public float PercentAtDistance(float distance)
    {
        float length = Length;
        return length <= 0f ? 0f : Math.Clamp(distance / length, 0f, 1f);
    }

    /// <summary>A distance brought onto the path: wrapped when closed, else clamped to [0, Length].</summary>
    public float NormalizeDistance(float distance)
    {
        float length = Length;
        if (length <= 0f) return 0f;
        if (!_closed) return Math.Clamp(distance, 0f, length);
        float d = distance % length;
        return d < 0f ? d + length : d;
    }

    public Vector3 GetPosition(float distance) => Sample(distance).Position;

    public Vector3 GetTangent(float distance) => Sample(distance).Tangent;

    /// <summary>Position, heading, up and right at <paramref name="distance"/>, in world space.</summary>
    public SplineSample Sample(float distance)
    {
        EnsureBuilt();
        var t = Transform;
        if (_segments.Length == 0)
        {
            Vector3 at = _points.Count == 1 ? t.TransformPoint(_points[0]) : t.Position;
            return Frame(at, t.Forward, t.Up);
        }
        float param = ParamAtDistance(NormalizeDistance(distance));
        int seg = Math.Min((int)param, _segments.Length - 1);
        float s = param - seg;
        Vector3 local = _segments[seg].Point(s);
        Vector3 heading = _segments[seg].Derivative(s);
        if (heading.LengthSquared() < 1e-12f) heading = _segments[seg].Point(Math.Min(s + 1e-3f, 1f)) - _segments[seg].Point(Math.Max(s - 1e-3f, 0f));
        return Frame(t.TransformPoint(local), t.TransformDirection(heading), t.Up);
    }

    /// <summary>The distance along the path of the point of the path nearest to <paramref name="worldPoint"/>.</summary>
    public float ClosestDistance(Vector3 worldPoint)
    {
        EnsureBuilt();
        if (_segments.Length == 0) return 0f;
        Vector3 p = Transform.InverseTransformPoint(worldPoint);
        float best = float.MaxValue, bestDistance = 0f;
        for (int i = 0; i + 1 < _tablePoint.Length; i++)
        {
            Vector3 a = _tablePoint[i], b = _tablePoint[i + 1];
            Vector3 ab = b - a;
            float len2 = ab.LengthSquared();
            float f = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
            float d2 = Vector3.DistanceSquared(p, a + ab * f);
            if (d2 >= best) continue;
            best = d2;
            bestDistance = _tableDistance[i] + (_tableDistance[i + 1] - _tableDistance[i]) * f;
        }
        return bestDistance;
    }

    private static SplineSample Frame(Vector3 position, Vector3 heading, Vector3 worldUp)
    {
        Vector3 forward = Vector3.Normalize(heading);
        Vector3 right = Vector3.Cross(worldUp, forward);
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(MathF.Abs(forward.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        return new SplineSample(position, forward, Vector3.Cross(forward, right), right);
    }

    private float ParamAtDistance(float distance)
    {
        int lo = 0, hi = _tableDistance.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_tableDistance[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = _tableDistance[hi] - _tableDistance[lo];
        float f = span <= 0f ? 0f : (distance - _tableDistance[lo]) / span;
        return _tableParam[lo] + (_tableParam[hi] - _tableParam[lo]) * Math.Clamp(f, 0f, 1f);
    }

    private void EnsureBuilt()
    {
        if (!_dirty) return;
        _dirty = false;
        BuildSegments();
        BuildTable();
    }

    private void BuildSegments()
    {
        int n = _points.Count;
        int count = n < 2 ? 0 : _closed ? n : n - 1;
        _segments = new CubicSegment[count];
        for (int i = 0; i < count; i++)
            _segments[i] = CubicSegment.CatmullRom(PointAt(i - 1), PointAt(i), PointAt(i + 1), PointAt(i + 2));
    }

    /// <summary>Point i, wrapped when closed; past the ends of an open spline, mirrored so the ends run straight.</summary>
    private Vector3 PointAt(int i)
    {
        int n = _points.Count;
        if (_closed) return _points[((i % n) + n) % n];
        if (i < 0) return 2f * _points[0] - _points[1];
        if (i >= n) return 2f * _points[n - 1] - _points[n - 2];
        return _points[i];
    }

    private void BuildTable()
    {
        var table = new List<(float Distance, float Param, Vector3 Point)>();
        _pointDistance = new float[_points.Count];
        float total = 0f;
        if (_segments.Length > 0) table.Add((0f, 0f, _segments[0].Point(0f)));
        for (int seg = 0; seg < _segments.Length; seg++)
        {
            _pointDistance[seg] = total;
            total = AppendSegment(seg, total, table);
        }
        if (!_closed && _points.Count > 1) _pointDistance[^1] = total;
        _tableDistance = table.ConvertAll(e => e.Distance).ToArray();
        _tableParam = table.ConvertAll(e => e.Param).ToArray();
        _tablePoint = table.ConvertAll(e => e.Point).ToArray();
    }

    private float AppendSegment(int seg, float total, List<(float Distance, float Param, Vector3 Point)> table)
    {
        var segment = _segments[seg];
        float chord = Vector3.Distance(segment.Point(0f), segment.Point(1f));
        int samples = Math.Clamp((int)MathF.Ceiling(chord / SampleSpacing), MinSamplesPerSegment, MaxSamplesPerSegment);
        Vector3 previous = segment.Point(0f);
        for (int k = 1; k <= samples; k++)
        {
            float s = k / (float)samples;
            Vector3 next = segment.Point(s);
            total += Vector3.Distance(previous, next);
            previous = next;
            table.Add((total, seg + s, next));
        }
        return total;
    }
}
