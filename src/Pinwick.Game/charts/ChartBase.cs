using System.Numerics;
using Pinwick.Engine.UI;

namespace Pinwick.Charts;

/// <summary>A chart graphic: it takes no part in automatic layout and accepts every pointer hit.</summary>
public abstract class ChartBase : MeshGraphic
{
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float minWidth => 0f;
    public virtual float preferredWidth => 0f;
    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight => 0f;
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;

    public override bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Adds a quad at the four corners, in one colour, with the given four texture coordinates.</summary>
    public static void SetVbo(UIMesh mesh, Vector2 a, Vector2 b, Vector2 c, Vector2 d, ReadOnlySpan<Vector2> uvs, Engine.Color color) =>
        mesh.AddQuad(new UIVertex(a, color, uvs[0]), new UIVertex(b, color, uvs[1]), new UIVertex(c, color, uvs[2]), new UIVertex(d, color, uvs[3]));
}
