using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>
/// One side of a gate pair: a translucent panel in its sign's colour, posts and a huge value label. The sign also
/// reads without colour: a plus side carries light upright slats and a plus on its lintel, a minus side dark
/// slanted hazard bars and a minus on its lintel.
/// </summary>
public static class GateModel
{
    public const float Height = 3.4f;

    private static readonly Color LightMark = Color.FromHex("#FFFFFFD0");
    private static readonly Color DarkMark = Color.FromHex("#2B2140C0");

    private static void PlusMarks(Transform side, float width)
    {
        for (int i = -1; i <= 1; i += 2)
            Shapes.Box(side, "Slat", new(i * width * 0.3f, Height * 0.5f, -0.1f), new(0.16f, Height - 0.3f, 0.04f), LightMark);
        Shapes.Box(side, "SignBar", new(0f, Height + 0.75f, 0f), new(0.9f, 0.26f, 0.22f), Palette.GatePost);
        Shapes.Box(side, "SignPost", new(0f, Height + 0.75f, 0f), new(0.26f, 0.9f, 0.22f), Palette.GatePost);
    }

    private static void MinusMarks(Transform side, float width)
    {
        for (int i = -1; i <= 1; i++)
        {
            var bar = Shapes.Box(side, "Hazard", new(i * width * 0.3f, Height * 0.5f, -0.1f), new(0.22f, Height * 0.9f, 0.04f), DarkMark);
            bar.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 30f);
        }
        Shapes.Box(side, "SignBar", new(0f, Height + 0.6f, 0f), new(0.9f, 0.26f, 0.22f), Palette.WarningStripe);
    }

    public static Color PanelColor(int value) => value > 0 ? Palette.Positive : Palette.Negative;

    /// <summary>Builds the side centred at local x; returns the label.</summary>
    public static WorldLabel Side(Transform parent, string name, float x, float width, int value)
    {
        var side = Shapes.Point(parent, name + "Model", new Vector3(x, 0f, 0f));
        Shapes.Box(side, "Panel", new(0f, Height * 0.5f, 0f), new(width - 0.3f, Height, 0.18f), PanelColor(value));
        Shapes.Box(side, "PostL", new(-width * 0.5f + 0.1f, Height * 0.5f + 0.1f, 0f), new(0.22f, Height + 0.2f, 0.3f), Palette.GatePost);
        Shapes.Box(side, "PostR", new(width * 0.5f - 0.1f, Height * 0.5f + 0.1f, 0f), new(0.22f, Height + 0.2f, 0.3f), Palette.GatePost);
        Shapes.Box(side, "Lintel", new(0f, Height + 0.15f, 0f), new(width, 0.25f, 0.3f), Palette.GatePost);
        if (value > 0) PlusMarks(side, width);
        else MinusMarks(side, width);
        return Shapes.Label(side, "Label", new(0f, Height * 0.55f, -0.2f), string.Empty, 1.7f);
    }
}
