namespace Pinwick.Engine;

/// <summary>
/// A branch from point <see cref="PointIndex"/> of one spline onto point <see cref="TargetPointIndex"/> of
/// <see cref="Target"/>. Connections listed at the same point form one junction.
/// </summary>
public sealed record SplineConnection(int PointIndex, Spline Target, int TargetPointIndex = 0);
