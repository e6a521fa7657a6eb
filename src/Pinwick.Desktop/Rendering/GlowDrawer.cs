/*
 * Draws the active glows as camera-facing quads that share one radial texture, built once in the
 * constructor and freed by Dispose. Draw must run inside 3D mode, after the solid shapes, whose
 * depth then hides glows behind them.
 */
using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>Draws every <see cref="GlowBillboard"/> as a soft radial sprite, added onto the picture.</summary>
internal sealed class GlowDrawer : IDisposable
{
    private const int TextureSize = 64;
    private readonly Texture2D _texture;

    public GlowDrawer()
    {
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public void Draw(Camera3D view)
    {
        var list = GlowBillboard.Active;
        if (list.Count == 0) return;
        // Raylib queues geometry, so what is already queued must be drawn before depth writing is
        // turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < list.Count; i++)
        {
            var glow = list[i];
            if (glow.Intensity <= 0f || glow.Size <= 0f) continue;
            var color = RaylibMath.ToRaylib(glow.Color, glow.Color.A * glow.Intensity);
            Raylib.DrawBillboard(view, _texture, RaylibMath.ToRaylib(glow.Transform.Position), glow.Size, color);
        }
        // Ending the blend mode flushes the queued glows, so it comes before depth writing
        // returns.
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
