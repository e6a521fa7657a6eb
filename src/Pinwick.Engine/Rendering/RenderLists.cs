namespace Pinwick.Engine;

/// <summary>A world's enabled drawables, one list per kind, for the renderer.</summary>
public sealed class RenderLists
{
    public RenderList<ShapeRenderer> Shapes { get; } = new();
    public RenderList<WorldLabel> Labels { get; } = new();
    public RenderList<GlowBillboard> Glows { get; } = new();
}
