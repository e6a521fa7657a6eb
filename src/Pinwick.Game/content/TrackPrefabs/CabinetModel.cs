/*
 * Assembles an arcade cabinet from boxes placed directly under the given parent and hands back its
 * two labels. Both start empty, so the caller decides what they say; MachinePrefab stores them on
 * its TicketMatic and pulses the progress label.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>An arcade cabinet: body, trim, a lit screen with the game's title and "accepted/required".</summary>
public static class CabinetModel
{
    public readonly record struct Parts(WorldLabel Title, WorldLabel Progress);

    public static Parts Build(Transform parent)
    {
        Shapes.Box(parent, "Body", new(0f, 1.8f, 0.3f), new(2.6f, 3.6f, 1.6f), Palette.Cabinet);
        Shapes.Box(parent, "TrimL", new(-1.32f, 1.8f, -0.5f), new(0.08f, 3.6f, 0.1f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(parent, "TrimR", new(1.32f, 1.8f, -0.5f), new(0.08f, 3.6f, 0.1f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(parent, "Marquee", new(0f, 3.85f, 0.1f), new(2.8f, 0.6f, 1.2f), Palette.CabinetTrim).Unlit = true;
        Shapes.Box(parent, "Deck", new(0f, 1.25f, -0.75f), new(2.4f, 0.25f, 0.8f), Palette.RunnerDark);
        // The body's front face lies at z = 0.3 - 0.8 = -0.5. The screen is 0.04 thick and centred
        // at -0.51, so it spans -0.53 to -0.49 and shows just in front of the body.
        Shapes.Box(parent, "Screen", new(0f, 2.5f, -0.51f), new(2.1f, 1.5f, 0.04f), Palette.Screen).Unlit = true;
        var title = Shapes.Label(parent, "Title", new(0f, 4.6f, -0.2f), string.Empty, 0.75f);
        var progress = Shapes.Label(parent, "Progress", new(0f, 2.45f, -1.4f), string.Empty, 0.9f, Palette.ScreenText);
        return new Parts(title, progress);
    }
}
