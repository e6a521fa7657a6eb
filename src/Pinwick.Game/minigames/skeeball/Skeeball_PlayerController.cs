/*
 * Turns the end of a swipe into a force on the ball in hand. The handler is subscribed only while
 * the component is enabled, and acts only while the play gate is open and m_ReadyForShoot is set,
 * which the inherited SpawnBall does. CalculateDirection scales and limits the swipe with tuning
 * from the remote variables; ShootBall then applies the force and schedules the next ball or the
 * end of the turn.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The player's rolls: a swipe's upward part sets the strength, its sideways part turns the roll.</summary>
public sealed class Skeeball_PlayerController : Skeeball_Roller
{
    public float m_SwipeForwardForceOffset
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceOffset;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceOffset = value;
    }

    public override Vector2 m_SwipeForwardForceClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceClamp = value;
    }

    public float m_SwipeAngleOffset
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleOffset;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleOffset = value;
    }

    public override Vector2 m_SwipeAngleClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleClamp = value;
    }

    protected override bool IsPlayerSide => true;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.SwipeEnded += On_SwipeEnd;

    protected override void OnDisabled() => Input.SwipeEnded -= On_SwipeEnd;

    public void On_SwipeEnd(Swipe gesture)
    {
        if (m_MiniGame_Skeeball == null || !m_MiniGame_Skeeball.m_IsPlayGateOpen || !m_ReadyForShoot) return;
        // Cleared before the roll so that further swipes are ignored until SpawnBall sets it
        // again; otherwise each would use up another of the turn's rolls.
        m_ReadyForShoot = false;
        ShootBall(CalculateDirection(gesture.Vector));
    }

    /// <summary>The roll for a swipe of <paramref name="swipe"/> pixels (x right, y up): strength from y, turn from x.</summary>
    public Vector3 CalculateDirection(Vector2 swipe)
    {
        var forces = m_SwipeForwardForceClamp;
        var angles = m_SwipeAngleClamp;
        // With a factor of 0.01 and limits (2, 8), 300 px up gives 3, 1000 px is cut to 8, and a
        // downward swipe still rolls at 2.
        float f = Math.Clamp(swipe.Y * m_SwipeForwardForceOffset, forces.X, forces.Y);
        float a = Math.Clamp(swipe.X * m_SwipeAngleOffset, angles.X, angles.Y);
        return Roll(f, a);
    }
}
