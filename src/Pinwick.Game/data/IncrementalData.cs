namespace Pinwick.Data;

/// <summary>The levels of the three upgrades; each starts at 1.</summary>
public sealed class IncrementalData
{
    public int m_Property_1_Level = 1;
    public int m_Property_2_Level = 1;
    public int m_Property_3_Level = 1;
}
