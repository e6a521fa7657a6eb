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

    /// <summary>Four interface vertices at the given corners, in one colour, with the given texture coordinates.</summary>
    public static UIVertex[] SetVbo(Vector2[] vertices, Vector2[] uvs, Engine.Color color)
    {
        var quad = new UIVertex[4];
        for (int k = 0; k < 4; k++) quad[k] = new UIVertex(vertices[k], color, uvs[k]);
        return quad;
    }
}
