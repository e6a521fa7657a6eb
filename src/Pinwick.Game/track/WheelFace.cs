using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// Draws a pie chart as the face of a 3D wheel, cell by cell the way the chart looks up a stop angle: the cell of
/// each half degree of the chart (from a quarter degree before it to a quarter degree after) takes the colour of
/// the wedge found at that angle, so the wedge under the pointer is always the result. Runs of cells of one colour
/// are drawn as fan slices of a few degrees each; cells not drawn yet (while the pie grows in) are left out.
/// A decoy thinner than a degree also takes its neighbouring odd cells, which no whole-degree stop falls on,
/// so that it can be seen.
/// </summary>
public sealed class WheelFace : Behaviour
{
    /// <summary>Half-degree cells in a turn.</summary>
    public const int Cells = 720;

    /// <summary>Largest number of cells in one slice, so the rim looks round.</summary>
    public const int CellsPerSlice = 6;

    public PieChart? m_PieChart;
    public float m_Radius = 3f;
    public float m_Depth = 0.12f;

    /// <summary>Degrees each slice reaches past its cells on either side, so no crack shows between neighbours.</summary>
    public const float Seam = 0.02f;
    public List<ShapeRenderer> m_Slices = new();

    private int _shownLayout = -1;

    public readonly record struct Run(int First, int Last, Color Colour);

    protected override void OnLateFrame()
    {
        if (!Alive(m_PieChart)) return;
        m_PieChart!.RefreshSegments();
        if (m_PieChart.LayoutCount == _shownLayout) return;
        _shownLayout = m_PieChart.LayoutCount;
        var data = m_PieChart.m_Data;
        bool decoyFirst = data.Count > 0 && data[0].Text == WheelGate.DecoyTitle;
        var runs = Runs(CellColours(m_PieChart.m_SegmentColors, decoyFirst));
        for (int i = 0; i < runs.Count; i++) Place(Slice(i), runs[i]);
        for (int i = runs.Count; i < m_Slices.Count; i++) m_Slices[i].Enabled = false;
    }

    /// <summary>
    /// The colour of each cell from the chart's segment colours (segment j is the wedge found at j / 2 degrees);
    /// none for a cell not drawn yet. A leading decoy of one cell spreads into the odd cells on both sides.
    /// </summary>
    public static Color?[] CellColours(IReadOnlyList<Color> segmentColours, bool decoyFirst)
    {
        var cells = new Color?[Cells];
        for (int p = 0; p < Cells && p < segmentColours.Count; p++) cells[p] = segmentColours[p];
        if (!decoyFirst || cells[0] is not { } decoy) return cells;
        int length = 1;
        while (length < Cells && cells[length] == decoy) length++;
        if (length >= 3) return cells;
        if (length % 2 == 1 && cells[length] is not null) cells[length] = decoy;
        if (cells[Cells - 1] is not null) cells[Cells - 1] = decoy;
        return cells;
    }

    /// <summary>Runs of drawn cells of one colour, none longer than <see cref="CellsPerSlice"/>.</summary>
    public static List<Run> Runs(Color?[] cells)
    {
        var runs = new List<Run>();
        int p = 0;
        while (p < cells.Length)
        {
            if (cells[p] is not { } colour)
            {
                p++;
                continue;
            }
            int last = p;
            while (last + 1 < cells.Length && last - p + 1 < CellsPerSlice && cells[last + 1] == colour) last++;
            runs.Add(new Run(p, last, colour));
            p = last + 1;
        }
        return runs;
    }

    /// <summary>The chart angle, in degrees, at the middle of cell <paramref name="p"/>.</summary>
    public static float AngleOf(int p) => p * 0.5f;

    private ShapeRenderer Slice(int index)
    {
        while (m_Slices.Count <= index)
        {
            var slice = new SceneObject("Slice", Transform).AddComponent<ShapeRenderer>();
            slice.Shape = Primitive.Fan;
            m_Slices.Add(slice);
        }
        return m_Slices[index];
    }

    /// <summary>
    /// A slice from the centre over the run's cells: chart angle a points along (−cos a, −sin a) in the chart's
    /// frame, and the fan's tip-to-base axis is turned onto the run's middle.
    /// </summary>
    private void Place(ShapeRenderer slice, Run run)
    {
        float from = AngleOf(run.First) - 0.25f - Seam, to = AngleOf(run.Last) + 0.25f + Seam;
        float half = (to - from) * 0.5f * MathUtil.Deg2Rad;
        float middle = (from + to) * 0.5f + 180f;
        var t = slice.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, middle * MathUtil.Deg2Rad);
        t.LocalScale = new Vector3(m_Radius * MathF.Cos(half), 2f * m_Radius * MathF.Sin(half), m_Depth);
        slice.Color = run.Colour;
        slice.Enabled = true;
    }
}
