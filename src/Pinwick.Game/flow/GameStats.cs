using Pinwick.Engine;

namespace Pinwick.Managers;

/// <summary>Counts of this run for the desktop's report: levels played and how they ended, matches per mini-game.</summary>
public static class GameStats
{
    private static readonly Dictionary<string, int> Matches = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, MatchResults> Results = new(StringComparer.Ordinal);

    static GameStats() => World.ResetHooks += Reset;

    public static int LevelsPlayed { get; private set; }
    public static int LevelsCompleted { get; private set; }
    public static int LevelsFailed { get; private set; }

    /// <summary>Levels that have ended, completed or failed.</summary>
    public static int LevelsEnded => LevelsCompleted + LevelsFailed;

    /// <summary>Matches played per mini-game name.</summary>
    public static IReadOnlyDictionary<string, int> MiniGameMatches => Matches;

    /// <summary>Matches played, won and lost per mini-game name (a match still running counts as played only).</summary>
    public static IReadOnlyDictionary<string, MatchResults> MiniGameResults => Results;

    public static void RecordLevelStarted() => LevelsPlayed++;

    public static void RecordLevelCompleted() => LevelsCompleted++;

    public static void RecordLevelFailed() => LevelsFailed++;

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

    public static void Reset()
    {
        LevelsPlayed = LevelsCompleted = LevelsFailed = 0;
        Matches.Clear();
        Results.Clear();
    }
}
