using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>One side of a gate pair: a translucent panel in its sign's colour, posts and a huge value label.</summary>
public static class GateModel
{
    public const float Height = 3.4f;

    public static Color PanelColor(int value) => value > 0 ? Palette.Positive : Palette.Negative;

    /// <summary>Builds the side centred at local x; returns the label.</summary>
    public static WorldLabel Side(Transform parent, string name, float x, float width, int value)
    {
        var side = Shapes.Point(parent, name + "Model", new Vector3(x, 0f, 0f));
        Shapes.Box(side, "Panel", new(0f, Height * 0.5f, 0f), new(width - 0.3f, Height, 0.18f), PanelColor(value));
        Shapes.Box(side, "PostL", new(-width * 0.5f + 0.1f, Height * 0.5f + 0.1f, 0f), new(0.22f, Height + 0.2f, 0.3f), Palette.GatePost);
        Shapes.Box(side, "PostR", new(width * 0.5f - 0.1f, Height * 0.5f + 0.1f, 0f), new(0.22f, Height + 0.2f, 0.3f), Palette.GatePost);
        Shapes.Box(side, "Lintel", new(0f, Height + 0.15f, 0f), new(width, 0.25f, 0.3f), Palette.GatePost);
        return Shapes.Label(side, "Label", new(0f, Height * 0.55f, -0.2f), string.Empty, 1.7f);
    }
}
