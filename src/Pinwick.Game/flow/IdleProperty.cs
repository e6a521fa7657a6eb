namespace Pinwick.Idle;

/// <summary>One step of an upgrade ladder: what it gives and the coins that buy it from the step before.</summary>
public sealed class IdleProperty
{
    public float m_Value;
    public float m_Cost;
}
