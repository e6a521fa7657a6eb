using Pinwick.Managers;

namespace Pinwick.Desktop;

/// <summary>What happened during one run of the program: frames, clocks, levels, matches and caught exceptions.</summary>
public sealed class RunStats
{
    private readonly Dictionary<string, int> _minigames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MatchResults> _matches = new(StringComparer.Ordinal);
    private readonly List<string> _exceptions = new();

    public long Frames { get; set; }
    public double SimulatedSeconds { get; set; }
    public double WallSeconds { get; set; }

    /// <summary>Levels started, including one still running when the program ends.</summary>
    public int LevelsPlayed { get; set; }
    public int LevelsCompleted { get; set; }
    public int LevelsFailed { get; set; }

    /// <summary>Matches played per mini-game name.</summary>
    public IReadOnlyDictionary<string, int> Minigames => _minigames;
    public IReadOnlyList<string> Exceptions => _exceptions;

    /// <summary>Matches played, won and lost per mini-game name.</summary>
    public IReadOnlyDictionary<string, MatchResults> Matches => _matches;

    public void SetMatches(IReadOnlyDictionary<string, MatchResults> results)
    {
        _matches.Clear();
        foreach (var (name, result) in results) _matches[name] = result;
    }

    public void SetMinigames(IReadOnlyDictionary<string, int> matches)
    {
        _minigames.Clear();
        foreach (var (name, count) in matches) _minigames[name] = count;
    }

    /// <summary>Records an exception caught inside a callback, named after the object whose callback threw.</summary>
    public void ExceptionCaught(string objectName, Exception ex) =>
        _exceptions.Add($"{objectName}: {ex.GetType().Name}: {ex.Message}");
}
