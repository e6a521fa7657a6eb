using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// A rival thrower (used twice): each ring is thrown after a random wait, at a random strength and at a random angle
/// from its own range (rival 1 mostly to the left, rival 2 mostly to the right).
/// </summary>
public sealed class Horse_RivalController : Horse_Thrower
{
    public float m_ID;
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;
    public float m_RandomShootWaitTime_Min;
    public float m_RandomShootWaitTime_Max;

    protected override float RespawnDelay => 1f;

    protected override void OnBeforeFirstFrame() => RivalName.Pick(m_RandomNames, m_InfoText);

    protected override void MarkOwner(Horse_Hoop ring)
    {
        ring.m_isPlayerBall = false;
        if (m_ID == 0f) ring.m_isRival1Ball = true;
        else if (m_ID == 1f) ring.m_isRival2Ball = true;
    }

    public override void SpawnBall()
    {
        base.SpawnBall();
        StartRoutine(RandomShoot());
    }

    /// <summary>One throw of the ring in hand after a random wait; it does not look at the match.</summary>
    public IEnumerator RandomShoot()
    {
        yield return Wait.Seconds(GameRandom.Range(m_RandomShootWaitTime_Min, m_RandomShootWaitTime_Max));
        float angle = m_ID == 0f ? GameRandom.Range(-18f, 2f) : m_ID == 1f ? GameRandom.Range(-2f, 18f) : 0f;
        float strength = GameRandom.Range(0.25f, 1.25f);
        ShootBall(ThrowOf(strength, angle));
    }
}
