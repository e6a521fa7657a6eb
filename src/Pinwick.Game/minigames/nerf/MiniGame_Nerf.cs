using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The foam-dart gallery: targets slide along their lanes, the player and the rival shoot darts at them, and each
/// target counts one hit for the first dart that strikes it. The first side to reach the hit limit ends the match.
/// </summary>
public partial class MiniGame_Nerf
{
    public Nerf_PlayerController? m_Nerf_PlayerController;
    public Nerf_RivalController? m_Nerf_RivalController;
    public WorldLabel? m_ScoreText_Player;
    public WorldLabel? m_ScoreText_Rival;
    public List<Nerf_TargetBox> m_TargetBoxes = new();
    public List<Nerf_Target> m_Targets = new();
    public FeedbackPlayer? m_HitPlayerFeedbacks;
    public FeedbackPlayer? m_HitRivalFeedbacks;
    public int m_TotalPlayerHits;
    public int m_TotalRivalHits;

    public int m_MaxHit
    {
        get => RemoteVariables.Instance!.m_Data.m_Nerf_MaxHit;
        set => RemoteVariables.Instance!.m_Data.m_Nerf_MaxHit = value;
    }

    /// <summary>The authored start control: starts the match without asking whether it already runs.</summary>
    public void StartMiniGame() => StartRoutine(IE_Active());

    /// <summary>Each side's label reads its hits over the limit, as "3/10".</summary>
    public void UpdateScoreBoard()
    {
        if (m_ScoreText_Player != null) m_ScoreText_Player.Text = m_TotalPlayerHits + "/" + m_MaxHit;
        if (m_ScoreText_Rival != null) m_ScoreText_Rival.Text = m_TotalRivalHits + "/" + m_MaxHit;
    }

    /// <summary>A player's dart struck a target first.</summary>
    public void Hit_Player() => Hit(ref m_TotalPlayerHits, Win, m_HitPlayerFeedbacks);

    /// <summary>A rival's dart struck a target first.</summary>
    public void Hit_Rival() => Hit(ref m_TotalRivalHits, Lose, m_HitRivalFeedbacks);

    private void Hit(ref int total, Action atLimit, FeedbackPlayer? feedbacks)
    {
        if (!m_isActive) return;
        total += 1;
        UpdateScoreBoard();
        if (total >= m_MaxHit) atLimit();
        feedbacks.Play();
    }

    /// <summary>Copies the rival's chance and shows the score of a match not yet begun.</summary>
    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        if (m_Nerf_RivalController != null) m_Nerf_RivalController.m_Chance = entry.m_RivalChance;
        UpdateScoreBoard();
    }

    /// <summary>Every lane starts sending targets, in list order.</summary>
    protected override void StartPlay()
    {
        foreach (var box in m_TargetBoxes)
        {
            box.m_MiniGame_Nerf = this;
            StartRoutine(box.IE_AutoSpawnTarget());
        }
    }

    protected override void OnMatchRunning()
    {
        if (m_Nerf_RivalController != null) StartRoutine(m_Nerf_RivalController.IE_RandomMovement());
    }
}
