using System.Collections;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Whac-a-mole: moles pop up one at a time from the holes; the player's and the rival's hammers score a point for
/// each mole they strike before it is struck. The first side whose score equals the level's target ends the match.
/// </summary>
public partial class MiniGame_Whacamole
{
    /// <summary>The moles are popping: set when the pop-up rhythm starts and never cleared.</summary>
    public bool m_IsActive;

    public float m_WaitTimeForNextPop = 2f;
    public int m_MaxScore;
    public List<SceneObject> m_HitObjects = new();
    public Whacamole_PlayerController? m_Whacamole_PlayerController;
    public Whacamole_RivalController? m_Whacamole_Rival1Controller;

    /// <summary>The match ends in one frame.</summary>
    protected override float DeactivationDelay => 0f;

    /// <summary>Starts the match from an authored control, whatever state the match is in.</summary>
    public void StartButton() => StartRoutine(IE_Active());

    /// <summary>The mole in hole <paramref name="index"/>.</summary>
    public Whacamole_Mole? MoleAt(int index) => m_HitObjects[index].GetComponentInChildren<Whacamole_Mole>();

    /// <summary>
    /// The pop-up rhythm: the last chosen mole is released, a random hole (perhaps the same) is chosen, and the
    /// next choice follows after the mean interval ± 0.3 s. Runs until the game object goes away.
    /// </summary>
    public IEnumerator InAndOut()
    {
        int r = 0;
        while (m_IsActive && m_HitObjects.Count > 0)
        {
            SetCanMove(r, false);
            r = GameRandom.Range(0, m_HitObjects.Count);
            SetCanMove(r, true);
            yield return Wait.Seconds(GameRandom.Range(m_WaitTimeForNextPop - 0.3f, m_WaitTimeForNextPop + 0.3f));
        }
    }

    private void SetCanMove(int hole, bool canMove)
    {
        if (MoleAt(hole) is { } mole) mole.m_CanMove = canMove;
    }

    /// <summary>The end test, every frame from creation on: the player's target wins before the rival's loses.</summary>
    protected override void OnFrame()
    {
        if (m_CurrentLevelProperty is not { } entry || GameManager.Instance is not { m_State: GameManager.State.Playing } game) return;
        if (m_Whacamole_PlayerController is { } player && player.m_Score == entry.m_MaxScore) PlayerWins(game);
        else if (m_Whacamole_Rival1Controller is { } rival && rival.m_Score == entry.m_MaxScore) RivalWins(game);
    }

    /// <summary>The win plays its feedbacks before the level completes; the saved level rises only through them.</summary>
    private void PlayerWins(GameManager game)
    {
        StartRoutine(IE_Deactive());
        m_WinFeedbacks.Play();
        game.CompleteLevel();
        GameStats.RecordMatchResult(m_MiniGameName.ToString(), won: true);
    }

    private void RivalWins(GameManager game)
    {
        StartRoutine(IE_Deactive());
        m_LoseFeedbacks.Play();
        game.FailLevel();
        GameStats.RecordMatchResult(m_MiniGameName.ToString(), won: false);
    }

    /// <summary>Both target labels show the target of the level this table stands at.</summary>
    protected override void SetupTable() => ShowTarget();

    /// <summary>
    /// The level's tuning; the target labels are shown again, since the level read at the start may differ from
    /// the one the table was set up with.
    /// </summary>
    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        m_WaitTimeForNextPop = entry.m_WaitTimeForNextPop;
        m_MaxScore = entry.m_MaxScore;
        if (m_Whacamole_Rival1Controller != null) m_Whacamole_Rival1Controller.m_RandomHitWaitTime = entry.m_RandomHitWaitTime;
        ShowTarget();
    }

    private void ShowTarget()
    {
        if (m_CurrentLevelProperty is not { } entry) return;
        string target = entry.m_MaxScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_Whacamole_PlayerController?.m_MaxScoreText is { } mine) mine.Text = target;
        if (m_Whacamole_Rival1Controller?.m_MaxScoreText is { } theirs) theirs.Text = target;
    }

    /// <summary>The moles start popping.</summary>
    protected override void StartPlay()
    {
        m_IsActive = true;
        StartRoutine(InAndOut());
    }

    /// <summary>The rival starts swinging.</summary>
    protected override void OnMatchRunning()
    {
        if (m_Whacamole_Rival1Controller != null) StartRoutine(m_Whacamole_Rival1Controller.RandomHit());
    }
}
