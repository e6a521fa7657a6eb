using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Shows a side's count as a number on its label, written only when the count changes.</summary>
public sealed class BasketCount : Behaviour
{
    public WorldLabel? m_Label;
    public Func<int>? m_Count;
    private int _shown = -1;

    protected override void OnLateFrame()
    {
        if (m_Label == null || m_Count is null) return;
        int count = m_Count();
        if (count == _shown) return;
        _shown = count;
        m_Label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
