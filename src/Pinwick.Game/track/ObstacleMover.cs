using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>Drives a moving obstacle: slides its object from side to side, or spins it about its up axis.</summary>
public sealed class ObstacleMover : Behaviour
{
    public enum MoverKind { Slide, Spin }

    public MoverKind m_Kind;

    /// <summary>Slide: half the travel in local units. Spin: unused.</summary>
    public float m_Amplitude = 2.5f;

    /// <summary>Slide: seconds per full swing. Spin: degrees per second.</summary>
    public float m_Rate = 2.4f;

    private Vector3 _origin;

    protected override void OnBeforeFirstFrame() => _origin = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (m_Kind == MoverKind.Spin)
        {
            Transform.LocalRotation *= MathUtil.Euler(0f, m_Rate * GameTime.DeltaTime, 0f);
            return;
        }
        float phase = GameTime.Time / m_Rate * MathF.Tau;
        Transform.LocalPosition = _origin + new Vector3(MathF.Sin(phase) * m_Amplitude, 0f, 0f);
    }
}
