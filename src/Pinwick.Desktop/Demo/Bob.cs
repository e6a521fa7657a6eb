/*
 * Takes the object's local position as home before the first frame, then rewrites it each frame as
 * home plus a sine offset, so drift cannot build up.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Sways its object around where it started (demo scenery).</summary>
internal sealed class Bob : Behaviour
{
    public Vector3 Amplitude = new(0f, 0.3f, 0f);
    public float Frequency = 0.5f;
    /// <summary>
    /// Counted in whole cycles, not radians: 0.25 starts the sway at its positive peak.
    /// </summary>
    public float Phase;
    private Vector3 _home;

    protected override void OnBeforeFirstFrame() => _home = Transform.LocalPosition;

    protected override void OnFrame() =>
        Transform.LocalPosition = _home + Amplitude * MathF.Sin((GameTime.Time * Frequency + Phase) * MathF.Tau);
}
