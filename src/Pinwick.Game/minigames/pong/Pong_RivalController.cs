using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The rival's throws: a ball on the tee, thrown a second later straight, left or right, with the good strength at
/// the level's chance and otherwise too short or too long.
/// </summary>
public sealed class Pong_RivalController : Pong_Shooter
{
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;
    public float m_CurrentChance;

    protected override bool IsPlayerSide => false;

    protected override void OnBeforeFirstFrame() => RivalName.Pick(m_RandomNames, m_InfoText);

    public override void SpawnBall()
    {
        base.SpawnBall();
        Utilities.DelayedCall(1f, RandomShoot);
    }

    public void RandomShoot()
    {
        float angle = GameRandom.Range(0, 3) switch
        {
            0 => 0f,
            1 => -m_ShootBallAngleOffset,
            _ => m_ShootBallAngleOffset,
        };
        float forward = GameRandom.Range(0f, 1f) < m_CurrentChance
            ? m_ShootBallForwardForce + (angle != 0f ? 0.5f : 0f)
            : GameRandom.Range(0, 2) == 1 ? m_ShootBallForwardForce * 2f : m_ShootBallForwardForce * 0.5f;
        m_ReadyForShoot = false;
        ShootBall(ThrowOf(forward, angle));
    }
}
