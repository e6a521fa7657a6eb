/*
 * Arranges an object's active children in equal cells by overwriting their anchors, size and
 * position. A run gathers the children, settles the column and row counts, then turns each child's
 * index into a cell. Enabling and disabling only notify the interface system. The settings are
 * plain fields, so a change shows at the next run.
 */
using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// Lays out the active children of its object in a grid of equal cells, from <see cref="StartCorner"/>, row by row
/// (or column by column), inside the padding. Runs in the interface's layout pass or on <see cref="LayoutChildren"/>.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum ConstraintKind { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public float PaddingLeft, PaddingRight, PaddingTop, PaddingBottom;
    public Corner StartCorner = Corner.UpperLeft;
    public Axis StartAxis = Axis.Horizontal;
    public ConstraintKind Constraint = ConstraintKind.Flexible;
    /// <summary>
    /// Raised to 1 when lower; Flexible ignores it.
    /// </summary>
    public int ConstraintCount = 2;

    /// <summary>
    /// Refilled on each run, so its contents hold only until the next one.
    /// </summary>
    private readonly List<RectTransform> _cells = new();

    protected internal override void OnEnabled() => World.GetSystem<UISystem>().GridEnabled(this, true);

    protected internal override void OnDisabled() => World.FindSystem<UISystem>()?.GridEnabled(this, false);

    public void LayoutChildren()
    {
        var cells = ActiveChildren();
        if (cells.Count == 0) return;
        var (columns, rows) = GridSize(cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            // With 3 columns, index 4 gives column 1, row 1. Both counts are at least 1 here, so
            // neither division meets zero.
            var (column, row) = StartAxis == Axis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            Place(cells[i], column, row, columns, rows);
        }
    }

    private List<RectTransform> ActiveChildren()
    {
        _cells.Clear();
        var t = Transform;
        // Tests the child's own flag, so a grid under a hidden parent still counts it. Skipped
        // children leave no gap.
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is { } rt) _cells.Add(rt);
        return _cells;
    }

    private (int Columns, int Rows) GridSize(int count)
    {
        var size = RectTransform.Of(SceneObject).Size;
        int n = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case ConstraintKind.FixedColumnCount:
                return (n, Ceil(count, n));
            case ConstraintKind.FixedRowCount:
                return (Ceil(count, n), n);
        }
        if (StartAxis == Axis.Horizontal)
        {
            int columns = Fit(size.X - PaddingLeft - PaddingRight, CellSize.X, Spacing.X);
            return (columns, Ceil(count, columns));
        }
        int rows = Fit(size.Y - PaddingTop - PaddingBottom, CellSize.Y, Spacing.Y);
        return (Ceil(count, rows), rows);
    }

    private void Place(RectTransform cell, int column, int row, int columns, int rows)
    {
        // Mirrors within the whole grid: with 3 columns, index 0 goes to column 2.
        if (StartCorner is Corner.UpperRight or Corner.LowerRight) column = columns - 1 - column;
        if (StartCorner is Corner.LowerLeft or Corner.LowerRight) row = rows - 1 - row;
        float left = PaddingLeft + column * (CellSize.X + Spacing.X);
        float top = PaddingTop + row * (CellSize.Y + Spacing.Y);
        var pivot = cell.Pivot;
        cell.AnchorMin = new Vector2(0f, 1f);
        cell.AnchorMax = new Vector2(0f, 1f);
        cell.SizeDelta = CellSize;
        // The anchor is the parent's top left and y points up, hence the minus. A centred pivot in
        // a 100-pixel first cell without padding gives (50, -50).
        cell.AnchoredPosition = new Vector2(left + pivot.X * CellSize.X, -(top + (1f - pivot.Y) * CellSize.Y));
    }

    /// <summary>
    /// The last cell needs no spacing after it, so one is added to the length: 320 with cells of
    /// 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing an exact fit.
    /// </summary>
    private static int Fit(float length, float cell, float spacing) =>
        cell + spacing <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((length + spacing + 0.001f) / (cell + spacing)));

    /// <summary>
    /// Rounds up: 7 cells at 3 per line need 3 lines.
    /// </summary>
    private static int Ceil(int count, int per) => (count + per - 1) / per;
}
