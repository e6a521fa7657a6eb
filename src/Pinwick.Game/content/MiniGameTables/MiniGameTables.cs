using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>Which table each mini-game is played on: its own where it is built, the stand-in otherwise.</summary>
public static class MiniGameTables
{
    /// <summary>Dresses <paramref name="at"/> as the table of <paramref name="game"/> and returns its match.</summary>
    public static MiniGame Build(Transform at, MiniGame.MiniGameName game) => game switch
    {
        MiniGame.MiniGameName.Basketball => BasketballTable.Build(at),
        MiniGame.MiniGameName.Golf => GolfTable.Build(at),
        MiniGame.MiniGameName.Pong => PongTable.Build(at),
        MiniGame.MiniGameName.Airhockey => AirhockeyTable.Build(at),
        MiniGame.MiniGameName.Whacamole => WhacamoleTable.Build(at),
        MiniGame.MiniGameName.Skeeball => SkeeballTable.Build(at),
        MiniGame.MiniGameName.Nerf => NerfTable.Build(at),
        MiniGame.MiniGameName.HorseRace => HorseRaceTable.Build(at),
        _ => PlaceholderTablePrefab.Build(at, game, GameTitles.Title(game), GameTitles.Colour(game)),
    };

    /// <summary>The template the spin wheel creates in front of its gate for <paramref name="data"/>.</summary>
    public static Prefab Template(MiniGameData data) => PlaceholderTablePrefab.GameOf(data) switch
    {
        MiniGame.MiniGameName.Basketball => BasketballTable.Template,
        MiniGame.MiniGameName.Golf => GolfTable.Template,
        MiniGame.MiniGameName.Pong => PongTable.Template,
        MiniGame.MiniGameName.Airhockey => AirhockeyTable.Template,
        MiniGame.MiniGameName.Whacamole => WhacamoleTable.Template,
        MiniGame.MiniGameName.Skeeball => SkeeballTable.Template,
        MiniGame.MiniGameName.Nerf => NerfTable.Template,
        MiniGame.MiniGameName.HorseRace => HorseRaceTable.Template,
        _ => PlaceholderTablePrefab.Template(data),
    };
}
