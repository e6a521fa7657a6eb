using System.Numerics;
using Pinwick.Engine.UI;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Textured triangles in an interface object's local pixels, through Raylib's batch with a local-to-window
/// matrix, so rotated and scaled controls draw like any other.
/// </summary>
internal sealed class CanvasDraw
{
    private const int RadialSteps = 64;
    private readonly List<float> _angles = new();

    /// <summary>A rectangle showing the texture window <paramref name="uv"/> (u0, v0 top, u1, v1 bottom).</summary>
    public static void Quad(uint texture, in Matrix4x4 toWindow, UIRect r, Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture); // after Begin: a change of mode starts a batch entry on the default texture
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(toWindow, r.X, r.Y + r.Height, uv.X, uv.Y);
        Corner(toWindow, r.X, r.Y, uv.X, uv.W);
        Corner(toWindow, r.X + r.Width, r.Y, uv.Z, uv.W);
        Corner(toWindow, r.X + r.Width, r.Y + r.Height, uv.Z, uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A stretchable rounded shape: the texture's corners (a <paramref name="border"/> share of its size) stay
    /// <paramref name="radius"/> local pixels wide while the middle stretches.
    /// </summary>
    public static void NineSlice(uint texture, in Matrix4x4 toWindow, UIRect r, float radius, float border, Raylib_cs.Color color)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        Span<float> xs = [r.X, r.X + radius, r.X + r.Width - radius, r.X + r.Width];
        Span<float> ys = [r.Y + r.Height, r.Y + r.Height - radius, r.Y + radius, r.Y];
        Span<float> us = [0f, border, 1f - border, 1f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var cell = new UIRect(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
                if (cell.Width <= 0f || cell.Height <= 0f) continue;
                Quad(texture, toWindow, cell, new Vector4(us[col], us[row], us[col + 1], us[row + 1]), color);
            }
    }

    /// <summary>The part of the rectangle swept from the top (or bottom) by <paramref name="amount"/> of a turn.</summary>
    public void Radial(uint texture, in Matrix4x4 toWindow, UIRect r, float amount, bool fromTop, bool clockwise, Raylib_cs.Color color)
    {
        if (amount <= 0f) return;
        float start = fromTop ? MathF.PI * 0.5f : -MathF.PI * 0.5f;
        float sweep = MathF.Tau * Math.Clamp(amount, 0f, 1f) * (clockwise ? -1f : 1f);
        SweepAngles(r, start, sweep);
        var centre = r.Center;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < _angles.Count; i++)
        {
            var a = Edge(r, _angles[i]);
            var b = Edge(r, _angles[i + 1]);
            LocalVertex(toWindow, r, centre);
            LocalVertex(toWindow, r, a);
            LocalVertex(toWindow, r, b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Coloured triangles of a mesh graphic, each vertex colour times the graphic's colour.</summary>
    public static void Mesh(UIMesh mesh, in Matrix4x4 toWindow, Engine.Color tint)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Count < 3) return;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i + 2 < indices.Count; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var v = vertices[indices[i + k]];
                var c = RaylibMath.ToRaylib(v.Color * tint);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var p = Vector2.Transform(v.Position, toWindow);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SweepAngles(UIRect r, float start, float sweep)
    {
        _angles.Clear();
        for (int i = 0; i <= RadialSteps; i++) _angles.Add(start + sweep * i / RadialSteps);
        // the rectangle's corners, so the straight edges between samples do not cut them off
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        Span<float> corners = [MathF.Atan2(hh, hw), MathF.Atan2(hh, -hw), MathF.Atan2(-hh, -hw), MathF.Atan2(-hh, hw)];
        float low = MathF.Min(start, start + sweep), high = MathF.Max(start, start + sweep);
        foreach (float corner in corners)
            for (float c = corner - MathF.Tau * 2f; c <= high; c += MathF.Tau)
                if (c > low && c < high) _angles.Add(c);
        _angles.Sort();
        if (sweep < 0f) _angles.Reverse();
    }

    private static Vector2 Edge(UIRect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
        return r.Center + d * t;
    }

    private static void LocalVertex(in Matrix4x4 toWindow, UIRect r, Vector2 local)
    {
        float u = r.Width > 0f ? (local.X - r.X) / r.Width : 0f;
        float v = r.Height > 0f ? 1f - (local.Y - r.Y) / r.Height : 0f;
        Corner(toWindow, local.X, local.Y, u, v);
    }

    private static void Corner(in Matrix4x4 toWindow, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), toWindow);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
