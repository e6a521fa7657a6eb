using System.Collections;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Air hockey: each side drives a racket over its half of the table and tries to knock the disk into the other's
/// goal. Goals come from the disk entering a goal volume; the first side to reach the goal limit ends the match.
/// </summary>
public partial class MiniGame_Airhockey
{
    public Color m_ScoreLight_BaseColor = Color.Gray;
    public Color m_ScoreLight_GoalColor = Color.Yellow;
    public Airhockey_PlayerController? m_Airhockey_PlayerController;
    public Airhockey_RivalController? m_Airhockey_RivalController;
    public Transform? m_MeshPlaceholder;
    public Transform? m_PlayerScoreboardLightPlaceholder;
    public Transform? m_RivalScoreboardLightPlaceholder;
    public Transform? m_DiskSpawnPoint;
    public Prefab? m_RefScoreboardLight;
    public Prefab? m_RefDisk;
    public FeedbackPlayer? m_GoalPlayerFeedbacks;
    public FeedbackPlayer? m_GoalRivalFeedbacks;
    public Airhockey_Disk? m_CurrentDisk;
    public int m_TotalPlayerGoals;
    public int m_TotalRivalGoals;

    /// <summary>Game time of the last accepted disk request.</summary>
    public float m_LastSpawnedDiscTime;

    public int m_MaxGoal
    {
        get => RemoteVariables.Instance!.m_Data.m_Airhockey_MaxGoal;
        set => RemoteVariables.Instance!.m_Data.m_Airhockey_MaxGoal = value;
    }

    /// <summary>Asks for a new disk; a request within 1 s of the last accepted one is dropped.</summary>
    public void ReSpawnDisk()
    {
        if (GameTime.Time - m_LastSpawnedDiscTime <= 1f) return;
        m_LastSpawnedDiscTime = GameTime.Time;
        StartRoutine(IE_SpawnDisk());
    }

    /// <summary>The disk in play stops counting at once; a new one appears at the spawn point a second later.</summary>
    public IEnumerator IE_SpawnDisk()
    {
        if (m_CurrentDisk != null) m_CurrentDisk.Destroy();
        yield return Wait.Seconds(1f);
        if (m_RefDisk is null || m_DiskSpawnPoint == null) yield break;
        var obj = m_RefDisk.Instantiate(m_MeshPlaceholder);
        obj.Transform.Position = m_DiskSpawnPoint.Position;
        var disk = obj.GetComponent<Airhockey_Disk>()!;
        disk.m_MiniGame_Airhockey = this;
        StartRoutine(disk.IE_Spawn());
        m_CurrentDisk = disk;
    }

    /// <summary>The disk entered the rival's goal.</summary>
    public void Goal_Player() => Goal(ref m_TotalPlayerGoals, m_PlayerScoreboardLightPlaceholder, Win, m_GoalPlayerFeedbacks);

    /// <summary>The disk entered the player's goal.</summary>
    public void Goal_Rival() => Goal(ref m_TotalRivalGoals, m_RivalScoreboardLightPlaceholder, Lose, m_GoalRivalFeedbacks);

    /// <summary>One more goal for a side: its lights, then a new disk below the limit or the end of the match at it.</summary>
    private void Goal(ref int total, Transform? lights, Action atLimit, FeedbackPlayer? feedbacks)
    {
        if (!m_isActive) return;
        total += 1;
        ScoreboardLights.Show(lights, total, m_ScoreLight_GoalColor);
        if (total < m_MaxGoal) ReSpawnDisk();
        else atLimit();
        feedbacks.Play();
    }

    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        if (m_Airhockey_RivalController == null) return;
        m_Airhockey_RivalController.m_CurretMovementDelay = entry.m_RivalMovementDelay;
        m_Airhockey_RivalController.m_CurretMovementDuration = entry.m_RivalMovementDuration;
    }

    protected override void SetupTable()
    {
        ScoreboardLights.Create(m_PlayerScoreboardLightPlaceholder, m_RefScoreboardLight, () => m_MaxGoal, m_ScoreLight_BaseColor);
        ScoreboardLights.Create(m_RivalScoreboardLightPlaceholder, m_RefScoreboardLight, () => m_MaxGoal, m_ScoreLight_BaseColor);
    }

    protected override void StartPlay() => ReSpawnDisk();

    protected override void OnMatchRunning()
    {
        if (m_Airhockey_RivalController != null) StartRoutine(m_Airhockey_RivalController.IE_RandomMovement());
    }

    /// <summary>Both rackets freeze and the disk is taken out of play.</summary>
    protected override void CleanUp()
    {
        m_Airhockey_PlayerController?.Freeze();
        m_Airhockey_RivalController?.Freeze();
        if (m_CurrentDisk != null) m_CurrentDisk.Destroy();
    }
}
