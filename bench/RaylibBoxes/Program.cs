/*
 * Draws a baseline for the game's renderer: a grid of spinning boxes and fifty still spheres, each
 * kind sent to the graphics card in one instanced call. Main sets up the window, shader, meshes
 * and sphere matrices once; each frame then recomputes only the box matrices and draws. Frame
 * times are collected in an array and summarised at the end in the same terms as DrawBenchmark.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace RaylibBoxes;

/// <summary>
/// The draw benchmark's boxes and spheres (same grid, sizes, spin, camera and window) drawn straight through
/// Raylib with one instanced call per mesh and a plain per-vertex light, for 600 unpaced frames. Run it
/// alternately with the game's <c>--bench-draw --boxes N</c> on the same display:
/// <c>dotnet run -c Release --project bench/RaylibBoxes -- N</c>.
/// </summary>
public static unsafe class Program
{
    private const int Spheres = 50, Frames = 600;

    /// <summary>
    /// The light is worked out per vertex, from 0.45 of the colour on faces turned away to 1.05 on
    /// faces straight at the light. Normals go through the instance matrix itself, which holds for
    /// rotation and even scaling, the only kinds used here.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 shaded;
        void main()
        {
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            float diffuse = max(dot(n, normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            shaded = vec4(colDiffuse.rgb * (0.45 + 0.6 * diffuse), colDiffuse.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 shaded;
        out vec4 finalColor;
        void main() { finalColor = shaded; }
        """;

    public static int Main(string[] args)
    {
        int boxes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        // The window comes first because loading shaders and meshes needs its graphics context.
        Raylib.InitWindow(540, 960, "Raylib boxes");
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Instanced drawing takes the per-instance matrix from the location in this slot, so it
        // must hold the attribute's location rather than a uniform's.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var boxMaterial = Lit(shader, new Color(255, 102, 77, 255));
        var sphereMaterial = Lit(shader, new Color(77, 191, 255, 255));
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var sphere = Raylib.GenMeshSphere(0.5f, 14, 20);
        // The z values are those of DrawBenchmark with the sign turned, here and in the grids
        // below, so the scene runs away from the camera along negative z.
        var camera = new Camera3D(new Vector3(0f, 14f, 16f), new Vector3(0f, 0f, -12f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var boxMatrices = new Matrix4x4[boxes];
        var sphereMatrices = new Matrix4x4[Spheres];
        // System.Numerics keeps the translation in the last row, while Raylib expects it in the
        // last column, hence the transpose. Sphere 23 sits at (-3.6, 1.6, -13).
        for (int i = 0; i < Spheres; i++)
            sphereMatrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateTranslation(i % 10 * 2.4f - 10.8f, 1.6f, -(i / 10 * 6f + 1f)));
        var times = new double[Frames];
        var clock = new Stopwatch();
        for (int frame = 0; frame < Frames && !Raylib.WindowShouldClose(); frame++)
        {
            clock.Restart();
            float t = (float)Raylib.GetTime();
            for (int i = 0; i < boxes; i++)
            {
                // Speeds go from 30 to 90 degrees a second, so box 8 turns at 40. The angle comes
                // from the absolute time, so the speed does not depend on the frame rate.
                float spin = (30f + i % 7 * 10f) * t * MathF.PI / 180f;
                // Rotating before translating spins each box about its own centre. With 15 to a
                // row, box 17 sits at (-8, 0, -1.6).
                boxMatrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(spin) * Matrix4x4.CreateTranslation(i % 15 * 1.6f - 11.2f, 0f, -(i / 15 * 1.6f)));
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 225, 255, 255));
            Raylib.BeginMode3D(camera);
            // Pinned so that the garbage collector cannot move the array while native code reads
            // it.
            fixed (Matrix4x4* first = boxMatrices) Raylib.DrawMeshInstanced(cube, boxMaterial, first, boxes);
            fixed (Matrix4x4* first = sphereMatrices) Raylib.DrawMeshInstanced(sphere, sphereMaterial, first, Spheres);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // Taken after EndDrawing, so the buffer swap is part of the time.
            times[frame] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"raylib-boxes: {boxes} boxes, {Frames} frames, median {times[Frames / 2]:0.00} ms, p95 {times[Frames * 95 / 100]:0.00} ms"));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Both materials share one shader; the albedo colour set here reaches it as colDiffuse.
    /// </summary>
    private static Material Lit(Shader shader, Color color)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        return material;
    }
}
