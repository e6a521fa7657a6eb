namespace Pinwick.Desktop;

/// <summary>Breaks text into lines: at each newline, and between words where a line would be wider than allowed.</summary>
public static class TextLayout
{
    /// <param name="measure">Width of a piece of text at the size being laid out.</param>
    /// <param name="maxWidth">Widest line allowed; zero or less, or no wrapping, keeps only the newlines.</param>
    public static List<string> Lines(string text, Func<string, float> measure, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || measure(paragraph) <= maxWidth) lines.Add(paragraph);
            else Wrap(paragraph, measure, maxWidth, lines);
        }
        return lines;
    }

    /// <summary>Greedy wrap; a single word wider than the line stays whole on its own line.</summary>
    private static void Wrap(string paragraph, Func<string, float> measure, float maxWidth, List<string> lines)
    {
        string current = string.Empty;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(current);
                current = word;
            }
            else current = candidate;
        }
        lines.Add(current);
    }
}
