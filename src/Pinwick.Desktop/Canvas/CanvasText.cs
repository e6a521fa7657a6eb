/*
 * Draws labels line by line in a text space whose origin is the rectangle's top left and whose y
 * runs down. Draw takes the broken lines and their widths from LayoutOf, pushes the label's
 * matrix, and places each line by the label's alignment, outline first and fill on top. LayoutOf
 * keeps one layout per label and replaces it when an input differs. Those entries hold on to their
 * labels until Prune is called, so the owner has to call it from time to time.
 */
using System.Numerics;
using Pinwick.Engine.UI;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Draws text labels in their rectangles: aligned, wrapped, outlined and rotated with their object. Line breaks
/// are worked out again only when the text, size or width change.
/// </summary>
internal sealed class CanvasText(GameFont bold, GameFont regular)
{
    /// <summary>
    /// Copies of the text around each line, 45 degrees apart; each one is a further draw of the
    /// whole line.
    /// </summary>
    private const int OutlineSteps = 8;
    private const float LineSpacing = 1.1f;
    /// <summary>
    /// Keyed by object identity, so two labels with equal contents keep separate layouts.
    /// </summary>
    private readonly Dictionary<TextLabel, Layout> _layouts = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The first five values are the inputs a cached layout is checked against. Lines and Widths
    /// run in parallel, with widths already scaled to the label's font size.
    /// </summary>
    private sealed record Layout(string Text, float Size, float Width, bool Wrap, bool Bold, List<string> Lines, float[] Widths);

    public void Draw(TextLabel label, Letterbox box, Pinwick.Engine.Color color)
    {
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0f) return;
        var rect = label.RectTransform.Rect;
        var font = label.Bold ? bold : regular;
        var layout = LayoutOf(label, font, rect.Width);
        var toWindow = CanvasMath.TextToWindow(label.Transform.LocalToWorld, rect, box);
        Rlgl.DrawRenderBatchActive();
        // Paired with the PopMatrix below; leaving the method in between would shift whatever is
        // drawn next.
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibMath.ToRaylibLayout(toWindow));
        float lineHeight = label.FontSize * LineSpacing;
        // Three lines of size 20 take 22 each, 66 together; centred in a height of 100 they start
        // at 17.
        float top = VerticalStart(label.Alignment, rect.Height, lineHeight * layout.Lines.Count);
        var fill = RaylibMath.ToRaylib(color);
        // The outline fades with the label: alpha 0.5 on a label at 0.5 gives 0.25.
        var outline = RaylibMath.ToRaylib(label.OutlineColor, label.OutlineColor.A * color.A);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            // The extra line spacing is split above and below the text, 1 and 1 for size 20.
            var at = new Vector2(HorizontalStart(label.Alignment, rect.Width, layout.Widths[i]), top + i * lineHeight + (lineHeight - label.FontSize) * 0.5f);
            if (label.OutlineWidth > 0f) DrawOutline(font, layout.Lines[i], at, label, outline);
            font.Draw(layout.Lines[i], at, label.FontSize, fill);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>Forgets the layouts of labels that have been destroyed.</summary>
    public void Prune()
    {
        // The list is a copy, so entries are not removed from the dictionary while it is being
        // enumerated.
        foreach (var label in _layouts.Keys.Where(l => l.IsDestroyed).ToList()) _layouts.Remove(label);
    }

    private static void DrawOutline(GameFont font, string line, Vector2 at, TextLabel label, Raylib_cs.Color outline)
    {
        for (int k = 0; k < OutlineSteps; k++)
        {
            float a = k * MathF.Tau / OutlineSteps;
            font.Draw(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * label.OutlineWidth, label.FontSize, outline);
        }
    }

    private Layout LayoutOf(TextLabel label, GameFont font, float width)
    {
        // Exact float comparison is enough here, since the stored values are copies of the same
        // inputs; any change at all means a new layout.
        if (_layouts.TryGetValue(label, out var known) && known.Text == label.Text && known.Size == label.FontSize
            && known.Width == width && known.Wrap == label.WordWrap && known.Bold == label.Bold)
            return known;
        // The font measures at its base size, so wrapping and alignment both scale the result to
        // the label's size.
        float scale = label.FontSize / GameFont.BaseSize;
        var lines = TextLayout.Lines(label.Text, s => font.Measure(s).X * scale, width, label.WordWrap);
        var widths = lines.Select(l => font.Measure(l).X * scale).ToArray();
        var layout = new Layout(label.Text, label.FontSize, width, label.WordWrap, label.Bold, lines, widths);
        _layouts[label] = layout;
        return layout;
    }

    /// <summary>
    /// Alignments not named here are centred. A line wider than the rectangle then starts at a
    /// negative x and sticks out equally on both sides.
    /// </summary>
    private static float HorizontalStart(TextLabel.Align align, float width, float line) => align switch
    {
        TextLabel.Align.TopLeft or TextLabel.Align.Left or TextLabel.Align.BottomLeft => 0f,
        TextLabel.Align.TopRight or TextLabel.Align.Right or TextLabel.Align.BottomRight => width - line,
        _ => (width - line) * 0.5f,
    };

    /// <summary>
    /// With y running down, 0 is the top edge; text taller than the rectangle overflows upwards
    /// when aligned to the bottom.
    /// </summary>
    private static float VerticalStart(TextLabel.Align align, float height, float block) => align switch
    {
        TextLabel.Align.TopLeft or TextLabel.Align.Top or TextLabel.Align.TopRight => 0f,
        TextLabel.Align.BottomLeft or TextLabel.Align.Bottom or TextLabel.Align.BottomRight => height - block,
        _ => (height - block) * 0.5f,
    };
}
