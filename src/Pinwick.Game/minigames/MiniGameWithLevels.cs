using System.Collections;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// A mini-game with a difficulty ladder of <typeparamref name="TLevel"/> records kept in the remote variables, and
/// the match sequence every game repeats: set-up, activation, level data, win, loss, end of match. A game fills
/// its slots (<see cref="SetupTable"/>, <see cref="StartPlay"/>, <see cref="ApplyLevel"/>, <see cref="CleanUp"/>…).
/// </summary>
public abstract class MiniGame<TLevel> : MiniGame where TLevel : class
{
    /// <summary>The player's level for this game, as read at the start of a match.</summary>
    public int m_CurrentMiniGameLevel;

    /// <summary>The game's ladder, read and written straight through to the remote variables.</summary>
    public abstract List<TLevel>? m_MiniGameLevelProperties { get; set; }

    /// <summary>The entry of <see cref="m_CurrentMiniGameLevel"/> (the last one for a level past the ladder).</summary>
    public TLevel? m_CurrentLevelProperty => LevelEntry(m_MiniGameLevelProperties, m_CurrentMiniGameLevel);

    /// <summary>This game's level field in the saved player record.</summary>
    protected abstract ref int SavedLevel { get; }

    /// <summary>Seconds from the start of a match to the start of play, and from there until input counts.</summary>
    protected virtual float ActivationDelay => 0.1f;

    protected virtual float StartOfPlayDelay => 0.2f;

    /// <summary>Seconds the end of a match lasts.</summary>
    protected virtual float DeactivationDelay => 1f;

    protected static PlayerData Player => PlayerData.Instance!;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        if (m_TicketMatic != null) m_TicketMatic.Setup(m_MiniGameTitle, m_RequiredTicketCount);
        SetupTable();
        m_SetupFeedbacks.Play();
    }

    /// <summary>Starts the match: camera to the table, tutorial, level data; then the start of play; then input.</summary>
    public override IEnumerator IE_Active()
    {
        LevelManager.Instance?.SelectCamera(m_VCam, 1f, 0f);
        GameManager.Instance?.ShowTutorial(this);
        LoadData();
        m_ActiveFeedbacks.Play();
        GameStats.RecordMatch(m_MiniGameName.ToString());
        yield return Wait.Seconds(ActivationDelay);
        StartPlay();
        yield return Wait.Seconds(StartOfPlayDelay);
        m_isActive = true;
        OnMatchRunning();
    }

    /// <summary>Ends the match at once; the routine lasts <see cref="DeactivationDelay"/>.</summary>
    public IEnumerator IE_Deactive()
    {
        m_isActive = false;
        CleanUp();
        m_DeactiveFeedbacks.Play();
        yield return Wait.Seconds(DeactivationDelay);
    }

    /// <summary>
    /// Reads the saved level and applies its entry. A level past the ladder (a shortened remote list) uses the
    /// last entry; without a ladder nothing is applied.
    /// </summary>
    public void LoadData()
    {
        m_CurrentMiniGameLevel = SavedLevel;
        var entry = m_CurrentLevelProperty;
        if (entry is null) return;
        if (m_LevelTitleText != null) m_LevelTitleText.Text = LevelTitle(entry) ?? string.Empty;
        ApplyLevel(entry);
    }

    /// <summary>Raises the saved level by one and saves, unless this match was played at the ladder's top.</summary>
    public void UpgradeLevelProperties()
    {
        int count = m_MiniGameLevelProperties?.Count ?? 0;
        if (m_CurrentMiniGameLevel >= count - 1) return;
        SavedLevel += 1;
        Player.SavePersistentData();
    }

    /// <summary>The player reached the goal: the level completes and the saved level rises.</summary>
    protected void Win()
    {
        StartRoutine(IE_Deactive());
        GameManager.Instance?.CompleteLevel();
        GameStats.RecordMatchResult(m_MiniGameName.ToString(), won: true);
        UpgradeLevelProperties();
        m_WinFeedbacks.Play();
    }

    /// <summary>The rival reached the goal: the level fails; nothing saved changes.</summary>
    protected void Lose()
    {
        StartRoutine(IE_Deactive());
        GameManager.Instance?.FailLevel();
        GameStats.RecordMatchResult(m_MiniGameName.ToString(), won: false);
        m_LoseFeedbacks.Play();
    }

    protected abstract string? LevelTitle(TLevel entry);

    /// <summary>Copies the entry's tuning to the game's controllers.</summary>
    protected virtual void ApplyLevel(TLevel entry) { }

    protected virtual void SetupTable() { }

    protected virtual void StartPlay() { }

    protected virtual void OnMatchRunning() { }

    protected virtual void CleanUp() { }
}
