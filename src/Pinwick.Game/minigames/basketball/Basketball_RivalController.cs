using System.Collections;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The rival's ball in hand: thrown on a timer, aimed to score with the level's chance, else beside the basket.</summary>
public sealed class Basketball_RivalController : Basketball_Shooter
{
    public float m_FailShootOffset = 4f;
    public float m_Chance;
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;

    public Basketball_RivalController()
    {
        m_ThrowBallForce_Y = 30f;
        m_ThrowBallForce_Z = 14f;
    }

    public float m_ShootDelay
    {
        get => RemoteVariables.Instance!.m_Data.m_BasketballRival_ShootDelay;
        set => RemoteVariables.Instance!.m_Data.m_BasketballRival_ShootDelay = value;
    }

    protected override bool IsPlayerSide => false;

    protected override void OnBeforeFirstFrame() => RivalName.Pick(m_RandomNames, m_InfoText);

    /// <summary>A new ball, then the throw after the shoot delay; the routine keeps its timing after the match ends.</summary>
    public override IEnumerator IE_SpawnBall()
    {
        yield return TakeBallAway();
        CreateBall();
        yield return Wait.Seconds(m_ShootDelay);
        Utilities.DelayedCall(0.25f, ThrowBall);
        m_ThrowBallFeedbacks.Play();
    }

    public void ThrowBall()
    {
        if (m_CurrentBall == null) return;
        var impulse = BaseThrow;
        if (GameRandom.Range(0f, 1f) >= m_Chance)
        {
            var side = Transform.Right * m_FailShootOffset;
            impulse += GameRandom.Range(0, 2) == 1 ? -side : side;
        }
        Launch(m_CurrentBall, impulse);
    }
}
