using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;
using Transform = Pinwick.Engine.Transform;

namespace Pinwick.Desktop;

/// <summary>Draws every <see cref="WorldLabel"/> in the plane facing the camera, centred on its object.</summary>
internal sealed class WorldTextDrawer(GameFont font)
{
    private const float OutlineRatio = 0.06f;
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    public void Draw(Transform camera)
    {
        var list = WorldLabel.Active;
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = RaylibMath.ToRaylib(camera.Right);
        var up = RaylibMath.ToRaylib(camera.Up);
        var facing = Vector3.Cross(right, up);
        for (int i = 0; i < list.Count; i++) DrawLabel(list[i], right, up, facing);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLabel(WorldLabel label, Vector3 right, Vector3 up, Vector3 facing)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Size <= 0f || label.Color.A <= 0f) return;
        var size = font.Measure(label.Text);
        float s = label.Size / size.Y;
        var p = RaylibMath.ToRaylib(label.Transform.Position);
        // Text space is x right, y down, in font pixels; this maps it onto the camera's right and up.
        var basis = new Matrix4x4(
            right.X * s, right.Y * s, right.Z * s, 0f,
            -up.X * s, -up.Y * s, -up.Z * s, 0f,
            facing.X * s, facing.Y * s, facing.Z * s, 0f,
            p.X, p.Y, p.Z, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibMath.ToRaylibLayout(basis));
        var origin = -size * 0.5f;
        if (label.Outline)
        {
            var outline = RaylibMath.ToRaylib(label.OutlineColor, label.OutlineColor.A * label.Color.A);
            float o = GameFont.BaseSize * OutlineRatio;
            foreach (var offset in OutlineOffsets) font.Draw(label.Text, origin + offset * o, GameFont.BaseSize, outline);
        }
        font.Draw(label.Text, origin, GameFont.BaseSize, RaylibMath.ToRaylib(label.Color));
        Rlgl.PopMatrix();
    }
}
