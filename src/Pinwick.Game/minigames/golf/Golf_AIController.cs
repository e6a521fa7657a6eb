using System.Collections;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The rival's golfer: a new ball 2.5 s after each hit, then after the level's hit delay a shot at the hole with a
/// random strength and a random aiming error.
/// </summary>
public sealed class Golf_AIController : Golf_Golfer
{
    /// <summary>Seconds the rival waits before each new ball.</summary>
    public const float NextBallDelay = 2.5f;

    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;

    protected override bool IsPlayerSide => false;

    protected override Vector3 AimForward => m_Model?.Forward ?? Transform.Forward;

    protected override void OnBeforeFirstFrame() => RivalName.Pick(m_RandomNames, m_InfoText);

    /// <summary>A new ball after a pause (none once the level is no longer played), then the shot after the hit delay.</summary>
    public IEnumerator SpawnBall()
    {
        yield return Wait.Seconds(NextBallDelay);
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) yield break;
        CreateBall();
        yield return Wait.Seconds(m_MiniGame_Golf!.m_AIHitDelay);
        RandomHit();
    }

    public void RandomHit()
    {
        if (m_Model != null) m_Model.LocalRotation = CalculateQuaternion();
        m_ReadyForShoot = false;
        StartRoutine(HitTheBall(m_Force));
    }

    /// <summary>A random strength and the direction to the hole turned by a random error of up to the level's angle.</summary>
    public Quaternion CalculateQuaternion()
    {
        var clamp = m_SwipeForwardForceClamp;
        m_Force = GameRandom.Range(clamp.X, clamp.Y);
        BackSwing(m_Force);
        float y = 0f;
        if (m_Model != null && m_MiniGame_Golf?.m_Hole is { } hole)
        {
            m_Model.LookAt(hole.Position);
            y = m_Model.LocalEulerAngles.Y;
        }
        float spread = m_MiniGame_Golf?.m_AIRandomAngle ?? 0f;
        return MathUtil.Euler(0f, y + GameRandom.Range(-spread, spread), 0f);
    }

    protected override void AfterHit() => StartRoutine(SpawnBall());
}
