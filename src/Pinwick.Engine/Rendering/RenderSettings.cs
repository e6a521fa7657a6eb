using System.Numerics;

namespace Pinwick.Engine;

/// <summary>The look of the current world (<see cref="RenderLook"/>): sky gradient, distance fog and the one directional light.</summary>
public static class RenderSettings
{
    private static RenderLook Look => World.Current.Look;

    /// <summary>Sky colour at the top of the screen.</summary>
    public static Color SkyTop
    {
        get => Look.SkyTop;
        set => Look.SkyTop = value;
    }

    /// <summary>Sky colour at the horizon (bottom of the screen).</summary>
    public static Color SkyHorizon
    {
        get => Look.SkyHorizon;
        set => Look.SkyHorizon = value;
    }

    public static bool FogEnabled
    {
        get => Look.FogEnabled;
        set => Look.FogEnabled = value;
    }

    public static Color FogColor
    {
        get => Look.FogColor;
        set => Look.FogColor = value;
    }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart
    {
        get => Look.FogStart;
        set => Look.FogStart = value;
    }

    /// <summary>Distance where the fog colour covers everything.</summary>
    public static float FogEnd
    {
        get => Look.FogEnd;
        set => Look.FogEnd = value;
    }

    /// <summary>The direction the light travels (from the light into the scene), normalised on set.</summary>
    public static Vector3 LightDirection
    {
        get => Look.LightDirection;
        set => Look.LightDirection = value;
    }

    public static Color LightColor
    {
        get => Look.LightColor;
        set => Look.LightColor = value;
    }

    public static Color AmbientColor
    {
        get => Look.AmbientColor;
        set => Look.AmbientColor = value;
    }

    /// <summary>Back to the defaults: light blue sky, soft fog, warm light from above-front, cool ambient.</summary>
    public static void Reset() => Look.Reset();
}
