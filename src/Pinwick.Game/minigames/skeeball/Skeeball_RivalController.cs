/*
 * Plays the rival's turn without input, as a chain of timers. SpawnBall schedules RandomShoot,
 * which draws a force and an angle from the remote limits and passes them to the inherited
 * ShootBall. That schedules the next SpawnBall while rolls remain, and otherwise the check that
 * hands the alley to the player.
 */
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The rival's rolls: a second after each new ball, a roll of random strength and direction within its limits.</summary>
public sealed class Skeeball_RivalController : Skeeball_Roller
{
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;

    public override Vector2 m_SwipeForwardForceClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballRival_SwipeForwardForceClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballRival_SwipeForwardForceClamp = value;
    }

    public override Vector2 m_SwipeAngleClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballRival_SwipeAngleClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballRival_SwipeAngleClamp = value;
    }

    protected override bool IsPlayerSide => false;

    protected override void OnBeforeFirstFrame() => RivalName.Pick(m_RandomNames, m_InfoText);

    public override void SpawnBall()
    {
        base.SpawnBall();
        // Keeps the turn going: the rolls are counted down and the hand-over scheduled only in
        // ShootBall, which RandomShoot calls.
        Utilities.DelayedCall(NextBallDelay, RandomShoot);
    }

    public void RandomShoot()
    {
        var forces = m_SwipeForwardForceClamp;
        var angles = m_SwipeAngleClamp;
        m_ReadyForShoot = false;
        ShootBall(Roll(GameRandom.Range(forces.X, forces.Y), GameRandom.Range(angles.X, angles.Y)));
    }
}
