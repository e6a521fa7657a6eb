using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What the player's and the rival's side share: the ball in hand at the spawn point, its replacement, and the
/// throw that moves it under the balls' container and launches it with an impulse.
/// </summary>
public abstract class Basketball_Shooter : Behaviour
{
    public float m_ThrowBallForce_Y;
    public float m_ThrowBallForce_Z;
    public MiniGame_Basketball? m_MiniGame_Basketball;
    public Transform? m_BallsPlaceholder;
    public Transform? m_BallSpawnPoint;
    public Prefab? m_RefBall;
    public FeedbackPlayer? m_ThrowBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;
    public Basketball_Ball? m_CurrentBall;
    public int m_TotalBaskets;

    protected abstract bool IsPlayerSide { get; }

    public void SpawnBall() => StartRoutine(IE_SpawnBall());

    public abstract IEnumerator IE_SpawnBall();

    /// <summary>Takes the ball in hand out of play; a new one follows on the next frame.</summary>
    protected IEnumerator TakeBallAway()
    {
        if (m_CurrentBall != null) m_CurrentBall.Destroy();
        yield return Wait.NextFrame;
    }

    /// <summary>A new ball in hand at the spawn point.</summary>
    protected void CreateBall()
    {
        if (m_RefBall is null || m_BallSpawnPoint == null) return;
        var obj = m_RefBall.Instantiate(m_BallSpawnPoint);
        obj.Transform.LocalPosition = Vector3.Zero;
        var ball = obj.GetComponent<Basketball_Ball>()!;
        ball.m_isPlayerBall = IsPlayerSide;
        ball.m_MiniGame_Basketball = m_MiniGame_Basketball;
        StartRoutine(ball.IE_Spawn());
        m_CurrentBall = ball;
    }

    /// <summary>The forward and upward part of every throw: F × Z + U × Y.</summary>
    protected Vector3 BaseThrow => Transform.Forward * m_ThrowBallForce_Z + Vector3.UnitY * m_ThrowBallForce_Y;

    /// <summary>Lets the ball go from the hand (world position kept) with <paramref name="impulse"/>.</summary>
    protected void Launch(Basketball_Ball ball, Vector3 impulse)
    {
        ball.Transform.SetParent(m_BallsPlaceholder, true);
        var body = ball.m_Rigidbody;
        if (body == null) return;
        body.IsKinematic = false;
        body.AddForce(impulse, ForceMode.Impulse);
    }
}
