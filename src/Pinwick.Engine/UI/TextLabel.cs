namespace Pinwick.Engine.UI;

/// <summary>A line or block of text inside its rectangle, drawn by the renderer with the bundled font.</summary>
public sealed class TextLabel : Graphic
{
    public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    public string Text = string.Empty;

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize = 48f;

    public Align Alignment = Align.Center;
    public bool Bold;

    /// <summary>Outline thickness in reference pixels; 0 draws none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>Break lines that do not fit the rectangle's width.</summary>
    public bool WordWrap = true;
}
