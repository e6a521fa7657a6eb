using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// Our shape shader: one directional light plus ambient, and distance fog, worked out per vertex so the
/// fragment stage is a plain colour (cheap on software renderers).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 shadedColor;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + lightColor * diffuse);
            lit = mix(lit, colDiffuse.rgb, unlit);
            float fog = clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            shadedColor = vec4(mix(lit, fogColor.rgb, fog), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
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

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The shape shader did not compile.");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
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
