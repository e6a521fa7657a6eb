namespace Pinwick.Data;

/// <summary>An amount of one currency. Nothing clamps it.</summary>
public sealed class Currency
{
    public int m_Value;
    public int m_MaxValue;

    public Currency? Clone() => RecordJson.DeepCopy(this);
}
