namespace Pinwick.Engine;

/// <summary>Draws a lit primitive in one colour at its object's transform (size from the scale).</summary>
public sealed class ShapeRenderer : Behaviour, IColored, IRenderListMember
{
    public static RenderList<ShapeRenderer> Active => World.Current.Drawables.Shapes;

    public Primitive Shape = Primitive.Box;

    /// <summary>An alpha below 1 draws the shape see-through, after the solid ones.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Unlit shapes show their colour at full strength (lit screens, neon trims).</summary>
    public bool Unlit;

    int IRenderListMember.ListIndex { get; set; } = -1;

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);
}
