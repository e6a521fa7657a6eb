using Pinwick.Engine;

namespace Pinwick.Charts;

/// <summary>One wedge of a pie chart. Its angles are segment numbers × 0.5 (720 segments per turn).</summary>
public sealed class PieChartDataNode
{
    public float Value;
    public string Text = string.Empty;
    public Color Color = Color.White;

    /// <summary>The icon placed on the wedge; created and owned by the caller.</summary>
    public SceneObject? Icon;

    /// <summary>First segment of the wedge, written when the mesh is built.</summary>
    public int StartSegment;

    /// <summary>Last segment of the wedge, written when the mesh is built.</summary>
    public int EndSegment;

    public float StartRot => StartSegment * 0.5f;
    public float EndRot => EndSegment * 0.5f;
}
