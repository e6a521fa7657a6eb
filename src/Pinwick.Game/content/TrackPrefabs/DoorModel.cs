using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>A tall spin door: frame, a tinted panel showing its game, the game's icon on a sign and the count of tickets taken.</summary>
public static class DoorModel
{
    public const float Height = 4.6f;

    public readonly record struct Parts(ShapeRenderer Panel, WorldLabel Title, WorldLabel Count, GlowBillboard Glow);

    public static Parts Build(Transform door, float width)
    {
        Shapes.Box(door, "PostL", new(-width * 0.5f + 0.15f, Height * 0.5f, 0f), new(0.3f, Height, 0.4f), Palette.GatePost);
        Shapes.Box(door, "PostR", new(width * 0.5f - 0.15f, Height * 0.5f, 0f), new(0.3f, Height, 0.4f), Palette.GatePost);
        Shapes.Box(door, "Lintel", new(0f, Height + 0.2f, 0f), new(width, 0.4f, 0.45f), Palette.GatePost);
        var panel = Shapes.Box(door, "Panel", new(0f, Height * 0.5f, 0f), new(width - 0.6f, Height, 0.12f), Palette.Door);
        // the game's icon sits on a sign above the lintel, clear of the runner's own count while it passes
        Shapes.Box(door, "Sign", new(0f, Height + 1.3f, 0f), new(1.9f, 1.8f, 0.2f), Palette.Sign);
        var title = Shapes.Label(door, "Title", new(0f, Height + 1.3f, -0.3f), string.Empty, 1.4f);
        var count = Shapes.Label(door, "Count", new(0f, Height * 0.4f, -0.25f), "0", 1.1f);
        var glow = Shapes.Glow(door, "Glow", new(0f, Height * 0.5f, 0.2f), width * 0.9f, Palette.Door);
        return new Parts(panel, title, count, glow);
    }
}
