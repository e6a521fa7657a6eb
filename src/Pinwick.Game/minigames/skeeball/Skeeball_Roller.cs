using System.Numerics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// What the player's and the rival's side of the alley share: the balls they have rolled and the one in hand, the
/// roll itself, the side's points and score board, and the hand-over at the end of the side's turn.
/// </summary>
public abstract class Skeeball_Roller : Behaviour
{
    /// <summary>Seconds from a roll to the next ball, and from the turn's last roll to the hand-over.</summary>
    public const float NextBallDelay = 1f;
    public const float TurnEndDelay = 5f;

    public float m_ScoreBoardUpdateSpeed = 1f;
    public MiniGame_Skeeball? m_MiniGame_Skeeball;
    public Transform? m_BallsPlaceholder;
    public Transform? m_BallSpawnPoint;
    public WorldLabel? m_ScoreBoardText;
    public Prefab? m_RefBall;
    public FeedbackPlayer? m_ShootBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;
    public List<Skeeball_Ball> m_Balls = new();
    public int m_TotalScore;
    public bool m_ReadyForShoot;
    public int m_RemainingShoot;
    public float m_CurrentScore;

    protected abstract bool IsPlayerSide { get; }

    /// <summary>(min, max) strength of a roll.</summary>
    public abstract Vector2 m_SwipeForwardForceClamp { get; set; }

    /// <summary>(min, max) turn of a roll in degrees.</summary>
    public abstract Vector2 m_SwipeAngleClamp { get; set; }

    /// <summary>A new ball in hand at the spawn point; the balls rolled before stay where they are.</summary>
    public virtual void SpawnBall()
    {
        var ball = RollingBall.Spawn<Skeeball_Ball>(this, m_RefBall, m_BallsPlaceholder, m_BallSpawnPoint, IsPlayerSide);
        if (ball == null) return;
        ball.m_MiniGame_Skeeball = m_MiniGame_Skeeball;
        m_Balls.Add(ball);
        m_ReadyForShoot = true;
    }

    /// <summary>Rolls the ball in hand with <paramref name="_dir"/> as a force for one physics step.</summary>
    public void ShootBall(Vector3 _dir)
    {
        m_RemainingShoot -= 1;
        if (m_Balls.Count > 0 && m_Balls[^1] is { } ball && ball && ball.m_Rigidbody is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(_dir, ForceMode.Force);
        }
        if (m_RemainingShoot <= 0) Invoke(nameof(CheckAction), TurnEndDelay);
        else Invoke(nameof(SpawnBall), NextBallDelay);
        m_ShootBallFeedbacks.Play();
    }

    /// <summary>The forward axis turned by <paramref name="degrees"/> about the up axis, scaled to <paramref name="force"/>.</summary>
    protected Vector3 Roll(float force, float degrees) => Vector3.Transform(Transform.Forward * force, MathUtil.Euler(0f, degrees, 0f));

    /// <summary>A ball of this side dropped in for <paramref name="_Score"/> points; at the target the match is decided.</summary>
    public void Basket(int _Score)
    {
        var match = m_MiniGame_Skeeball!;
        m_TotalScore += _Score;
        if (m_TotalScore >= match.m_TargetScore) match.Decide(IsPlayerSide);
        m_BasketFeedbacks.Play();
    }

    /// <summary>The turn's end, 5 s after its last roll: the other side's turn, unless the match is over.</summary>
    public void CheckAction()
    {
        if (m_MiniGame_Skeeball == null || !m_MiniGame_Skeeball.m_isActive || m_RemainingShoot > 0) return;
        m_MiniGame_Skeeball.SetQueue(IsPlayerSide ? 1 : 0);
    }

    protected override void OnPhysicsStep()
    {
        if (m_MiniGame_Skeeball == null || !m_MiniGame_Skeeball.m_isActive) return;
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        m_CurrentScore = ScoreBoard.Follow(m_CurrentScore, m_TotalScore, m_ScoreBoardUpdateSpeed, m_ScoreBoardText);
    }
}
