using System.Collections;
using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Golf: a putting race on one green. Both sides putt at the same time at a single hole that jumps to another spot
/// after every hole-in; the first side whose points reach the target wins. When both sides have used their shots
/// below the target and no ball rolls any more, the higher total wins and a tie goes to the rival.
/// </summary>
public partial class MiniGame_Golf
{
    public int m_MaxShoot = 8;
    public float m_AIHitDelay;
    public float m_AIRandomAngle;
    public float m_HoledMaxVelocity = 2f;
    public Golf_PlayerController? m_Golf_PlayerController;
    public Golf_AIController? m_Golf_AIController;
    public WorldLabel? m_ScoreboardTargetScoreText;
    public Transform? m_Hole;
    public Transform? m_HolePlaceHolders;
    public FeedbackPlayer? m_PlayerShowComponentsFeedbacks;
    public FeedbackPlayer? m_AIShowComponentsFeedbacks;

    /// <summary>Seconds from a hole-in to the hole's jump.</summary>
    public const float HoleMoveDelay = 0.5f;

    public int m_TargetScore
    {
        get => RemoteVariables.Instance!.m_Data.m_Skeeball_TargetScore;
        set => RemoteVariables.Instance!.m_Data.m_Skeeball_TargetScore = value;
    }

    /// <summary>Golf is started by the spin wheel or its own start control.</summary>
    public void Active() => StartRoutine(IE_Active());

    /// <summary>Both sides get their shots and their first ball; they play at the same time.</summary>
    public void SetQueue()
    {
        if (m_Golf_PlayerController != null) m_Golf_PlayerController.m_RemainingShoot = m_MaxShoot;
        if (m_Golf_AIController != null) m_Golf_AIController.m_RemainingShoot = m_MaxShoot;
        m_PlayerShowComponentsFeedbacks.Play();
        m_AIShowComponentsFeedbacks.Play();
        m_Golf_PlayerController?.SpawnBall();
        if (m_Golf_AIController != null) StartRoutine(m_Golf_AIController.SpawnBall());
    }

    /// <summary>After any hole-in the hole jumps to another spot of the level's group.</summary>
    public void Holed() => StartRoutine(RandomHolePos(HoleMoveDelay));

    /// <summary>Moves the hole to a random spot of the current level's group (its last spot is never drawn).</summary>
    public IEnumerator RandomHolePos(float _delay)
    {
        yield return _delay > 0f ? Wait.Seconds(_delay) : Wait.NextFrame;
        m_Hole?.GetComponent<Golf_Hole>()?.m_RePosFeedbacks.Play();
        if (m_Hole == null || m_HolePlaceHolders == null || m_HolePlaceHolders.ChildCount == 0) yield break;
        var group = m_HolePlaceHolders.GetChild(Math.Clamp(m_CurrentMiniGameLevel, 0, m_HolePlaceHolders.ChildCount - 1));
        if (group.ChildCount == 0) yield break;
        int k = GameRandom.Range(0, group.ChildCount - 1);
        m_Hole.Position = group.GetChild(k).Position;
    }

    /// <summary>The match is decided: the player's win or the rival's.</summary>
    public void Decide(bool playerWins)
    {
        if (playerWins) Win();
        else Lose();
    }

    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        m_AIHitDelay = entry.m_AIHitDelay;
        m_AIRandomAngle = entry.m_RandomAngle;
    }

    /// <summary>The target label shows the target in force, which the remote variables may change.</summary>
    protected override void SetupTable()
    {
        if (m_ScoreboardTargetScoreText != null) m_ScoreboardTargetScoreText.Text = m_TargetScore.ToString(CultureInfo.InvariantCulture);
    }

    protected override void StartPlay()
    {
        StartRoutine(RandomHolePos(0f));
        SetQueue();
    }

    protected override void OnMatchRunning() => StartRoutine(IE_DecideOnPoints());

    /// <summary>
    /// Once both sides are out of shots below the target and every ball lies still, the higher total wins and a
    /// tie fails the level, so a match never waits forever.
    /// </summary>
    private IEnumerator IE_DecideOnPoints()
    {
        yield return Wait.Until(() => !m_isActive || BothSidesDone);
        if (!m_isActive || GameManager.Instance is not { m_State: GameManager.State.Playing }) yield break;
        Decide(m_Golf_PlayerController!.m_TotalScore > m_Golf_AIController!.m_TotalScore);
    }

    private bool BothSidesDone => m_Golf_PlayerController is { m_isDone: true } && m_Golf_AIController is { m_isDone: true };
}
