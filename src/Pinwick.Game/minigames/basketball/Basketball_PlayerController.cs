using System.Collections;
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The player's ball in hand: thrown by a swipe, straight or to the side by the swipe's sideways part.</summary>
public sealed class Basketball_PlayerController : Basketball_Shooter
{
    /// <summary>The sideways push of a throw to the left or right.</summary>
    private const float SideThrow = 4f;

    public bool m_ReadyForShoot;

    /// <summary>−1 left, 0 straight, 1 right.</summary>
    public int m_SwipeDirection;

    public Basketball_PlayerController()
    {
        m_ThrowBallForce_Y = 23f;
        m_ThrowBallForce_Z = 10f;
    }

    public float m_SwipeAngleThreshold
    {
        get => RemoteVariables.Instance!.m_Data.m_BasketballPlayer_m_SwipeAngleThreshold;
        set => RemoteVariables.Instance!.m_Data.m_BasketballPlayer_m_SwipeAngleThreshold = value;
    }

    protected override bool IsPlayerSide => true;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.SwipeEnded += On_SwipeEnd;

    protected override void OnDisabled() => Input.SwipeEnded -= On_SwipeEnd;

    public override IEnumerator IE_SpawnBall()
    {
        yield return TakeBallAway();
        CreateBall();
        m_ReadyForShoot = m_CurrentBall != null;
    }

    public void On_SwipeEnd(Swipe gesture)
    {
        if (m_MiniGame_Basketball == null || !m_MiniGame_Basketball.m_IsPlayGateOpen || !m_ReadyForShoot) return;
        m_ReadyForShoot = false;
        CalculateDirection(gesture.Vector);
        Utilities.DelayedCall(0.25f, ThrowBall);
        m_ThrowBallFeedbacks.Play();
    }

    /// <summary>Only the swipe's sideways pixels count: more than threshold × 20 px either way throws to that side.</summary>
    public void CalculateDirection(Vector2 swipe)
    {
        float a = Math.Clamp(swipe.X * 0.05f, -20f, 20f);
        float t = m_SwipeAngleThreshold;
        m_SwipeDirection = a > t ? 1 : a < -t ? -1 : 0;
    }

    public void ThrowBall()
    {
        if (m_CurrentBall == null) return;
        var forward = Transform.Forward;
        var side = Transform.Right * SideThrow;
        var impulse = m_SwipeDirection switch
        {
            0 => BaseThrow + forward,
            < 0 => BaseThrow - side,
            _ => BaseThrow + side,
        };
        Launch(m_CurrentBall, impulse);
    }
}
