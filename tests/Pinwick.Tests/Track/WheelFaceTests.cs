using System.Numerics;
using Pinwick.Charts;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;

namespace Pinwick.Tests.Track;

public class WheelFaceTests
{
    [Fact]
    public void SlabsFollowTheGrowingPieAndItsNewDataWithoutTheChartMeshBeingBuilt()
    {
        var host = new HeadlessHost(1f / 50f);
        PieChart chart = null!;
        var slabs = new List<ShapeRenderer>();
        World.Build(() =>
        {
            var obj = new SceneObject("Chart");
            RectTransform.Of(obj).SizeDelta = new Vector2(6f, 6f);
            chart = obj.AddComponent<PieChart>();
            var face = obj.AddComponent<WheelFace>();
            face.m_PieChart = chart;
            for (int k = 0; k < 4; k++) slabs.Add(new SceneObject("Slab", obj.Transform).AddComponent<ShapeRenderer>());
            face.m_Slabs = slabs;
        });
        chart.SetData([new() { Value = 1, Color = Color.Red }, new() { Value = 3, Color = Color.Blue }]);

        // slabs sit at segments 90, 270, 450 and 630; 0.3 s into the grow-in 216 segments are drawn
        host.RunFor(0.3f);
        Assert.Equal([true, false, false, false], slabs.Select(s => s.Enabled));
        Assert.Equal(Color.Red, slabs[0].Color);
        host.RunFor(1f);
        Assert.All(slabs, s => Assert.True(s.Enabled));
        Assert.Equal([Color.Red, Color.Blue, Color.Blue, Color.Blue], slabs.Select(s => s.Color));

        chart.SetData([new() { Value = 1, Color = Color.Blue }, new() { Value = 1, Color = Color.Red }]);
        host.Step();
        Assert.Equal([Color.Blue, Color.Blue, Color.Red, Color.Red], slabs.Select(s => s.Color));
        Assert.True(chart.IsDirty);
        Assert.Equal(2 * 721 * 6, chart.Mesh.Indices.Count);
    }
}
