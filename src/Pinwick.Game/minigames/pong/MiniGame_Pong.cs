using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Cup pong in turns: each side throws its turn's balls at the cups on the table, a ball dropping into a cup scores
/// once for its thrower, and the first side to reach the basket limit ends the match. The player throws first.
/// </summary>
public partial class MiniGame_Pong
{
    public Pong_PlayerController? m_Pong_PlayerController;
    public Pong_RivalController? m_Pong_RivalController;
    public FeedbackPlayer? m_PlayerShowComponentsFeedbacks;
    public FeedbackPlayer? m_PlayerHideComponentsFeedbacks;
    public FeedbackPlayer? m_RivalShowComponentsFeedbacks;
    public FeedbackPlayer? m_RivalHideComponentsFeedbacks;

    public int m_MaxBasket
    {
        get => RemoteVariables.Instance!.m_Data.m_Pong_MaxBasket;
        set => RemoteVariables.Instance!.m_Data.m_Pong_MaxBasket = value;
    }

    public int m_MaxShoot
    {
        get => RemoteVariables.Instance!.m_Data.m_Pong_MaxShoot;
        set => RemoteVariables.Instance!.m_Data.m_Pong_MaxShoot = value;
    }

    /// <summary>Hands the turn over: 0 to the player, 1 to the rival; both sides get their full throw count.</summary>
    public void SetQueue(int _Queue)
    {
        var player = m_Pong_PlayerController;
        var rival = m_Pong_RivalController;
        if (player != null) player.m_RemainingShoot = m_MaxShoot;
        if (rival != null) rival.m_RemainingShoot = m_MaxShoot;
        if (_Queue == 1)
        {
            m_PlayerHideComponentsFeedbacks.Play();
            m_RivalShowComponentsFeedbacks.Play();
            if (rival != null) Utilities.DelayedCall(0.3f, rival.SpawnBall);
        }
        else if (_Queue == 0)
        {
            m_PlayerShowComponentsFeedbacks.Play();
            m_RivalHideComponentsFeedbacks.Play();
            if (player != null) Utilities.DelayedCall(0.3f, player.SpawnBall);
        }
    }

    /// <summary>A side reached the basket limit: the player's side wins the match, the rival's loses it (once).</summary>
    public void ReachedLimit(bool playerSide)
    {
        if (!m_isActive) return;
        if (playerSide) Win();
        else Lose();
    }

    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        if (m_Pong_RivalController != null) m_Pong_RivalController.m_CurrentChance = entry.m_RivalChance;
    }

    protected override void StartPlay() => SetQueue(0);
}
