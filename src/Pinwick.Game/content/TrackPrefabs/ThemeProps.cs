/*
 * Builds one trackside prop from primitive shapes under the transform it is given. Build draws a
 * main colour from the theme, then switches on the theme's style and, where a style has two props,
 * draws again to choose between them. The helpers place their parts in the prop's local space and
 * take colours and varying sizes from the same Random. That generator belongs to the caller, which
 * also spaces the props with it, so adding, removing or reordering a draw changes the scenery that
 * follows for the same seed.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The props beside the track in each theme's style; each builds one prop under its place.</summary>
public static class ThemeProps
{
    /// <summary>
    /// These three colours stay the same in every theme, unlike those picked from theme.Props.
    /// </summary>
    private static readonly Color Trunk = Color.FromHex("#8B5A2B");
    private static readonly Color Snow = Color.FromHex("#FFFFFF");
    private static readonly Color Carrot = Color.FromHex("#FF8C1A");

    public static void Build(SceneryTheme theme, Transform prop, Random random)
    {
        // Drawn before the switch even for props that ignore it, such as Palm and Snowman; moving
        // it into the cases would shift the random sequence.
        var colour = Pick(theme, random);
        switch (theme.Style)
        {
            case SceneryTheme.PropStyle.NeonPillars: Pillar(prop, colour, random); break;
            case SceneryTheme.PropStyle.BeachUmbrellas:
                // The stripe is a second, independent pick, so it can match the canopy.
                if (random.Next(2) == 0) Umbrella(prop, colour, Pick(theme, random));
                else Palm(prop, random);
                break;
            case SceneryTheme.PropStyle.PinesAndSnowmen:
                if (random.Next(3) == 0) Snowman(prop);
                else Pine(prop, colour, random);
                break;
            // A style without a case of its own gets balloons one time in three and blocks
            // otherwise.
            default:
                if (random.Next(3) == 0) Balloons(prop, colour, theme, random);
                else Blocks(prop, colour, theme, random);
                break;
        }
    }

    /// <summary>
    /// Next excludes its upper bound, so the index stays in range; an empty Props array would throw
    /// here.
    /// </summary>
    private static Color Pick(SceneryTheme theme, Random random) => theme.Props[random.Next(theme.Props.Length)];

    private static void Blocks(Transform prop, Color colour, SceneryTheme theme, Random random)
    {
        float h = 1.5f + (float)random.NextDouble() * 4f;
        Shapes.Box(prop, "Block", new(0f, h * 0.5f - 3f, 0f), new(3f, h + 3f, 3f), colour);
        Shapes.Box(prop, "Top", new(0.6f, h + 0.6f, 0.3f), new(1.4f, 1.2f, 1.4f), Pick(theme, random));
    }

    private static void Balloons(Transform prop, Color colour, SceneryTheme theme, Random random)
    {
        for (int i = 0; i < 3; i++)
        {
            // The ranges are 4 to 5, 4.9 to 5.9 and 5.8 to 6.8, so the balloons climb from left to
            // right but neighbours can come out almost level.
            float h = 4f + i * 0.9f + (float)random.NextDouble();
            var x = (i - 1) * 0.9f;
            Shapes.Add(prop, "String", Primitive.Cylinder, new(x * 0.5f, h * 0.5f, 0f), new(0.05f, h, 0.05f), Palette.GatePost);
            // The middle balloon takes the main colour; the outer two each draw another.
            Shapes.Add(prop, "Balloon", Primitive.Sphere, new(x, h + 0.6f, 0f), new(1.1f, 1.35f, 1.1f), i == 1 ? colour : Pick(theme, random));
        }
    }

    /// <summary>A dark pillar ringed with light, with a glowing orb on top.</summary>
    private static void Pillar(Transform prop, Color colour, Random random)
    {
        float h = 5f + (float)random.NextDouble() * 7f;
        Shapes.Box(prop, "Pillar", new(0f, h * 0.5f - 3f, 0f), new(1.4f, h + 3f, 1.4f), Color.FromHex("#2A2050"));
        // The rings sit at one and two thirds of h: for h = 9, at 3 and 6.
        for (int i = 1; i <= 2; i++)
            Shapes.Add(prop, "Ring", Primitive.Cylinder, new(0f, h * i / 3f, 0f), new(1.8f, 0.2f, 1.8f), colour);
        Shapes.Add(prop, "Orb", Primitive.Sphere, new(0f, h + 0.7f, 0f), new(1.3f, 1.3f, 1.3f), colour);
        Shapes.Glow(prop, "Glow", new(0f, h + 0.7f, 0f), 4f, colour).Intensity = 0.7f;
    }

    private static void Umbrella(Transform prop, Color canopy, Color stripe)
    {
        // Centred at half its 3.2 height, so the foot is at 0 and the top ends inside the canopy.
        Shapes.Add(prop, "Pole", Primitive.Cylinder, new(0f, 1.6f, 0f), new(0.15f, 3.2f, 0.15f), Palette.GatePost);
        Shapes.Add(prop, "Canopy", Primitive.Sphere, new(0f, 3.2f, 0f), new(3.6f, 0.9f, 3.6f), canopy);
        Shapes.Add(prop, "Band", Primitive.Cylinder, new(0f, 3.05f, 0f), new(3.4f, 0.12f, 3.4f), stripe);
        Shapes.Box(prop, "Towel", new(1.6f, 0.05f, 0.8f), new(1.2f, 0.1f, 2.2f), stripe);
    }

    private static void Palm(Transform prop, Random random)
    {
        float h = 5f + (float)random.NextDouble() * 3f;
        Shapes.Add(prop, "Trunk", Primitive.Cylinder, new(0f, h * 0.5f, 0f), new(0.45f, h, 0.45f), Trunk);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns spread the four leaves evenly around the trunk; the extra 0.4 radians
            // keeps them off the prop's axes.
            float a = i * MathF.PI * 0.5f + 0.4f;
            Shapes.Add(prop, "Leaf", Primitive.Sphere, new(MathF.Cos(a) * 1.2f, h, MathF.Sin(a) * 1.2f), new(2.4f, 0.35f, 1.1f), Color.FromHex("#2A9D8F"));
        }
    }

    /// <summary>Three tiers of branches narrowing upwards, snow on the top.</summary>
    private static void Pine(Transform prop, Color colour, Random random)
    {
        // One scale from 0.8 to 1.4 multiplies all sizes and heights, so small and tall pines keep
        // the same proportions.
        float s = 0.8f + (float)random.NextDouble() * 0.6f;
        Shapes.Add(prop, "Trunk", Primitive.Cylinder, new(0f, 0.8f * s, 0f), new(0.5f * s, 1.6f * s, 0.5f * s), Trunk);
        for (int i = 0; i < 3; i++)
        {
            // Before scaling, the widths are 3.2, 2.3 and 1.4. The tiers are 1.6 tall but only 1.3
            // apart, so each overlaps the next by 0.3 and no gap shows.
            float w = (3.2f - i * 0.9f) * s;
            Shapes.Add(prop, "Tier", Primitive.Sphere, new(0f, (2f + i * 1.3f) * s, 0f), new(w, 1.6f * s, w), colour);
        }
        Shapes.Add(prop, "SnowCap", Primitive.Sphere, new(0f, 5.2f * s, 0f), new(0.9f * s, 0.6f * s, 0.9f * s), Snow);
    }

    private static void Snowman(Transform prop)
    {
        Shapes.Add(prop, "Base", Primitive.Sphere, new(0f, 1f, 0f), new(2f, 2f, 2f), Snow);
        Shapes.Add(prop, "Middle", Primitive.Sphere, new(0f, 2.4f, 0f), new(1.4f, 1.4f, 1.4f), Snow);
        Shapes.Add(prop, "Head", Primitive.Sphere, new(0f, 3.4f, 0f), new(0.95f, 0.95f, 0.95f), Snow);
        // The capsule's long side is y, so a quarter turn about x lays it along z, pointing out of
        // the head.
        Shapes.Add(prop, "Nose", Primitive.Capsule, new(0f, 3.4f, -0.55f), new(0.16f, 0.45f, 0.16f), Carrot).Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Shapes.Box(prop, "Hat", new(0f, 4.05f, 0f), new(0.8f, 0.6f, 0.8f), Palette.LabelOutline);
    }
}
