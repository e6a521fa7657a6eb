namespace Pinwick.Engine;

/// <summary>
/// Sprite names the desktop draws procedurally, for <see cref="UI.Image.Sprite"/>. White parts take the image's
/// colour. Any other name is looked up as a PNG file <c>content/sprites/NAME.png</c>; a name found nowhere draws
/// a plain rectangle. Mini-game icons are "icon_" or "wheel_" followed by the game (for example "icon_golf").
/// </summary>
public static class Icons
{
    /// <summary>A rounded rectangle that keeps its corners when stretched (panels, cards).</summary>
    public const string Rounded = "rounded";

    /// <summary>A rounded rectangle with a darker bottom edge (buttons).</summary>
    public const string Button = "button";

    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Coin = "coin";
    public const string Gear = "gear";

    /// <summary>A play mark on a small screen: "watch an advertisement".</summary>
    public const string Ad = "ad";
    public const string Gift = "gift";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Ticket = "ticket";
    public const string Check = "check";
    public const string Cross = "cross";

    /// <summary>A triangle pointing down (the wheel's pointer).</summary>
    public const string Pointer = "pointer";
    public const string ArrowUp = "arrow_up";

    /// <summary>A pointing hand (tutorials).</summary>
    public const string Hand = "hand";

    /// <summary>The games an "icon_"/"wheel_" name may end with.</summary>
    public static readonly IReadOnlyList<string> MiniGames =
        ["mysterious", "basketball", "airhockey", "golf", "skeeball", "cuppong", "horserace", "foamdarts", "whacamole"];
}
