using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Charts;

/// <summary>
/// A pie of coloured wedges from a list of nodes, with each node's icon placed on its wedge and a lookup of the
/// node under an angle. 720 segments of 0.5° make a turn; the chart keeps the caller's list, it does not copy it.
/// </summary>
public sealed class PieChart : ChartBase
{
    private static readonly Vector2[] QuadUvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    public float thickness = 5f;
    public int segments = 720;
    public Color m_BorderColor = Color.White;
    public List<PieChartDataNode> m_Data = new();
    public List<Color> m_SegmentColors = new();
    public bool m_PlayAnimation;
    public float m_PlayAnimationTimestamp;
    public float m_fillAmount = 1f;

    /// <summary>Counts segment layouts (every mesh build is one), so a drawing of the wheel knows when its colours changed.</summary>
    public int LayoutCount { get; private set; }

    private static readonly Action<PieQuad> NoQuads = _ => { };

    private PieShape? _laidOutShape;
    private int _laidOutVersion = -1;

    protected override void OnCreated() => PlayAnimation();

    public void SetData(List<PieChartDataNode> data)
    {
        m_Data = data;
        MarkDirty();
    }

    public void PlayAnimation()
    {
        m_PlayAnimation = true;
        m_PlayAnimationTimestamp = GameTime.Time;
        m_fillAmount = 0f;
    }

    public PieChartDataNode? GetDataFromRot(float _rot) => PieSegmenter.Find(m_Data, _rot);

    public string? GetDataTitleFromRot(float _rot) => GetDataFromRot(_rot)?.Text;

    public void DrawValueLines(UIMesh vh) { }

    /// <summary>Grows the pie in while it plays; the pie is laid out again only when its shape or data changed.</summary>
    protected override void OnFrame()
    {
        thickness = Math.Clamp(thickness, 0f, RectTransform.Rect.Width * 0.5f);
        if (m_PlayAnimation) GrowIn();
        MarkDirtyIfReshaped();
    }

    /// <summary>
    /// Brings the segment colours, the nodes' ranges and the icons up to date without building the mesh, for a
    /// drawing that shows the pie in its own way; the mesh is still built when it is read.
    /// </summary>
    public void RefreshSegments()
    {
        MarkDirtyIfReshaped();
        if (_laidOutVersion != DirtyVersion) LayOut(NoQuads);
    }

    protected override void BuildMesh(UIMesh mesh) => LayOut(q => SetVbo(mesh, q.A, q.B, q.C, q.D, QuadUvs, q.Color));

    private void GrowIn()
    {
        m_fillAmount = Math.Clamp(m_fillAmount + GameTime.DeltaTime, 0f, 1f);
        if (GameTime.Time - m_PlayAnimationTimestamp <= 1f) return;
        m_PlayAnimation = false;
        m_fillAmount = 1f;
    }

    private void MarkDirtyIfReshaped()
    {
        if (Shape() != _laidOutShape) MarkDirty();
    }

    private PieShape Shape()
    {
        var rect = RectTransform;
        return PieShape.From(rect.Rect.Width, rect.Pivot.X, thickness, segments, m_fillAmount, m_BorderColor);
    }

    private void LayOut(Action<PieQuad> addQuad)
    {
        var shape = Shape();
        _laidOutShape = shape;
        _laidOutVersion = DirtyVersion;
        if (m_Data.Count == 0) return;
        PieSegmenter.Build(m_Data, shape, m_SegmentColors, addQuad);
        LayoutCount++;
        foreach (var node in m_Data)
            if (Alive(node.Icon)) SetObjCenterOfSegment2(node.Icon!.Transform, node.StartRot);
    }

    /// <summary>Places an icon at the inner radius, at the middle of the wedge under <paramref name="_rot"/>.</summary>
    public void SetObjCenterOfSegment2(Transform _transform, float _rot)
    {
        var node = GetDataFromRot(_rot);
        if (node is null) return;
        float d = PieSegmenter.CentreDegrees(node) * MathUtil.Deg2Rad;
        var rect = RectTransform;
        float r = thickness - rect.Pivot.X * rect.Rect.Width;
        RectTransform.Of(_transform.SceneObject).AnchoredPosition = new Vector2(MathF.Cos(d) * r, MathF.Sin(d) * r);
        _transform.LookAt(Transform.Position);
        var euler = _transform.LocalEulerAngles;
        _transform.LocalEulerAngles = euler with { Z = 0f };
    }
}
