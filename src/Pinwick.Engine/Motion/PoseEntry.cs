using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// The local values a pose gives one transform, found by <see cref="Path"/> below the animator's object
/// ("" for the object itself, "Model/Arm" for a grandchild). Channels left out are not touched.
/// </summary>
public readonly record struct PoseEntry(string Path, Vector3? Position = null, Quaternion? Rotation = null, Vector3? Scale = null)
{
    /// <summary>An entry with its rotation given as Euler degrees.</summary>
    public static PoseEntry Euler(string path, Vector3? position, Vector3 eulerDegrees, Vector3? scale = null) =>
        new(path, position, MathUtil.Euler(eulerDegrees), scale);

    /// <summary>True when both give the same channels to the same path, so they can be blended.</summary>
    internal bool Matches(PoseEntry other) =>
        Path == other.Path && Position.HasValue == other.Position.HasValue &&
        Rotation.HasValue == other.Rotation.HasValue && Scale.HasValue == other.Scale.HasValue;
}
