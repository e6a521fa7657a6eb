using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The horse race: the player and two rivals throw rings at the scoring cylinders, each landed ring moves its
/// thrower's horse, and the first horse past the finish line decides the match. When every thrower is out of
/// rings and no horse has finished, the horse furthest ahead wins; the player loses a tie.
/// </summary>
public partial class MiniGame_Horse
{
    public Horse_PlayerController? m_Horse_PlayerController;
    public Horse_RivalController? m_Horse_Rival1Controller;
    public Horse_RivalController? m_Horse_Rival2Controller;

    /// <summary>Pong's keys, kept for the record; no horse-race step reads them.</summary>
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

    /// <summary>The end of the match lasts one frame.</summary>
    protected override float DeactivationDelay => 0f;

    /// <summary>The start control: begins the match without looking at whether one runs.</summary>
    public void StartButton() => StartRoutine(IE_Active());

    /// <summary>Hands the first ring to the player, rival 1 and rival 2, in this order.</summary>
    public void BallThrow()
    {
        m_Horse_PlayerController?.SpawnBall();
        m_Horse_Rival1Controller?.SpawnBall();
        m_Horse_Rival2Controller?.SpawnBall();
    }

    /// <summary>A horse passed the finish line at the end of its move: the player's wins, a rival's loses (once).</summary>
    public void HorseFinished(Horse_Thrower thrower)
    {
        if (!m_isActive) return;
        if (thrower == m_Horse_PlayerController) Win();
        else Lose();
    }

    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        foreach (var rival in new[] { m_Horse_Rival1Controller, m_Horse_Rival2Controller })
        {
            if (rival == null) continue;
            rival.m_RandomShootWaitTime_Min = entry.m_RivalRandomShootWaitTime_Min;
            rival.m_RandomShootWaitTime_Max = entry.m_RivalRandomShootWaitTime_Max;
        }
    }

    protected override void StartPlay() => BallThrow();

    /// <summary>Everybody out of rings before any horse finished: the leading horse wins, the player losing a tie.</summary>
    protected override void OnFrame()
    {
        if (!m_isActive || m_Horse_PlayerController is not { m_IsOutOfRings: true } player) return;
        if (!OutOfRings(m_Horse_Rival1Controller) || !OutOfRings(m_Horse_Rival2Controller)) return;
        float lead = MathF.Max(Position(m_Horse_Rival1Controller), Position(m_Horse_Rival2Controller));
        if (player.m_HorsePosition > lead) Win();
        else Lose();
    }

    private static bool OutOfRings(Horse_RivalController? rival) => rival == null || rival.m_IsOutOfRings;

    private static float Position(Horse_RivalController? rival) => rival == null ? float.MinValue : rival.m_HorsePosition;
}
