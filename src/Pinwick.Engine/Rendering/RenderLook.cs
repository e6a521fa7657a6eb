using System.Numerics;

namespace Pinwick.Engine;

/// <summary>The look of a world as a whole: sky gradient, distance fog and the one directional light.</summary>
public sealed class RenderLook
{
    private Vector3 _lightDirection;

    public RenderLook() => Reset();

    /// <summary>Sky colour at the top of the screen.</summary>
    public Color SkyTop { get; set; }

    /// <summary>Sky colour at the horizon (bottom of the screen).</summary>
    public Color SkyHorizon { get; set; }

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance where the fog colour covers everything.</summary>
    public float FogEnd { get; set; }

    /// <summary>The direction the light travels (from the light into the scene), normalised on set.</summary>
    public Vector3 LightDirection
    {
        get => _lightDirection;
        set => _lightDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public Color LightColor { get; set; }
    public Color AmbientColor { get; set; }

    /// <summary>Back to the defaults: light blue sky, soft fog, warm light from above-front, cool ambient.</summary>
    public void Reset()
    {
        SkyTop = new Color(0.45f, 0.72f, 0.98f);
        SkyHorizon = new Color(0.93f, 0.96f, 1f);
        FogEnabled = true;
        FogColor = SkyHorizon;
        FogStart = 40f;
        FogEnd = 140f;
        LightDirection = new Vector3(-0.3f, -1f, 0.45f);
        LightColor = new Color(0.72f, 0.68f, 0.6f);
        AmbientColor = new Color(0.4f, 0.43f, 0.52f);
    }
}
