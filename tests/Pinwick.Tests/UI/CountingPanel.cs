using System.Numerics;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.UI;

/// <summary>A mesh graphic of one quad over its rectangle that counts its builds.</summary>
internal sealed class CountingPanel : MeshGraphic
{
    public int Builds;

    protected override void BuildMesh(UIMesh mesh)
    {
        Builds++;
        var r = RectTransform.Rect;
        mesh.AddQuad(
            new UIVertex(r.Min, Color, Vector2.Zero),
            new UIVertex(new Vector2(r.X, r.Max.Y), Color, Vector2.UnitY),
            new UIVertex(r.Max, Color, Vector2.One),
            new UIVertex(new Vector2(r.Max.X, r.Y), Color, Vector2.UnitX));
    }
}
