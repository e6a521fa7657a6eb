namespace Pinwick.Engine;

/// <summary>A line of text, or an icon, centred on its object, always turned to face the camera.</summary>
public sealed class WorldLabel : Behaviour, IColored, IRenderListMember
{
    public static RenderList<WorldLabel> Active => World.Current.Drawables.Labels;

    public string Text = string.Empty;

    /// <summary>A sprite name (see <see cref="Icons"/>) drawn as a square of <see cref="Size"/> in place of the text.</summary>
    public string? Icon;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the text, or side of the icon, in world units.</summary>
    public float Size = 0.5f;

    public bool Outline;

    public Color OutlineColor = new(0.12f, 0.12f, 0.2f);

    int IRenderListMember.ListIndex { get; set; } = -1;

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);
}
