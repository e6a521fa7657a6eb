using Pinwick.Charts;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// Draws a pie chart as the face of a 3D wheel: a ring of radial slabs, each coloured like the chart segment at its
/// middle. Slabs beyond the part of the pie drawn so far (while it grows in) are hidden.
/// </summary>
public sealed class WheelFace : Behaviour
{
    public PieChart? m_PieChart;
    public List<ShapeRenderer> m_Slabs = new();

    private int _shownLayout = -1;

    protected override void OnLateFrame()
    {
        if (!Alive(m_PieChart)) return;
        m_PieChart!.RefreshSegments();
        if (m_PieChart.LayoutCount == _shownLayout) return;
        _shownLayout = m_PieChart.LayoutCount;
        var colours = m_PieChart.m_SegmentColors;
        for (int k = 0; k < m_Slabs.Count; k++)
        {
            int segment = SegmentOf(k, m_Slabs.Count, m_PieChart.segments);
            bool drawn = segment < colours.Count;
            m_Slabs[k].Enabled = drawn;
            if (drawn) m_Slabs[k].Color = colours[segment];
        }
    }

    /// <summary>The chart segment at the middle of slab <paramref name="k"/> of <paramref name="count"/>.</summary>
    public static int SegmentOf(int k, int count, int segments) => (int)((k + 0.5f) / count * segments);

    /// <summary>The chart angle, in degrees, at the middle of slab <paramref name="k"/>.</summary>
    public static float AngleOf(int k, int count) => (k + 0.5f) * 360f / count;
}
