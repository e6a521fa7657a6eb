/*
 * Holds shared colours as static values parsed from hex strings once, when the type is
 * initialised, so builders such as the whac-a-mole cabinet and the table ball read the same tones.
 * Eight-digit strings end in an alpha pair; six-digit ones give only red, green and blue.
 */
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The one palette of the track: bright, toy-like, never pure black.</summary>
public static class Palette
{
    public static readonly Color Platform = Color.FromHex("#EDE8F7");
    public static readonly Color PlatformEdge = Color.FromHex("#9B8CC4");
    public static readonly Color Ground = Color.FromHex("#BFE3D0");
    public static readonly Color Runner = Color.FromHex("#3D7BFF");
    public static readonly Color RunnerDark = Color.FromHex("#2449A8");
    public static readonly Color Skin = Color.FromHex("#FFD2B0");
    public static readonly Color Ticket = Color.FromHex("#FF5A36");
    public static readonly Color TicketStripe = Color.FromHex("#FFE3B8");
    /// <summary>
    /// The trailing B0 is alpha 176 of 255, about 0.69, so solid parts such as the rival's body and
    /// the result banners call WithAlpha(1f) on this or Negative first.
    /// </summary>
    public static readonly Color Positive = Color.FromHex("#2EC4B6B0");
    public static readonly Color Negative = Color.FromHex("#FF4D6DB0");
    public static readonly Color GatePost = Color.FromHex("#F4F1FF");
    public static readonly Color Warning = Color.FromHex("#FF9F1C");
    public static readonly Color WarningStripe = Color.FromHex("#3A2E4F");
    public static readonly Color Cabinet = Color.FromHex("#5B3FA8");
    public static readonly Color CabinetTrim = Color.FromHex("#FF4FD8");
    public static readonly Color Screen = Color.FromHex("#1C2A4A");
    public static readonly Color ScreenText = Color.FromHex("#7CF5FF");
    /// <summary>
    /// Alpha 80 hex is 128 of 255, about half see-through.
    /// </summary>
    public static readonly Color Door = Color.FromHex("#FFFFFF80");

    /// <summary>The board behind a door's game icon.</summary>
    public static readonly Color Sign = Color.FromHex("#3B3566");
    public static readonly Color Wheel = Color.FromHex("#FFFFFF");
    public static readonly Color Pointer = Color.FromHex("#FF3B5C");
    public static readonly Color Peg = Color.FromHex("#FFD166");
    public static readonly Color LabelText = Color.White;
    /// <summary>
    /// Also serves as the dark tone for eye pupils and, mixed 35% into the ball's colour, for its
    /// band.
    /// </summary>
    public static readonly Color LabelOutline = Color.FromHex("#2B2140");
    public static readonly Color Tower = Color.FromHex("#8ECAE6");
    public static readonly Color FailBox = Color.FromHex("#FF6B6B");
    public static readonly Color HighScoreBox = Color.FromHex("#FFD166");
    /// <summary>
    /// Readonly fixes only the array reference; its entries are shared by all readers, so index
    /// within Length and don't write to them.
    /// </summary>
    public static readonly Color[] Scenery =
    [
        Color.FromHex("#FF8FAB"), Color.FromHex("#FFD166"), Color.FromHex("#06D6A0"),
        Color.FromHex("#4CC9F0"), Color.FromHex("#B388FF"), Color.FromHex("#FF9F1C"),
    ];
}
