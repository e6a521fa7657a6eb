/*
 * Verifies when a graphic rebuilds its mesh, using a panel whose build counter shows both needed
 * and skipped rebuilds.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

public class MeshGraphicTests
{
    [Fact]
    public void MeshIsRebuiltAtTheEndOfAFrameOnlyWhenDirtyOrResized()
    {
        var ui = new UIFixture();
        var rt = RectTransform.Create("panel", ui.Canvas.Transform);
        var panel = rt.SceneObject.AddComponent<CountingPanel>();
        ui.Host.Step();
        Assert.Equal(1, panel.Builds);
        Assert.Equal(2, panel.Mesh.TriangleCount);
        // Nothing changed since the last frame, so the count must stay at 1.
        ui.Host.Step();
        Assert.Equal(1, panel.Builds);

        panel.MarkDirty();
        Assert.True(panel.IsDirty);
        ui.Host.Step();
        Assert.Equal(2, panel.Builds);

        rt.SizeDelta = new Vector2(300, 40);
        // Vertex 2 is the top right corner, half of 300 by 40 from the central pivot.
        Assert.Equal(new Vector2(150, 20), panel.Mesh.Vertices[2].Position); // reading the mesh rebuilds it at once
        Assert.Equal(3, panel.Builds);
        Assert.Equal([0, 1, 2, 2, 3, 0], panel.Mesh.Indices);
    }
}
