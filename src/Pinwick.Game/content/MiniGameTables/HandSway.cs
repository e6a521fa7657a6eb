using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// Rocks the ball in hand gently from side to side (a shooter's hand is never quite still), so a throw leaves from
/// wherever the hand is at that moment.
/// </summary>
public sealed class HandSway : Behaviour
{
    /// <summary>Metres either side of the rest point.</summary>
    public float m_Amplitude = 0.23f;

    /// <summary>Seconds of one sway there and back.</summary>
    public float m_Period = 1.3f;

    private Vector3 _rest;

    protected override void OnBeforeFirstFrame() => _rest = Transform.LocalPosition;

    protected override void OnFrame() =>
        Transform.LocalPosition = _rest + Vector3.UnitX * (m_Amplitude * MathF.Sin(MathF.Tau * GameTime.Time / m_Period));
}
