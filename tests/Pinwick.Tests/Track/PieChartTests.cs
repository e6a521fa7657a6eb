/*
 * Drives the pie chart component through a headless host and checks its grow-in, its limits and
 * how often it lays itself out. SetData supplies the wedges, stepping the host advances the
 * animation and picks up changed properties, and reading Mesh builds whatever is out of date.
 * Tests that count layouts therefore depend on exactly when Mesh is read and when the host steps.
 */
using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.Track;

public class PieChartTests
{
    /// <summary>
    /// Needs a host created beforehand. The size is set before the component is added, so the chart
    /// has its width from the start.
    /// </summary>
    private static PieChart Chart(float width = 400f)
    {
        PieChart chart = null!;
        World.Build(() =>
        {
            var obj = new SceneObject("Chart");
            RectTransform.Of(obj).SizeDelta = new Vector2(width, width);
            chart = obj.AddComponent<PieChart>();
        });
        return chart;
    }

    [Fact]
    public void ANewChartGrowsInOverASecondAndThenLooksUpTheFullPie()
    {
        var host = new HeadlessHost(1f / 50f);
        var chart = Chart();
        chart.SetData([new() { Value = 1, Text = "a" }, new() { Value = 1, Text = "b" }, new() { Value = 2, Text = "c" }]);
        Assert.Equal(0f, chart.m_fillAmount);
        host.RunFor(0.5f);
        Assert.True(chart.m_PlayAnimation);
        host.RunFor(0.6f);
        Assert.False(chart.m_PlayAnimation);
        Assert.Equal(1f, chart.m_fillAmount);
        // Two quads for each of the 721 segments (0 to 720), with six indices per quad: 8652.
        Assert.Equal(2 * 721 * 6, chart.Mesh.Indices.Count);
        Assert.Equal(721, chart.m_SegmentColors.Count);
        Assert.Equal("a", chart.GetDataTitleFromRot(90f));
        // A segment is half a degree, so 90.25° is 180.5, which falls between the end of "a" at
        // 180 and the start of "b" at 181.
        Assert.Null(chart.GetDataTitleFromRot(90.25f));
        Assert.Equal("b", chart.GetDataTitleFromRot(90.5f));
        Assert.Equal("c", chart.GetDataTitleFromRot(360f));
    }

    [Fact]
    public void ThicknessIsCutBackToHalfTheWidthAndAnEmptyChartBuildsNothing()
    {
        var host = new HeadlessHost();
        var chart = Chart(40f);
        chart.thickness = 35f;
        host.Step();
        // Half of the width 40 is 20, so the 35 asked for is cut back on the step.
        Assert.Equal(20f, chart.thickness);
        Assert.Equal(0, chart.Mesh.TriangleCount);
        Assert.Null(chart.GetDataFromRot(0f));
    }

    [Fact]
    public void IconsSitAtTheInnerRadiusInTheMiddleOfTheirWedge()
    {
        var host = new HeadlessHost();
        var chart = Chart(400f);
        chart.thickness = 100f;
        var icon = new SceneObject("Icon", chart.Transform);
        chart.SetData([new() { Value = 1, Text = "a", Icon = icon }, new() { Value = 1, Text = "b" }]);
        host.RunFor(1.2f);
        // Read for its effect: building the mesh is what places the icon. The run above has
        // finished the grow-in, so the wedge has its full extent.
        _ = chart.Mesh;
        // Wedge "a" spans segments 0..360: its middle is 90°, below the centre at radius 100 − 0.5 × 400 = −100.
        var p = RectTransform.Of(icon).AnchoredPosition;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-100f, p.Y, 3);
    }

    [Fact]
    public void TheMeshIsRebuiltOnEachFrameOfTheGrowInAndThenOnlyWhenDataOrShapeChange()
    {
        var host = new HeadlessHost(1f / 50f);
        var chart = Chart();
        chart.SetData([new() { Value = 1, Text = "a" }, new() { Value = 1, Text = "b" }]);
        // Reads Mesh first so that a pending rebuild happens and is included in the count.
        int Builds()
        {
            _ = chart.Mesh;
            return chart.LayoutCount;
        }
        host.Step();
        int first = Builds();
        host.Step();
        Assert.Equal(first + 1, Builds());
        host.RunFor(1.2f);
        int grown = Builds();
        Assert.Equal(2 * 721 * 6, chart.Mesh.Indices.Count);
        host.RunFor(0.5f);
        Assert.Equal(grown, Builds());

        chart.SetData([new() { Value = 1, Text = "a" }, new() { Value = 3, Text = "b" }]);
        Assert.Equal(grown + 1, Builds());
        // Values 1 and 3 put the border at 90°, so 180° now belongs to "b"; with equal values it
        // was still the end of "a".
        Assert.Equal("b", chart.GetDataTitleFromRot(180f));

        chart.thickness = 50f;
        host.Step();
        Assert.Equal(grown + 2, Builds());
        // The outer radius is 400 / 2 = 200, and a thickness of 50 leaves an inner radius of 150.
        Assert.Equal(150f, chart.Mesh.Vertices[^2].Position.Length(), 3);
        chart.m_BorderColor = Color.Red;
        host.Step();
        Assert.Equal(grown + 3, Builds());
        Assert.Equal(Color.Red, chart.Mesh.Vertices[^1].Color);
    }

    [Fact]
    public void RefreshingTheSegmentsLaysThePieOutOnceWithoutTheMeshWhichIsBuiltWhenRead()
    {
        var host = new HeadlessHost(1f / 50f);
        var chart = Chart();
        // Sets the chart to the finished state, so no grow-in frame adds a layout to the counts
        // below.
        chart.m_fillAmount = 1f;
        chart.m_PlayAnimation = false;
        chart.SetData([new() { Value = 1, Text = "a" }, new() { Value = 1, Text = "b" }]);
        chart.RefreshSegments();
        chart.RefreshSegments();
        // The second refresh finds nothing changed and reuses the first layout.
        Assert.Equal(1, chart.LayoutCount);
        Assert.Equal(721, chart.m_SegmentColors.Count);
        Assert.Equal("b", chart.GetDataTitleFromRot(270f));
        // The refresh brings only the segments up to date, so the mesh is still to be built.
        Assert.True(chart.IsDirty);

        chart.thickness = 20f; // a shape change without a call is seen by the next refresh, and by the mesh
        chart.RefreshSegments();
        Assert.Equal(2, chart.LayoutCount);
        host.Step();
        chart.RefreshSegments();
        Assert.Equal(2, chart.LayoutCount);
        Assert.Equal(2 * 721 * 6, chart.Mesh.Indices.Count);
        // Building the mesh lays the pie out once more, even though the segments were current.
        Assert.Equal(3, chart.LayoutCount);
        Assert.False(chart.IsDirty);
    }
}
