using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>A gentle, endless breathing of the object's scale that marks the main action of a screen.</summary>
public sealed class UIPulse : Behaviour
{
    public float m_Amplitude = 0.05f;
    public float m_Frequency = 1.2f;

    protected override void OnFrame() =>
        Transform.LocalScale = new Vector3(1f + m_Amplitude * MathF.Sin(MathF.Tau * m_Frequency * GameTime.UnscaledTime));

    protected override void OnDisabled() => Transform.LocalScale = Vector3.One;
}
