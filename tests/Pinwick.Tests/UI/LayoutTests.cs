/*
 * Checks how anchors, pivots, offsets, canvas scale and grid settings become rectangles, with y
 * growing upwards. Each test builds a UIFixture, whose default 1080 by 1920 screen gives a canvas
 * scale of 1, so canvas units and screen pixels then agree. Elements are hung under the fixture's
 * canvas and compared with numbers worked out by hand. Some tests step the host by a frame before
 * reading and others read straight after a change, so adding or removing a Step alters what is
 * being proved.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Compares by distance because positions pass through float scaling and may miss the exact
    /// value by a tiny amount.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The scale blends width / 1080 and height / 1920 geometrically, not by a plain average. For a
    /// 1080 by 1080 screen the ratios are 1 and 0.5625, and a match of 0.5 gives the square root of
    /// their product, 0.75, where averaging would give 0.78125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    public void ScalerBlendsWidthAndHeightMatch(int width, int height, float match, float expected)
    {
        var ui = new UIFixture(width, height);
        ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // Canvas size is the screen size divided by the scale, so a 1080 pixel width at scale
        // 0.5625 is 1920 canvas units wide.
        Assert.Equal(width / expected, ui.Canvas.Size.X, 2);
    }

    [Fact]
    public void AHiddenBranchIsLaidOutAgainWhenShown()
    {
        var ui = new UIFixture();
        var panel = RectTransform.Create("panel", ui.Canvas.Transform);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var corner = RectTransform.Create("corner", panel.Transform);
        // Both anchors on the parent's top right corner make this element's position reveal
        // whether the stretched panel was given its new size.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        panel.SceneObject.SetActive(false);
        ui.Host.Step();

        // The resize has to happen, and a frame has to pass, while the panel is inactive. Only
        // then does the final check show that activation brings the branch up to date; a stale
        // layout would leave the corner at (1080, 1920).
        ScreenInfo.Width = 540;
        ScreenInfo.Height = 960;
        ui.Host.Step();
        panel.SceneObject.SetActive(true);
        ui.Host.Step();
        Near(new Vector2(540, 960), new Vector2(corner.Transform.Position.X, corner.Transform.Position.Y));
    }

    [Fact]
    public void HalfSizeScreenShowsTheReferenceCanvasAtHalfScale()
    {
        var ui = new UIFixture(540, 960);
        var button = ui.MakeButton("b", new Vector2(0, 480), new Vector2(200, 100));
        ui.Host.Step();
        Near(new Vector2(1080, 1920), ui.Canvas.Size);
        var rt = button.GetComponent<RectTransform>()!;
        // The screen centre is (270, 480), and the offset of 480 canvas units shrinks to 240
        // pixels, giving y = 720. The 200 by 100 button likewise covers 100 by 50 pixels around
        // that point.
        Near(new Vector2(270, 720), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
        Assert.Equal(new UIRect(220, 695, 100, 50), Round(rt.ScreenRect));
        Near(new Vector2(540, 1440), ui.Canvas.ScreenToCanvas(new Vector2(270, 720)));
    }

    [Fact]
    public void AnchorsAndPivotPlaceTheRectangle()
    {
        var ui = new UIFixture();
        var corner = RectTransform.Create("corner", ui.Canvas.Transform);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -20);
        corner.SizeDelta = new Vector2(200, 100);
        // The pivot lands at (1080 - 10, 1920 - 20) = (1070, 1900). As the pivot is the top right
        // corner, the rectangle extends 200 left and 100 down from there.
        Assert.Equal(new UIRect(870, 1800, 200, 100), Round(corner.ScreenRect));

        var band = RectTransform.Create("band", ui.Canvas.Transform);
        band.AnchorMin = Vector2.Zero;
        band.AnchorMax = new Vector2(1, 0.25f);
        band.OffsetMin = new Vector2(40, 30);
        band.OffsetMax = new Vector2(-40, 0);
        // The anchors span 1080 by 480. The offsets then move the left edge in by 40, the bottom
        // up by 30 and the right edge in by 40, leaving 1000 by 450.
        Assert.Equal(new UIRect(40, 30, 1000, 450), Round(band.ScreenRect));

        var inner = RectTransform.Create("inner", band.Transform);
        inner.AnchorMin = inner.AnchorMax = new Vector2(0, 1);
        inner.Pivot = new Vector2(0, 1);
        inner.SizeDelta = new Vector2(100, 50);
        // The band's top is at 480, and a top left pivot hangs the 50 high child below it, so its
        // bottom is at 430.
        Assert.Equal(new UIRect(40, 430, 100, 50), Round(inner.ScreenRect));

        band.OffsetMax = new Vector2(-40, 100); // a parent's change moves its children at once
        Assert.Equal(new UIRect(40, 530, 100, 50), Round(inner.ScreenRect));
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPositionAndSurvivesLayout()
    {
        var ui = new UIFixture();
        var rt = RectTransform.Create("ticket", ui.Canvas.Transform);
        ui.Host.Step();
        rt.Transform.Position = new Vector3(600, 1000, 0); // a tween moving a flying ticket in screen pixels
        // The parent's centre is (540, 960), so the written position is read back as an offset of
        // (60, 40). The step that follows would undo the move if layout still worked from the old
        // offset.
        Assert.Equal(new Vector2(60, 40), rt.AnchoredPosition);
        ui.Host.Step();
        Near(new Vector2(600, 1000), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
        rt.AnchoredPosition += new Vector2(0, 10);
        Near(new Vector2(600, 1010), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
    }

    [Fact]
    public void LayoutFollowsAScreenResize()
    {
        var ui = new UIFixture();
        var top = RectTransform.Create("top", ui.Canvas.Transform);
        top.AnchorMin = new Vector2(0.5f, 1);
        top.AnchorMax = new Vector2(0.5f, 1);
        top.Pivot = new Vector2(0.5f, 1);
        ScreenInfo.Width = 540;
        ScreenInfo.Height = 960;
        ui.Host.Step();
        // At half scale the default 100 by 100 size covers 50 by 50 pixels. The top centre of the
        // screen is (270, 960), so the rectangle starts at (245, 910).
        Assert.Equal(new UIRect(245, 910, 50, 50), Round(top.ScreenRect));
    }

    [Fact]
    public void GridPlacesActiveChildrenFromItsStartCorner()
    {
        var ui = new UIFixture();
        var rt = RectTransform.Create("grid", ui.Canvas.Transform);
        rt.SizeDelta = new Vector2(400, 400);
        var grid = rt.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.PaddingLeft = 5;
        grid.PaddingTop = 7;
        grid.Constraint = GridLayout.ConstraintKind.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 4).Select(i => RectTransform.Create($"c{i}", rt.Transform)).ToList();
        // The inactive child takes no slot, so c2 moves up into the first row and c3 starts the
        // second.
        cells[1].SceneObject.SetActive(false);
        ui.Host.Step();

        // grid rect spans (340, 760)–(740, 1160) on screen; cells fill left to right, top to bottom
        Assert.Equal(new UIRect(345, 1103, 100, 50), Round(cells[0].ScreenRect));
        // One column step is cell width plus spacing, 345 + 110 = 455. One row step down is 50 +
        // 20, which takes the next row to 1103 - 70 = 1033.
        Assert.Equal(new UIRect(455, 1103, 100, 50), Round(cells[2].ScreenRect));
        Assert.Equal(new UIRect(345, 1033, 100, 50), Round(cells[3].ScreenRect));

        grid.StartCorner = GridLayout.Corner.UpperRight;
        // Lays the children out directly, so the new corner is checked without stepping a frame.
        // The two columns stay where they were and only the filling order within a row is
        // reversed.
        grid.LayoutChildren();
        Assert.Equal(new UIRect(455, 1103, 100, 50), Round(cells[0].ScreenRect));
        Assert.Equal(new UIRect(345, 1103, 100, 50), Round(cells[2].ScreenRect));
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthAllows()
    {
        var ui = new UIFixture();
        var rt = RectTransform.Create("grid", ui.Canvas.Transform);
        rt.SizeDelta = new Vector2(330, 400);
        var grid = rt.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 0);
        var cells = Enumerable.Range(0, 4).Select(i => RectTransform.Create($"c{i}", rt.Transform)).ToList();
        // Three columns need 3 * 100 + 2 * 10 = 320 units and fit in 330, while four would need
        // 430. The fourth cell therefore wraps to sit under the first.
        grid.LayoutChildren();
        Assert.Equal(cells[0].ScreenRect.Y, cells[2].ScreenRect.Y);
        Assert.Equal(cells[0].ScreenRect.X, cells[3].ScreenRect.X);
        Assert.True(cells[3].ScreenRect.Y < cells[0].ScreenRect.Y);
    }

    [Theory]
    [InlineData(200f, 100f, 1f, -50f, -50f, 100f, 100f)] // wide box: full height, centred across
    [InlineData(100f, 200f, 2f, -50f, -25f, 100f, 50f)]  // tall box: full width, centred up and down
    public void PreservedAspectLetterboxesTheSprite(float w, float h, float aspect, float x, float y, float dw, float dh)
    {
        var ui = new UIFixture();
        var image = UIFixture.MakeImage("i", ui.Canvas.Transform, Vector2.Zero, new Vector2(w, h));
        image.PreserveAspect = true;
        // The draw rectangle is local to the pivot, not in screen pixels. A 200 by 100 box with
        // aspect 1 holds a 100 by 100 sprite, which starts at (-50, -50) around the central pivot.
        Assert.Equal(new UIRect(x, y, dw, dh), image.GetDrawRect(aspect));
        image.PreserveAspect = false;
        Assert.Equal(image.RectTransform.Rect, image.GetDrawRect(aspect));
    }

    /// <summary>
    /// Rounds to two decimals because the rectangles are compared for equality, where a small float
    /// error would fail the test.
    /// </summary>
    private static UIRect Round(UIRect r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
