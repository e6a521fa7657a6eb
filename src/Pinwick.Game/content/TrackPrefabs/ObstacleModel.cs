using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Warning-coloured obstacles: low walls, sliding blocks and spinning bars, with dark stripes.</summary>
public static class ObstacleModel
{
    /// <summary>A striped block of the given size standing on local y = 0.</summary>
    public static void Block(Transform parent, Vector3 size)
    {
        Shapes.Box(parent, "Block", new(0f, size.Y * 0.5f, 0f), size, Palette.Warning);
        int stripes = Math.Max(1, (int)(size.X / 0.9f));
        for (int i = 0; i < stripes; i++)
        {
            float x = -size.X * 0.5f + (i + 0.5f) * size.X / stripes;
            var stripe = Shapes.Box(parent, "Stripe", new(x, size.Y * 0.5f, -size.Z * 0.5f - 0.01f), new(0.22f, size.Y * 1.05f, 0.02f), Palette.WarningStripe);
            stripe.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 35f);
        }
    }

    /// <summary>A spinning bar's hub on a post (the bar itself is a block child of the rotating part).</summary>
    public static void Hub(Transform parent)
    {
        Shapes.Add(parent, "Post", Primitive.Cylinder, new(0f, 0.6f, 0f), new(0.7f, 1.2f, 0.7f), Palette.WarningStripe);
        Shapes.Add(parent, "Cap", Primitive.Sphere, new(0f, 1.25f, 0f), new(0.8f, 0.8f, 0.8f), Palette.Warning);
    }
}
