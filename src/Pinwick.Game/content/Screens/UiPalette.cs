/*
 * Holds the colours the screen builders share, so a change here reaches each place that names the
 * entry. Zones writes its colours out again: its first, second and fourth equal Neutral, Go and
 * Danger, and must be edited separately to stay matched.
 */
using Pinwick.Engine;

namespace Pinwick.Content.Screens;

/// <summary>The interface's one palette: deep arcade purple, bright action colours, warm coin gold.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.FromHex("#2B2140");
    /// <summary>
    /// The last two of eight hex digits are the alpha: D4 is 212 of 255, about 83% opaque.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#1A1330D4");
    public static readonly Color Splash = Color.FromHex("#5B3FA8");
    public static readonly Color SplashDeep = Color.FromHex("#3A2775");
    /// <summary>
    /// The same colour as Ink at about 75% opacity (C0 is 192 of 255); a change to Ink has to be
    /// repeated here.
    /// </summary>
    public static readonly Color Pill = Color.FromHex("#2B2140C0");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardText = Color.FromHex("#3A2E4F");
    public static readonly Color CardSubtle = Color.FromHex("#8A7FA6");
    public static readonly Color Go = Color.FromHex("#2EC46B");
    public static readonly Color Ad = Color.FromHex("#FF8A1F");
    public static readonly Color Neutral = Color.FromHex("#4CC9F0");
    public static readonly Color Danger = Color.FromHex("#FF4D6D");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Accent = Color.FromHex("#FF4FD8");
    /// <summary>
    /// White at about a quarter opacity, as 40 in hex is 64 of 255.
    /// </summary>
    public static readonly Color Track = Color.FromHex("#FFFFFF40");
    /// <summary>
    /// The default colour of UiKit.Label, so it affects labels that pass no colour of their own.
    /// </summary>
    public static readonly Color Text = Color.White;
    public static readonly Color Disabled = Color.FromHex("#A9A3B8");

    /// <summary>The chance meter's zone colours from the edges (x2) to the middle (x5).</summary>
    public static readonly Color[] Zones =
    [
        Color.FromHex("#4CC9F0"), Color.FromHex("#2EC46B"), Color.FromHex("#FFB703"), Color.FromHex("#FF4D6D"),
    ];

    /// <summary>Pressed, disabled and hover tints shared by every button.</summary>
    public static readonly Engine.UI.ColorBlock ButtonColors = new(
        Color.White,
        new Color(1f, 1f, 1f),
        new Color(0.82f, 0.82f, 0.86f),
        Color.White,
        new Color(0.62f, 0.62f, 0.66f, 0.85f),
        0.08f);
}
