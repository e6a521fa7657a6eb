using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Skee-ball: turns of four rolls on one alley, player first. Every ball that drops into a hole scores its points
/// for its own side, and the first side whose points reach the target wins.
/// </summary>
public partial class MiniGame_Skeeball
{
    public Skeeball_PlayerController? m_Skeeball_PlayerController;
    public Skeeball_RivalController? m_Skeeball_RivalController;
    public WorldLabel? m_ScoreboardTargetScoreText;
    public FeedbackPlayer? m_PlayerShowComponentsFeedbacks;
    public FeedbackPlayer? m_PlayerHideComponentsFeedbacks;
    public FeedbackPlayer? m_RivalShowComponentsFeedbacks;
    public FeedbackPlayer? m_RivalHideComponentsFeedbacks;

    public int m_TargetScore
    {
        get => RemoteVariables.Instance!.m_Data.m_Skeeball_TargetScore;
        set => RemoteVariables.Instance!.m_Data.m_Skeeball_TargetScore = value;
    }

    public int m_MaxShoot
    {
        get => RemoteVariables.Instance!.m_Data.m_Skeeball_MaxShoot;
        set => RemoteVariables.Instance!.m_Data.m_Skeeball_MaxShoot = value;
    }

    /// <summary>Hands the alley over: 0 starts the player's turn, 1 the rival's; both sides get their full rolls.</summary>
    public void SetQueue(int _Queue)
    {
        if (m_Skeeball_PlayerController != null) m_Skeeball_PlayerController.m_RemainingShoot = m_MaxShoot;
        if (m_Skeeball_RivalController != null) m_Skeeball_RivalController.m_RemainingShoot = m_MaxShoot;
        if (_Queue == 1)
        {
            m_PlayerHideComponentsFeedbacks.Play();
            m_RivalShowComponentsFeedbacks.Play();
            m_Skeeball_RivalController?.SpawnBall();
        }
        else if (_Queue == 0)
        {
            m_PlayerShowComponentsFeedbacks.Play();
            m_RivalHideComponentsFeedbacks.Play();
            m_Skeeball_PlayerController?.SpawnBall();
        }
    }

    /// <summary>The match is decided: the player's win or the rival's.</summary>
    public void Decide(bool playerWins)
    {
        if (playerWins) Win();
        else Lose();
    }

    protected override void StartPlay() => SetQueue(0);

    protected override void OnMatchRunning()
    {
        if (m_ScoreboardTargetScoreText != null) m_ScoreboardTargetScoreText.Text = m_TargetScore.ToString(CultureInfo.InvariantCulture);
    }
}
