using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>An arcade ticket: a thin orange-red slab with a light stripe; piles of them for loot stacks.</summary>
public static class TicketModel
{
    public static readonly Vector3 Size = new(0.85f, 0.1f, 0.95f);

    public static void Slab(Transform parent, Vector3 position, float turn = 0f)
    {
        var slab = Shapes.Point(parent, "Slab", position);
        slab.LocalRotation = MathUtil.Euler(0f, turn, 0f);
        Shapes.Box(slab, "Paper", Vector3.Zero, Size, Palette.Ticket);
        Shapes.Box(slab, "Stripe", new(0f, Size.Y * 0.5f + 0.005f, 0f), new(Size.X * 0.9f, 0.01f, 0.22f), Palette.TicketStripe);
    }

    /// <summary>
    /// A neat pile of <paramref name="count"/> tickets: columns of up to eight, side by side.
    /// </summary>
    public static SceneObject Pile(string name, int count)
    {
        var root = new SceneObject(name);
        for (int i = 0; i < count; i++)
        {
            int column = i / 8, level = i % 8;
            float x = (column % 3 - 1) * (Size.X + 0.08f);
            float z = (column / 3) * (Size.Z + 0.1f);
            Slab(root.Transform, new Vector3(x, Size.Y * (level + 0.5f), z), level % 2 == 0 ? 0f : 6f);
        }
        return root;
    }
}
