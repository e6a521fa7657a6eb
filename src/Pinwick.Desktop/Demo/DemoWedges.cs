/*
 * Fills the graphic's rectangle with a pie, built as a fan of triangles around the centre. Each
 * wedge starts at the angle where the previous one ended.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Desktop;

/// <summary>A small pie of coloured wedges drawn as a mesh graphic (demo of custom interface meshes).</summary>
internal sealed class DemoWedges : MeshGraphic
{
    private static readonly Color[] Colors = [new(1f, 0.45f, 0.3f), new(0.3f, 0.75f, 1f), new(1f, 0.85f, 0.2f), new(0.6f, 0.4f, 0.95f)];
    /// <summary>
    /// Matched to Colors by index, so both need the same length. The shares add up to 1, which is
    /// what closes the circle.
    /// </summary>
    private static readonly float[] Shares = [0.4f, 0.25f, 0.2f, 0.15f];

    protected override void BuildMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var centre = new UIVertex(r.Center, Color.White, Vector2.Zero);
        float angle = MathF.PI * 0.5f;
        for (int w = 0; w < Shares.Length; w++)
        {
            // Segments follow the wedge's share of 48, rounded down: 19, 12, 9 and 7 here. The
            // minimum of 2 keeps a tiny share from vanishing.
            int steps = Math.Max(2, (int)(Shares[w] * 48));
            // Negative, so wedges run clockwise from the top, where angle starts at a quarter
            // turn.
            float sweep = -Shares[w] * MathF.Tau;
            for (int i = 0; i < steps; i++)
            {
                float a0 = angle + sweep * i / steps, a1 = angle + sweep * (i + 1) / steps;
                mesh.AddTriangle(centre,
                    new UIVertex(r.Center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, Colors[w], Vector2.Zero),
                    new UIVertex(r.Center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, Colors[w], Vector2.Zero));
            }
            angle += sweep;
        }
    }
}
