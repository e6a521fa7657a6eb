/*
 * Renders one frame of the world into the letterboxed play area. Draw paints the sky in 2D, enters
 * 3D mode, replaces the projection and viewport, then sends shapes, glows and labels through in
 * that order. DrawShapes culls the active shapes and splits them: solid ones gather in the batches
 * and are drawn together, see-through ones are sorted and drawn singly afterwards. Both routes
 * share DrawShape and DrawMesh, which learn the current shape and route from two fields.
 */
using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;
using Camera = Pinwick.Engine.Camera;
using Transform = Pinwick.Engine.Transform;

namespace Pinwick.Desktop;

/// <summary>
/// Draws the 3D world from the main camera into the play area: sky gradient, solid shapes, see-through shapes
/// back to front, glows, then camera-facing labels.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly ShapeBatches _batches = new();
    /// <summary>The shape being drawn and whether it goes to a batch (set by <see cref="DrawShape"/> for its meshes).</summary>
    private ShapeRenderer? _surface;
    private bool _batched;
    private readonly WorldTextDrawer _labels;
    private readonly GlowDrawer _glows = new();
    private readonly List<(float Distance, ShapeRenderer Shape, Matrix4x4 World)> _seeThrough = new();
    /// <summary>
    /// Comparing b with a sorts in descending order; the distances are squared, which leaves the
    /// order unchanged.
    /// </summary>
    private static readonly Comparison<(float Distance, ShapeRenderer Shape, Matrix4x4 World)> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    public SceneRenderer(GameFont font, SpriteAtlas sprites) => _labels = new WorldTextDrawer(font, sprites);

    public void Draw(Letterbox box, int windowHeight)
    {
        var camera = Camera.Main;
        // The sky comes before the camera check, so a scene without a camera still gets a
        // full-height gradient.
        DrawSky(box, camera);
        if (camera is null) return;
        var view = ViewOf(camera);
        Raylib.BeginMode3D(view);
        // BeginMode3D has just set a projection with its own aspect and clip planes, so this must
        // follow it.
        SetProjection(camera, box);
        // The viewport counts y from the bottom of the window, the box from the top: in a window
        // 1001 high, a box at Y 100 and 800 high starts at 101.
        Rlgl.Viewport(box.X, windowHeight - box.Y - box.Height, box.Width, box.Height);
        _shader.BeginFrame(view.Position);
        // Uniforms belong to a single shader program, so each of the two shaders needs the frame's
        // light and fog.
        _instancedShader.BeginFrame(view.Position);
        // The cone takes the same aspect as the projection; a narrower one would drop shapes still
        // visible at the sides.
        DrawShapes(camera.Transform.Position, ViewCone.Of(camera, box.Width / (float)box.Height));
        _glows.Draw(view);
        _labels.Draw(camera.Transform);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        _glows.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
        _meshes.Dispose();
    }

    /// <summary>The sky gradient runs from the top of the play area down to the camera's horizon, then stays the horizon colour.</summary>
    private static void DrawSky(Letterbox box, Camera? camera)
    {
        var top = RaylibMath.ToRaylib(RenderSettings.SkyTop);
        var horizon = RaylibMath.ToRaylib(RenderSettings.SkyHorizon);
        int horizonY = box.Y + box.Height;
        // Looking straight up or down leaves no level direction, so the horizon stays at the
        // bottom edge and the gradient fills the box.
        var flat = camera is null ? Vector3.Zero : camera.Transform.Forward with { Y = 0f };
        if (camera is not null && flat.LengthSquared() > 1e-6f)
        {
            var far = camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClip;
            // The far point sits at eye height, so it projects onto the horizon. Its height is in
            // reference pixels from the bottom: 1200 at a scale of 0.5 is 600, which puts the
            // horizon at 360 in a box 960 high at Y 0.
            float screenY = camera.WorldToScreenPoint(far).Y * box.ScaleY;
            horizonY = Math.Clamp(box.Y + box.Height - (int)screenY, box.Y, box.Y + box.Height);
        }
        if (horizonY > box.Y) Raylib.DrawRectangleGradientV(box.X, box.Y, box.Width, horizonY - box.Y, top, horizon);
        if (horizonY < box.Y + box.Height) Raylib.DrawRectangle(box.X, horizonY, box.Width, box.Y + box.Height - horizonY, horizon);
    }

    private static Camera3D ViewOf(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D
        {
            Position = RaylibMath.ToRaylib(t.Position),
            Target = RaylibMath.ToRaylib(t.Position + t.Forward),
            Up = RaylibMath.ToRaylib(t.Up),
            FovY = camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>The camera's own clip planes and the play area's aspect, which the window's need not match.</summary>
    private static void SetProjection(Camera camera, Letterbox box)
    {
        float aspect = box.Width / (float)box.Height;
        // Near stays above zero and far beyond near, because the projection divides by their
        // difference.
        float near = Math.Max(camera.NearClip, 0.01f), far = Math.Max(camera.FarClip, near + 0.01f);
        var projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, near, far)
            : Raymath.MatrixPerspective(camera.FieldOfView * MathUtil.Deg2Rad, aspect, near, far);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // MultMatrixf multiplies into the current matrix, so the projection from BeginMode3D has
        // to be cleared first.
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private void DrawShapes(Vector3 eye, ViewCone cone)
    {
        _seeThrough.Clear();
        var list = ShapeRenderer.Active;
        for (int i = 0; i < list.Count; i++)
        {
            var shape = list[i];
            if (shape.Color.A <= 0f) continue;
            var t = shape.Transform;
            var world = t.LocalToWorld;
            if (!cone.Sees(world.Translation, ViewCone.BoundingRadius(shape.Shape, t.LossyScale))) continue;
            // Alpha of 0.999 and above counts as solid; anything lower needs sorting by distance
            // from the eye.
            if (shape.Color.A < 0.999f) _seeThrough.Add((Vector3.DistanceSquared(eye, world.Translation), shape, world));
            else DrawShape(shape, world, batched: true);
        }
        // Solid shapes go first, so their depth is in place to hide see-through shapes behind
        // them.
        _batches.Draw(_instancedShader.Material);
        if (_seeThrough.Count == 0) return;
        _seeThrough.Sort(FarthestFirst);
        // With depth writing off, see-through shapes are still tested against solid ones but
        // cannot block each other.
        Rlgl.DisableDepthMask();
        foreach (var (_, shape, world) in _seeThrough) DrawShape(shape, world, batched: false);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Opaque shapes join their mesh's batch; see-through ones are drawn at once, in their back-to-front turn.</summary>
    private void DrawShape(ShapeRenderer shape, in Matrix4x4 world, bool batched)
    {
        _batched = batched;
        _surface = shape;
        // Only single draws read these uniforms; a batched shape carries its colour and unlit
        // switch in its instance matrix.
        if (!batched) _shader.SetSurface(shape.Color, shape.Unlit);
        switch (shape.Shape)
        {
            case Primitive.Capsule:
                // The capsule is rebuilt from the transform, since applying the full world matrix
                // would stretch its round ends.
                DrawCapsule(shape.Transform);
                break;
            case Primitive.Cylinder:
                DrawMesh(_meshes.Cylinder, MeshCache.CylinderOffset * world);
                break;
            default:
                DrawMesh(_meshes.For(shape.Shape), world);
                break;
        }
    }

    /// <summary>A cylinder body with two round ends that keep their shape however tall the capsule is.</summary>
    private void DrawCapsule(Transform t)
    {
        var scale = t.LossyScale;
        float radius = 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        // Height is never less than the diameter, so the body length cannot go negative. A scale
        // of (1, 3, 1) gives radius 0.5, body 2 and cap centres at 1 and -1; (1, 1, 1) gives body
        // 0 and two spheres that coincide.
        float height = MathF.Max(MathF.Abs(scale.Y), 2f * radius);
        // Rotation and position only; each part applies its own scale before this.
        var frame = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        float body = height - 2f * radius;
        if (body > 1e-4f)
            DrawMesh(_meshes.Cylinder, MeshCache.CylinderOffset * Matrix4x4.CreateScale(scale.X, body, scale.Z) * frame);
        var cap = Matrix4x4.CreateScale(scale.X, 2f * radius, scale.Z);
        float end = body * 0.5f;
        DrawMesh(_meshes.Sphere, cap * Matrix4x4.CreateTranslation(0f, end, 0f) * frame);
        DrawMesh(_meshes.Sphere, cap * Matrix4x4.CreateTranslation(0f, -end, 0f) * frame);
    }

    private void DrawMesh(Mesh mesh, in Matrix4x4 engineWorld)
    {
        var model = RaylibMath.ModelMatrix(engineWorld);
        // A batched mesh is only recorded here and appears when the batches are drawn; the other
        // route draws immediately.
        if (_batched) _batches.Add(mesh, model, _surface!.Color, _surface.Unlit);
        else Raylib.DrawMesh(mesh, _shader.Material, model);
    }
}
