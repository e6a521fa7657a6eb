namespace Pinwick.Desktop;

/// <summary>What happened during one run of the program: frames, clocks, levels, matches and caught exceptions.</summary>
public sealed class RunStats
{
    private readonly Dictionary<string, int> _minigames = new(StringComparer.Ordinal);
    private readonly List<string> _exceptions = new();

    public long Frames { get; set; }
    public double SimulatedSeconds { get; set; }
    public double WallSeconds { get; set; }
    public int LevelsCompleted { get; private set; }
    public int LevelsFailed { get; private set; }
    public int LevelsPlayed => LevelsCompleted + LevelsFailed;
    public IReadOnlyDictionary<string, int> Minigames => _minigames;
    public IReadOnlyList<string> Exceptions => _exceptions;

    public void LevelEnded(bool completed)
    {
        if (completed) LevelsCompleted++;
        else LevelsFailed++;
    }

    public void MinigamePlayed(string name) => _minigames[name] = _minigames.GetValueOrDefault(name) + 1;

    /// <summary>Records an exception caught inside a callback, named after the object whose callback threw.</summary>
    public void ExceptionCaught(string objectName, Exception ex) =>
        _exceptions.Add($"{objectName}: {ex.GetType().Name}: {ex.Message}");
}
