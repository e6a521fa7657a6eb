using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What both sides of the pong table share: the ball put on the tee, the throw with its count for the turn, the
/// side's baskets, and the hand-over once the turn's last ball has had time to land.
/// </summary>
public abstract class Pong_Shooter : Behaviour
{
    public float m_ShootBallUpForce = 2f;
    public float m_ShootBallForwardForce = 1.5f;
    public float m_ShootBallAngleOffset = 7.5f;
    public MiniGame_Pong? m_MiniGame_Pong;
    public Transform? m_BallsPlaceholder;
    public Transform? m_BallSpawnPoint;
    public Prefab? m_RefBall;
    public FeedbackPlayer? m_ShootBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;
    public Pong_Ball? m_CurrentBall;
    public int m_TotalBaskets;
    public bool m_ReadyForShoot;
    public int m_RemainingShoot;

    protected abstract bool IsPlayerSide { get; }

    /// <summary>A new ball on the tee; the earlier balls stay where they are.</summary>
    public virtual void SpawnBall()
    {
        if (m_RefBall is null || m_BallSpawnPoint == null) return;
        var obj = m_RefBall.Instantiate(m_BallSpawnPoint);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.SetParent(m_BallsPlaceholder, true);
        var ball = obj.GetComponent<Pong_Ball>()!;
        ball.m_isPlayerBall = IsPlayerSide;
        ball.m_MiniGame_Pong = m_MiniGame_Pong;
        StartRoutine(ball.IE_Spawn());
        m_CurrentBall = ball;
        m_ReadyForShoot = true;
    }

    /// <summary>The forward push <paramref name="forward"/> turned <paramref name="angle"/>° about the up axis, plus the lift.</summary>
    public Vector3 ThrowOf(float forward, float angle) =>
        Vector3.Transform(Transform.Forward * forward, MathUtil.Euler(0f, angle, 0f)) + Vector3.UnitY * m_ShootBallUpForce;

    /// <summary>Throws the ball on the tee; the next ball follows in 1 s, or the turn is checked 3 s after its last throw.</summary>
    public void ShootBall(Vector3 _dir)
    {
        m_RemainingShoot -= 1;
        if (m_CurrentBall != null && m_CurrentBall.m_Rigidbody is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(_dir, ForceMode.Impulse);
        }
        if (m_RemainingShoot <= 0) Invoke(nameof(CheckAction), 3f);
        else Invoke(nameof(SpawnBall), 1f);
        m_ShootBallFeedbacks.Play();
    }

    /// <summary>One of this side's balls dropped into a cup.</summary>
    public void Basket()
    {
        m_TotalBaskets += 1;
        if (m_TotalBaskets >= (m_MiniGame_Pong?.m_MaxBasket ?? int.MaxValue)) m_MiniGame_Pong!.ReachedLimit(IsPlayerSide);
        m_BasketFeedbacks.Play();
    }

    /// <summary>The end of this side's turn: the other side throws next, unless the match is over.</summary>
    public void CheckAction()
    {
        if (m_MiniGame_Pong == null || !m_MiniGame_Pong.m_isActive || m_RemainingShoot > 0) return;
        m_MiniGame_Pong.SetQueue(IsPlayerSide ? 1 : 0);
    }
}
