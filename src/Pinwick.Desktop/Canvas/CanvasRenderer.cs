/*
 * Draws one frame of the interface with raylib. Draw asks the UISystem for the graphics back to
 * front, gives each its window matrix and colour, and hands it on by type: images to DrawImage,
 * labels to CanvasText, meshes to CanvasDraw. DrawImage finds the sprite's texture and ends in a
 * radial fill, a nine-slice, a button or a plain quad. Backface culling is off for the whole pass,
 * and the render batch is flushed on both sides of it.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Raylib_cs;
using Image = Pinwick.Engine.UI.Image;

namespace Pinwick.Desktop;

/// <summary>Draws the interface over the world, back to front: images and icons, text, and mesh graphics.</summary>
internal sealed class CanvasRenderer(GameFont bold, GameFont regular, SpriteAtlas sprites)
{
    /// <summary>Corner radius of rounded sprites as a share of the shorter side.</summary>
    private const float CornerShare = 0.28f;

    /// <summary>Height of a button's darker bottom edge as a share of its height.</summary>
    private const float ButtonEdgeShare = 0.12f;

    /// <summary>
    /// Counted in frames, so at 60 frames a second a destroyed label's layout is dropped within
    /// about ten seconds.
    /// </summary>
    private const int PruneEveryFrames = 600;

    private static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);
    private readonly CanvasDraw _draw = new();
    private readonly List<Graphic> _graphics = new();
    private readonly CanvasText _text = new(bold, regular);

    public void Draw(Letterbox box)
    {
        var ui = World.FindSystem<UISystem>();
        if (ui is null) return;
        // Shapes already batched must go out while culling is still on. The window matrices flip
        // y, which reverses the winding of triangles, so with culling the interface could vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        ui.GraphicsBackToFront(_graphics);
        foreach (var graphic in _graphics)
        {
            var color = graphic.DisplayColor;
            // Skipping a label here also drops its outline, whose alpha is multiplied by this one.
            if (color.A <= 0f) continue;
            var toWindow = CanvasMath.LocalToWindow(graphic.Transform.LocalToWorld, box);
            switch (graphic)
            {
                case Image image: DrawImage(image, toWindow, RaylibMath.ToRaylib(color)); break;
                case TextLabel label: _text.Draw(label, box, color); break;
                case MeshGraphic mesh: CanvasDraw.Mesh(mesh.Mesh, toWindow, color); break;
            }
        }
        // The interface's own batch has to be drawn before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (GameTime.FrameCount % PruneEveryFrames == 0) _text.Prune();
    }

    private void DrawImage(Image image, in Matrix4x4 toWindow, Raylib_cs.Color color)
    {
        var texture = image.Sprite is { } name ? sprites.Find(name) : null;
        uint id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        // The cast keeps the fraction: 64 by 128 gives 0.5, not 0. Without a texture the aspect is
        // 0.
        float aspect = texture is { } t && t.Height > 0 ? t.Width / (float)t.Height : 0f;
        var rect = image.GetDrawRect(aspect);
        // A radial fill gets the uncropped rectangle and leaves before the sprite switch, so it is
        // not nine-sliced.
        if (image.Type == Image.ImageType.Filled && image.FillMethod == Image.FillKind.Radial360)
        {
            _draw.Radial(id, toWindow, rect, image.FillAmount, image.FillOrigin == 0, image.FillClockwise, color);
            return;
        }
        var uv = FullUv;
        if (image.Type == Image.ImageType.Filled)
        {
            if (image.FillAmount <= 0f) return;
            (rect, uv) = CanvasMath.Crop(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
        }
        // Nine-slices ignore uv: a fill merely shortens their rectangle, so a half-full bar keeps
        // rounded ends.
        switch (image.Sprite)
        {
            case Icons.Rounded:
                CanvasDraw.NineSlice(id, toWindow, rect, Radius(image), SpriteAtlas.RoundedBorder, color);
                break;
            case Icons.Button:
                DrawButton(image, toWindow, rect, color);
                break;
            default:
                CanvasDraw.Quad(id, toWindow, rect, uv, color);
                break;
        }
    }

    /// <summary>A rounded face on a darker rounded edge peeking out below it.</summary>
    private void DrawButton(Image image, in Matrix4x4 toWindow, UIRect rect, Raylib_cs.Color color)
    {
        // Cannot be null, because SpriteAtlas adds the rounded icon in its constructor.
        var rounded = sprites.Find(Icons.Rounded)!.Value.Id;
        float radius = Radius(image);
        var edge = new Raylib_cs.Color((byte)(color.R * 0.68f), (byte)(color.G * 0.68f), (byte)(color.B * 0.68f), color.A);
        CanvasDraw.NineSlice(rounded, toWindow, rect, radius, SpriteAtlas.RoundedBorder, edge);
        // Local y runs up, so raising Y by the lift and cutting the height by as much keeps the
        // top in place: a button 50 high shows 6 of edge below a face of 44.
        float lift = rect.Height * ButtonEdgeShare;
        var face = rect with { Y = rect.Y + lift, Height = rect.Height - lift };
        CanvasDraw.NineSlice(rounded, toWindow, face, radius, SpriteAtlas.RoundedBorder, color);
    }

    /// <summary>
    /// Measured on the full rectangle, not the filled part, so corners keep their size as a bar
    /// empties: 200 by 40 gives 11.2.
    /// </summary>
    private static float Radius(Image image)
    {
        var r = image.RectTransform.Rect;
        return MathF.Min(r.Width, r.Height) * CornerShare;
    }
}
