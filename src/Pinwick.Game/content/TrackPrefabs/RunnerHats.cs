/*
 * Builds the chosen hat from simple shapes under a single "Hat" node on the head transform, so the
 * one object returned holds the whole hat. RunnerPrefab hands Build to the look view as a
 * delegate. Heights are measured up from the head transform's origin, where the lowest piece of
 * each hat rests.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The hats of the look shop, built on the runner's head.</summary>
public static class RunnerHats
{
    private static readonly Color Gold = Color.FromHex("#FFC933");
    private static readonly Color Ruby = Color.FromHex("#E63946");
    private static readonly Color Black = Color.FromHex("#2B2140");

    public static SceneObject? Build(RunnerLook.Hat hat, Transform head)
    {
        // None returns before the node is created, so a null result means that nothing was added
        // to the head.
        if (hat == RunnerLook.Hat.None) return null;
        var root = Shapes.Point(head, "Hat", Vector3.Zero);
        switch (hat)
        {
            case RunnerLook.Hat.Crown: Crown(root); break;
            case RunnerLook.Hat.TopHat: TopHat(root); break;
            // A value without its own case lands here, so a newly added hat shows as a party hat
            // until it gets one.
            default: PartyHat(root); break;
        }
        return root.SceneObject;
    }

    private static void Crown(Transform root)
    {
        Shapes.Add(root, "Band", Primitive.Cylinder, new(0f, 0.12f, 0f), new(0.72f, 0.24f, 0.72f), Gold);
        for (int i = 0; i < 5; i++)
        {
            // The points stand 72 degrees apart on a circle of radius 0.3: i = 0 gives (0, 0.3) in
            // x and z, directly behind the jewel, and i = 1 gives about (0.285, 0.093).
            float a = i * MathF.Tau / 5f;
            Shapes.Add(root, "Point", Primitive.Sphere, new(MathF.Sin(a) * 0.3f, 0.32f, MathF.Cos(a) * 0.3f), new(0.16f, 0.24f, 0.16f), Gold);
        }
        Shapes.Add(root, "Jewel", Primitive.Sphere, new(0f, 0.14f, 0.36f), new(0.12f, 0.12f, 0.08f), Ruby);
    }

    private static void TopHat(Transform root)
    {
        Shapes.Add(root, "Brim", Primitive.Cylinder, new(0f, 0.03f, 0f), new(1f, 0.06f, 1f), Black);
        Shapes.Add(root, "Crown", Primitive.Cylinder, new(0f, 0.36f, 0f), new(0.6f, 0.66f, 0.6f), Black);
        // The ribbon is 0.02 wider than the crown it wraps; at equal width the two surfaces would
        // coincide.
        Shapes.Add(root, "Ribbon", Primitive.Cylinder, new(0f, 0.14f, 0f), new(0.62f, 0.12f, 0.62f), Ruby);
    }

    /// <summary>Stacked rings narrowing to a pompom.</summary>
    private static void PartyHat(Transform root)
    {
        Color[] rings = [Color.FromHex("#FF4FD8"), Color.FromHex("#FFD166"), Color.FromHex("#4CC9F0"), Color.FromHex("#06D6A0")];
        for (int i = 0; i < rings.Length; i++)
        {
            // Widths run 0.62, 0.48, 0.34, 0.20, and the centres rise by the ring height of 0.16,
            // so each ring rests on the last and the top one ends at 0.64. A sixth ring would get
            // a negative width, and the pompom's height is fixed, so adjust both when adding
            // rings.
            float w = 0.62f - i * 0.14f;
            Shapes.Add(root, "Ring", Primitive.Cylinder, new(0f, 0.08f + i * 0.16f, 0f), new(w, 0.16f, w), rings[i]);
        }
        Shapes.Add(root, "Pompom", Primitive.Sphere, new(0f, 0.78f, 0f), new(0.2f, 0.2f, 0.2f), Color.White);
    }
}
