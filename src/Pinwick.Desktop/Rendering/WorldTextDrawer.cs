/*
 * Turns each active world label into flat quads in the camera's plane. Draw sets the render state
 * once, hands the labels one by one to DrawLabel with the camera's axes, and restores the state at
 * the end. DrawLabel chooses between icon and text; both paths lay out their quads around a local
 * origin and rely on the matrix from Facing for position, size and orientation.
 */
using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;
using Transform = Pinwick.Engine.Transform;

namespace Pinwick.Desktop;

/// <summary>Draws every <see cref="WorldLabel"/>, text or icon, in the plane facing the camera, centred on its object.</summary>
internal sealed class WorldTextDrawer(GameFont font, SpriteAtlas sprites)
{
    /// <summary>
    /// Outline shift as a fraction of the font's base size; icons use half of it, so 0.03 of their
    /// side.
    /// </summary>
    private const float OutlineRatio = 0.06f;
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    public void Draw(Transform camera)
    {
        var list = WorldLabel.Active;
        if (list.Count == 0) return;
        // rlgl queues geometry and draws it with the state set at flush time, so what is already
        // queued must go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = RaylibMath.ToRaylib(camera.Right);
        var up = RaylibMath.ToRaylib(camera.Up);
        var facing = Vector3.Cross(right, up);
        for (int i = 0; i < list.Count; i++) DrawLabel(list[i], right, up, facing);
        // Flushes the labels while culling and depth writes are still off; restoring first would
        // draw them with both on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLabel(WorldLabel label, Vector3 right, Vector3 up, Vector3 facing)
    {
        // Zero alpha hides the outline too, since its alpha is multiplied by the label's.
        if (label.Size <= 0f || label.Color.A <= 0f) return;
        // An icon that the atlas can't find falls through to the label's text.
        if (label.Icon is { } icon && sprites.Find(icon) is { } texture)
        {
            DrawIcon(label, texture, right, up, facing);
            return;
        }
        if (string.IsNullOrEmpty(label.Text)) return;
        var size = font.Measure(label.Text);
        Rlgl.PushMatrix();
        // Size is the text's world height: a measured height of 64 and a Size of 0.5 give a scale
        // of 1/128.
        Rlgl.MultMatrixf(Facing(label, label.Size / size.Y, right, up, facing));
        var origin = -size * 0.5f;
        if (label.Outline)
        {
            var outline = RaylibMath.ToRaylib(label.OutlineColor, label.OutlineColor.A * label.Color.A);
            float o = GameFont.BaseSize * OutlineRatio;
            // The eight shifted copies go first so that the fill lands on top of them.
            foreach (var offset in OutlineOffsets) font.Draw(label.Text, origin + offset * o, GameFont.BaseSize, outline);
        }
        font.Draw(label.Text, origin, GameFont.BaseSize, RaylibMath.ToRaylib(label.Color));
        Rlgl.PopMatrix();
    }

    /// <summary>The icon's square, outlined like text, in its label's colour.</summary>
    private static void DrawIcon(WorldLabel label, Texture2D texture, Vector3 right, Vector3 up, Vector3 facing)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Facing(label, label.Size / IconPainter.Size, right, up, facing));
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var square = new Rectangle(-IconPainter.Size * 0.5f, -IconPainter.Size * 0.5f, IconPainter.Size, IconPainter.Size);
        if (label.Outline)
        {
            var outline = RaylibMath.ToRaylib(label.OutlineColor, label.OutlineColor.A * label.Color.A);
            float o = IconPainter.Size * OutlineRatio * 0.5f;
            foreach (var offset in OutlineOffsets)
                Raylib.DrawTexturePro(texture, source, square with { X = square.X + offset.X * o, Y = square.Y + offset.Y * o }, Vector2.Zero, 0f, outline);
        }
        Raylib.DrawTexturePro(texture, source, square, Vector2.Zero, 0f, RaylibMath.ToRaylib(label.Color));
        Rlgl.PopMatrix();
    }

    /// <summary>Maps a label's space (x right, y down, <paramref name="scale"/> world units a unit) onto the camera's right and up at the label.</summary>
    private static Matrix4x4 Facing(WorldLabel label, float scale, Vector3 right, Vector3 up, Vector3 facing)
    {
        var p = RaylibMath.ToRaylib(label.Transform.Position);
        // Each of the first three rows is where a local axis lands, and the last row is the
        // position. Up is negated because local y grows downwards.
        var basis = new Matrix4x4(
            right.X * scale, right.Y * scale, right.Z * scale, 0f,
            -up.X * scale, -up.Y * scale, -up.Z * scale, 0f,
            facing.X * scale, facing.Y * scale, facing.Z * scale, 0f,
            p.X, p.Y, p.Z, 1f);
        return RaylibMath.ToRaylibLayout(basis);
    }
}
