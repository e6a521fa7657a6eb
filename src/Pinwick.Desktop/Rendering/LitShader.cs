using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Our shape shader: one directional light plus ambient, and distance fog, worked out per vertex so the
/// fragment stage is a plain colour (cheap on software renderers). The instanced form draws a whole batch of
/// one mesh, each shape with its own colour.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>The lighting and fog of one vertex, given its world position, world normal, colour and unlit switch.</summary>
    private const string ShadeSource = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 shadedColor;
        void shade(vec3 world, vec3 n, vec4 color, float unlit)
        {
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = color.rgb * (ambientColor + lightColor * diffuse);
            lit = mix(lit, color.rgb, unlit);
            float fog = clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            shadedColor = vec4(mix(lit, fogColor.rgb, fog), color.a);
        }
        """;

    /// <summary>One shape a draw: model and normal matrices and the colour come as uniforms.</summary>
    private const string SingleSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float unlit;
        void main()
        {
            shade((matModel * vec4(vertexPosition, 1.0)).xyz, normalize(mat3(matNormal) * vertexNormal), colDiffuse, unlit);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Many shapes of one mesh a draw: each instance's model matrix carries its colour in the row an affine matrix
    /// leaves unused (see <see cref="ShapeBatches"/>).
    /// </summary>
    private const string InstancedSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 paint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            float unlit = step(1.5, paint.w);
            // the normal matrix up to its scale: the cofactors, i.e. the cross products of the columns, with the determinant's sign
            vec3 a = model[0].xyz, b = model[1].xyz, c = model[2].xyz;
            vec3 bc = cross(b, c);
            vec3 n = normalize((bc * vertexNormal.x + cross(c, a) * vertexNormal.y + cross(a, b) * vertexNormal.z) * sign(dot(a, bc)));
            shade((model * vec4(vertexPosition, 1.0)).xyz, n, vec4(paint.rgb, paint.w - 2.0 * unlit), unlit);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 shadedColor;
        out vec4 finalColor;
        void main() { finalColor = shadedColor; }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogRange, _unlit;
    private float _currentUnlit = -1f;

    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory("#version 330\n" + ShadeSource + (instanced ? InstancedSource : SingleSource), FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The shape shader did not compile.");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        // the instance matrices go to the attribute in the model-matrix slot
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public Material Material;

    /// <summary>Sets the light, fog and eye for this frame from <see cref="RenderSettings"/>.</summary>
    public void BeginFrame(Vector3 raylibEye)
    {
        SetVec3(_lightDir, RaylibMath.ToRaylib(RenderSettings.LightDirection));
        SetVec3(_lightColor, Rgb(RenderSettings.LightColor));
        SetVec3(_ambient, Rgb(RenderSettings.AmbientColor));
        SetVec3(_viewPos, raylibEye);
        var fog = RenderSettings.FogColor;
        var fogColor = new Vector4(fog.R, fog.G, fog.B, RenderSettings.FogEnabled ? 1f : 0f);
        Raylib.SetShaderValue(Shader, _fogColor, &fogColor, ShaderUniformDataType.Vec4);
        var range = new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd);
        Raylib.SetShaderValue(Shader, _fogRange, &range, ShaderUniformDataType.Vec2);
        _currentUnlit = -1f;
    }

    /// <summary>Sets the colour and lighting of the next draw (the unlit switch only when it changes).</summary>
    public void SetSurface(Pinwick.Engine.Color color, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibMath.ToRaylib(color);
        float value = unlit ? 1f : 0f;
        if (value == _currentUnlit) return;
        _currentUnlit = value;
        Raylib.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
    }

    /// <summary>Frees the material and, with it, the shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Pinwick.Engine.Color c) => new(c.R, c.G, c.B);
}
