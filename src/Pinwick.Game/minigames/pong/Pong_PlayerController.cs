using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Game;

/// <summary>
/// The player's throws: an upward swipe picks one of the fixed throws by its length (short, measured, long) and
/// its sideways part (straight, or turned left or right).
/// </summary>
public sealed class Pong_PlayerController : Pong_Shooter
{
    protected override bool IsPlayerSide => true;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.SwipeEnded += On_SwipeEnd;

    protected override void OnDisabled() => Input.SwipeEnded -= On_SwipeEnd;

    public void On_SwipeEnd(Swipe gesture)
    {
        if (m_MiniGame_Pong == null || !m_MiniGame_Pong.m_IsPlayGateOpen || !m_ReadyForShoot) return;
        if (gesture.Direction is not (SwipeDirection.Up or SwipeDirection.UpLeft or SwipeDirection.UpRight)) return;
        m_ReadyForShoot = false;
        var (forward, angle) = Aim(gesture.Length, gesture.Vector.X);
        ShootBall(ThrowOf(forward, angle));
    }

    /// <summary>
    /// The throw a swipe of <paramref name="length"/> pixels with <paramref name="x"/> pixels sideways picks: turned
    /// by the angle offset beyond 65 px sideways; half strength under 250 px long, double over 750 px, and half a
    /// unit more for a measured turned throw.
    /// </summary>
    public (float Forward, float Angle) Aim(float length, float x)
    {
        float l = length * 0.1f;
        float sideways = x * 0.1f;
        float angle = sideways < -6.5f ? -m_ShootBallAngleOffset : sideways > 6.5f ? m_ShootBallAngleOffset : 0f;
        float forward = m_ShootBallForwardForce;
        if (l < 25f) forward *= 0.5f;
        else if (l > 75f) forward *= 2f;
        else if (angle != 0f) forward += 0.5f;
        return (forward, angle);
    }
}
