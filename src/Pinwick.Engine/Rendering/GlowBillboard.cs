namespace Pinwick.Engine;

/// <summary>A soft round glow facing the camera, added onto what lies behind it (sparks, particles, lamps).</summary>
public sealed class GlowBillboard : Behaviour, IColored, IRenderListMember
{
    public static RenderList<GlowBillboard> Active => World.Current.Drawables.Glows;

    public Color Color { get; set; } = Color.White;

    /// <summary>Diameter in world units.</summary>
    public float Size = 1f;

    /// <summary>Brightness multiplier; 0 hides the glow.</summary>
    public float Intensity = 1f;

    int IRenderListMember.ListIndex { get; set; } = -1;

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);
}
