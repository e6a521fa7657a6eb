/*
 * Tests that changes to the interface reach positions and meshes by the next frame, and that
 * hidden meshes are not built needlessly. A test builds a small hierarchy, runs 0.1 s so that
 * pending layout is done, makes one change and steps a frame. Positions are compared in screen
 * coordinates through ScreenPosition and Near, and mesh work is counted by CountingPanel.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

/// <summary>
/// The frame's layout pass walks the interface only after changes the rectangle setters do not lay out themselves;
/// each case lets the interface settle first, so a pass skipped wrongly shows up as a stale position or mesh.
/// </summary>
public class LayoutPassTests
{
    private static Vector2 ScreenPosition(RectTransform rt) => new(rt.Transform.Position.X, rt.Transform.Position.Y);

    /// <summary>
    /// Allows a distance of a thousandth of a unit for rounding, and reports both points on
    /// failure.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>A 400 × 200 panel with its pivot at the lower left corner, in the middle of the screen.</summary>
    private static RectTransform CornerPanel(UIFixture ui)
    {
        var panel = RectTransform.Create("panel", ui.Canvas.Transform);
        // With the pivot in the corner, the panel's position is its lower left corner, at (540,
        // 960), and its centre is at (740, 1060).
        panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(400, 200);
        ui.Host.RunFor(0.1f);
        return panel;
    }

    [Fact]
    public void ObjectsCreatedOrMovedUnderAnotherParentAreLaidOutByTheNextFrame()
    {
        var ui = new UIFixture();
        var panel = CornerPanel(ui);
        var child = RectTransform.Of(new SceneObject("child", panel.Transform));
        ui.Host.Step();
        Near(new Vector2(540, 960) + new Vector2(200, 100), ScreenPosition(child)); // centre anchors: the panel's centre

        var loose = RectTransform.Create("loose");
        ui.Host.RunFor(0.1f);
        // The rectangle had settled without a parent, so the new parent is the sole reason for
        // laying it out again. It ends at the panel's centre, as the child did.
        loose.Transform.SetParent(panel.Transform, worldPositionStays: false);
        ui.Host.Step();
        Near(new Vector2(740, 1060), ScreenPosition(loose));
    }

    [Fact]
    public void AResizedScreenOrAMovedCanvasIsLaidOutAgainAfterQuietFrames()
    {
        var ui = new UIFixture();
        var panel = CornerPanel(ui);
        var corner = RectTransform.Create("corner", ui.Canvas.Transform);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        ui.Host.RunFor(0.1f);

        ScreenInfo.Width = 540;
        ScreenInfo.Height = 1920;
        ui.Host.Step();
        // Halving the width to 540 gives a canvas scale of 0.5, so the 1920 pixels of height make
        // 3840 canvas units.
        Assert.Equal(1920f / 0.5f, ui.Canvas.Size.Y, 2);
        Near(new Vector2(540, 1920), ScreenPosition(corner));

        ui.Canvas.Transform.Position = new Vector3(10, 10, 0);
        ui.Host.Step();
        // The canvas does not keep the position it was given: the next frame puts it back at the
        // screen centre, 540 / 2 and 1920 / 2, and the panel with it.
        Near(new Vector2(270, 960), new Vector2(ui.Canvas.Transform.Position.X, ui.Canvas.Transform.Position.Y));
        Near(new Vector2(270, 960), ScreenPosition(panel));
    }

    [Fact]
    public void AGridReplacesItsCellsAfterItsSettingsChangeWithoutASetter()
    {
        var ui = new UIFixture();
        var rt = RectTransform.Create("grid", ui.Canvas.Transform);
        rt.SizeDelta = new Vector2(400, 400);
        var grid = rt.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridLayout.ConstraintKind.FixedColumnCount;
        var cells = Enumerable.Range(0, 2).Select(i => RectTransform.Create($"c{i}", rt.Transform)).ToList();
        ui.Host.RunFor(0.1f);
        float before = ScreenPosition(cells[1]).X;

        grid.Spacing = new Vector2(30, 0);
        ui.Host.Step();
        // The second cell stands to the right of the first, so it moves by one gap of 30.
        Assert.Equal(before + 30f, ScreenPosition(cells[1]).X, 3);
    }

    [Fact]
    public void MeshesAreRebuiltOnlyWhileTheyAreShownOnACanvas()
    {
        var ui = new UIFixture();
        var holder = new SceneObject("holder"); // no rectangle: a plain object carrying the mesh
        var mesh = RectTransform.Create("mesh", holder.Transform).SceneObject.AddComponent<CountingPanel>();
        ui.Host.RunFor(0.1f);
        Assert.Equal(0, mesh.Builds); // off the canvas nothing reads it

        holder.Transform.SetParent(ui.Canvas.Transform, worldPositionStays: false);
        ui.Host.Step();
        Assert.Equal(1, mesh.Builds);

        holder.SetActive(false);
        ui.Host.Step();
        // Marked dirty while hidden, the mesh is not built during the quiet frames; the rebuild
        // waits until the holder is shown, which brings the count to 2.
        mesh.MarkDirty();
        ui.Host.RunFor(0.1f);
        Assert.Equal(1, mesh.Builds);
        holder.SetActive(true);
        ui.Host.Step();
        Assert.Equal(2, mesh.Builds);

        var late = RectTransform.Create("late", ui.Canvas.Transform);
        ui.Host.RunFor(0.1f);
        // The rectangle has already settled, so adding the component must by itself lead to the
        // first build.
        var added = late.SceneObject.AddComponent<CountingPanel>();
        ui.Host.Step();
        Assert.Equal(1, added.Builds);

        World.Destroy(mesh);
        ui.Host.Step();
        // Marking a destroyed mesh dirty must not bring it back into the pass, so the count stays
        // at 2.
        mesh.MarkDirty();
        ui.Host.Step();
        Assert.Equal(2, mesh.Builds);
    }
}
