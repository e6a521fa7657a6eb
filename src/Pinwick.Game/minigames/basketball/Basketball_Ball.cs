using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// One basketball: active 0.2 s after it appears, it reports entering a basket and the out zone by their tags,
/// and is taken out of play by stopping where it is.
/// </summary>
public sealed class Basketball_Ball : MatchBall
{
    public const string HoopTag = "Basketball_Hoop";
    public const string OutZoneTag = "Basketball_OutZone";

    public MiniGame_Basketball? m_MiniGame_Basketball;
    public bool m_isPlayerBall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!m_isActive || m_MiniGame_Basketball == null) return;
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        if (other.CompareTag(HoopTag))
        {
            if (m_isPlayerBall) m_MiniGame_Basketball.Basket_Player();
            else m_MiniGame_Basketball.Basket_Rival();
        }
        if (other.CompareTag(OutZoneTag)) Replace();
    }

    /// <summary>A ball out of play is replaced by its side's controller.</summary>
    private void Replace()
    {
        if (m_isPlayerBall) m_MiniGame_Basketball!.m_Basketball_PlayerController?.SpawnBall();
        else m_MiniGame_Basketball!.m_Basketball_RivalController?.SpawnBall();
    }
}
