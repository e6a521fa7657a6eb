namespace Pinwick.Game;

/// <summary>A mini-game with a difficulty ladder of <typeparamref name="TLevel"/> records kept in the remote variables.</summary>
public abstract class MiniGame<TLevel> : MiniGame where TLevel : class
{
    /// <summary>The player's level for this game, as read at the start of a match.</summary>
    public int m_CurrentMiniGameLevel;

    /// <summary>The game's ladder, read and written straight through to the remote variables.</summary>
    public abstract List<TLevel>? m_MiniGameLevelProperties { get; set; }

    /// <summary>The entry of <see cref="m_CurrentMiniGameLevel"/> (the last one for a level past the ladder).</summary>
    public TLevel? m_CurrentLevelProperty => LevelEntry(m_MiniGameLevelProperties, m_CurrentMiniGameLevel);
}
