using Pinwick.Engine;

namespace Pinwick.Managers;

/// <summary>Counts of the current world's run for the desktop's report: levels played and how they ended, matches per mini-game.</summary>
public static class GameStats
{
    private static readonly WorldLocal<Counts> Run = new(static () => new Counts());

    private static Dictionary<string, int> Matches => Run.Value.Matches;
    private static Dictionary<string, MatchResults> Results => Run.Value.Results;

    public static int LevelsPlayed => Run.Value.LevelsPlayed;
    public static int LevelsCompleted => Run.Value.LevelsCompleted;
    public static int LevelsFailed => Run.Value.LevelsFailed;

    /// <summary>Levels that have ended, completed or failed.</summary>
    public static int LevelsEnded => LevelsCompleted + LevelsFailed;

    /// <summary>Matches played per mini-game name.</summary>
    public static IReadOnlyDictionary<string, int> MiniGameMatches => Matches;

    /// <summary>Matches played, won and lost per mini-game name (a match still running counts as played only).</summary>
    public static IReadOnlyDictionary<string, MatchResults> MiniGameResults => Results;

    public static void RecordLevelStarted() => Run.Value.LevelsPlayed++;

    public static void RecordLevelCompleted() => Run.Value.LevelsCompleted++;

    public static void RecordLevelFailed() => Run.Value.LevelsFailed++;

    public static void RecordMatch(string miniGameName)
    {
        Matches[miniGameName] = Matches.TryGetValue(miniGameName, out int n) ? n + 1 : 1;
        Results[miniGameName] = ResultsOf(miniGameName) with { Played = ResultsOf(miniGameName).Played + 1 };
    }

    /// <summary>The end of a match: the player won it or lost it.</summary>
    public static void RecordMatchResult(string miniGameName, bool won)
    {
        var results = ResultsOf(miniGameName);
        Results[miniGameName] = won ? results with { Won = results.Won + 1 } : results with { Lost = results.Lost + 1 };
    }

    private static MatchResults ResultsOf(string miniGameName) => Results.GetValueOrDefault(miniGameName);

    private sealed class Counts
    {
        public readonly Dictionary<string, int> Matches = new(StringComparer.Ordinal);
        public readonly Dictionary<string, MatchResults> Results = new(StringComparer.Ordinal);
        public int LevelsPlayed;
        public int LevelsCompleted;
        public int LevelsFailed;
    }
}
