namespace Pinwick.Bot;

/// <summary>
/// How the bot plays one mini-game: the auto player hands it the fingers while that game's match runs. It reads
/// the game's objects to decide and acts only through <see cref="BotHands"/>.
/// </summary>
public abstract class MatchBot
{
    /// <summary>True while this game's match runs and takes input.</summary>
    public abstract bool IsPlaying { get; }

    /// <summary>Every frame while the match runs, also while earlier finger moves are still queued (for held drags).</summary>
    public virtual void EveryFrame(BotHands hands) { }

    /// <summary>At each look at the game while the match runs and no finger move is queued.</summary>
    public abstract void Think(BotHands hands);
}
