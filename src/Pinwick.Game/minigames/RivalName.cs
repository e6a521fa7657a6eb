using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>The rival's display name: one of the authored names, drawn uniformly, shown on the rival's label.</summary>
public static class RivalName
{
    /// <summary>Draws a name and shows it; an empty list draws none and returns an empty name.</summary>
    public static string Pick(string[] names, WorldLabel? label)
    {
        if (names.Length == 0) return string.Empty;
        string name = names[GameRandom.Range(0, names.Length)];
        if (label != null) label.Text = name;
        return name;
    }
}
