/*
 * Maps a mini-game to its display name through a switch and to a colour through its enum value.
 */
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The title and colour a machine and its table show for each mini-game.</summary>
public static class GameTitles
{
    /// <summary>
    /// A game without an arm of its own is titled Foam Darts.
    /// </summary>
    public static string Title(MiniGame.MiniGameName game) => game switch
    {
        MiniGame.MiniGameName.Airhockey => "Air Hockey",
        MiniGame.MiniGameName.Basketball => "Basketball",
        MiniGame.MiniGameName.Pong => "Cup Pong",
        MiniGame.MiniGameName.Skeeball => "Skee-Ball",
        MiniGame.MiniGameName.HorseRace => "Horse Race",
        MiniGame.MiniGameName.Whacamole => "Whac-a-Mole",
        MiniGame.MiniGameName.Golf => "Golf",
        _ => "Foam Darts",
    };

    /// <summary>
    /// The remainder wraps round: with 5 colours, value 7 gets index 2.
    /// </summary>
    public static Color Colour(MiniGame.MiniGameName game) => Palette.Scenery[(int)game % Palette.Scenery.Length];
}
