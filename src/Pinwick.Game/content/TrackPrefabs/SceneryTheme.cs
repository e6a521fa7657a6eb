/*
 * Bundles the colours and prop style that give a group of levels its look. Of maps a level's theme
 * to one of the shared instances below, and ApplySky copies that instance's sky colours into the
 * global RenderSettings. The platform, ground and prop values are only carried here, for the code
 * that builds the scenery to read.
 */
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The colours and props of one group of levels, so the run looks different as the player advances.</summary>
public sealed record SceneryTheme(
    Color Platform,
    Color PlatformEdge,
    Color Ground,
    Color SkyTop,
    Color SkyHorizon,
    Color[] Props,
    SceneryTheme.PropStyle Style)
{
    public enum PropStyle { BlocksAndBalloons, NeonPillars, BeachUmbrellas, PinesAndSnowmen }

    public static readonly SceneryTheme Candy = new(
        Palette.Platform, Palette.PlatformEdge, Palette.Ground,
        new Color(0.45f, 0.72f, 0.98f), new Color(0.93f, 0.96f, 1f), Palette.Scenery, PropStyle.BlocksAndBalloons);

    public static readonly SceneryTheme Neon = new(
        Color.FromHex("#3B2F63"), Color.FromHex("#FF4FD8"), Color.FromHex("#1E1640"),
        Color.FromHex("#140C33"), Color.FromHex("#6A2C91"),
        [Color.FromHex("#00F5D4"), Color.FromHex("#FF4FD8"), Color.FromHex("#FEE440"), Color.FromHex("#7B61FF")], PropStyle.NeonPillars);

    public static readonly SceneryTheme Sunset = new(
        Color.FromHex("#F2D6A2"), Color.FromHex("#B5651D"), Color.FromHex("#F4B183"),
        Color.FromHex("#FF7A59"), Color.FromHex("#FFE0A3"),
        [Color.FromHex("#E63946"), Color.FromHex("#FFB703"), Color.FromHex("#219EBC"), Color.FromHex("#FB8500")], PropStyle.BeachUmbrellas);

    /// <summary>
    /// Frost has three prop colours where Neon and Sunset have four, so code that picks one must go
    /// by Props.Length and not by a fixed count.
    /// </summary>
    public static readonly SceneryTheme Frost = new(
        Color.FromHex("#E6F2FF"), Color.FromHex("#5E9ED6"), Color.FromHex("#F7FBFF"),
        Color.FromHex("#7FB8E8"), Color.FromHex("#EEF7FF"),
        [Color.FromHex("#2D6A4F"), Color.FromHex("#40916C"), Color.FromHex("#1B4332")], PropStyle.PinesAndSnowmen);

    /// <summary>
    /// Candy is the fallback: a theme without its own arm gets it and nothing throws, so a new
    /// LevelTheme looks like Candy until it is added here.
    /// </summary>
    public static SceneryTheme Of(LevelTheme theme) => theme switch
    {
        LevelTheme.Neon => Neon,
        LevelTheme.Sunset => Sunset,
        LevelTheme.Frost => Frost,
        _ => Candy,
    };

    /// <summary>Puts the theme's sky (and the fog that blends into it) over the level.</summary>
    public void ApplySky()
    {
        // These settings are global, so the last theme applied wins and its sky stays until
        // another call replaces it.
        RenderSettings.SkyTop = SkyTop;
        RenderSettings.SkyHorizon = SkyHorizon;
        RenderSettings.FogColor = SkyHorizon;
    }
}
