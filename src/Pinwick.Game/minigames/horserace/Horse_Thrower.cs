using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What the player and the two rivals share: a ring handed out at the spawn point while throws are left, the throw,
/// and the horse that moves 0.2 per step of a landed ring's value and finishes past 3.5.
/// </summary>
public abstract class Horse_Thrower : Behaviour
{
    /// <summary>Local x a horse must pass to finish, and its move per step.</summary>
    public const float FinishLine = 3.5f;
    public const float Step = 0.2f;

    public float m_ShootBallUpForce = 2f;
    public MiniGame_Horse? m_MiniGame_Horse;
    public Transform? m_Horse;
    public Transform? m_BallsPlaceholder;
    public Transform? m_BallSpawnPoint;
    public Prefab? m_RefBall;
    public FeedbackPlayer? m_ShootBallFeedbacks;
    public FeedbackPlayer? m_BasketFeedbacks;

    /// <summary>Played at each step of the horse.</summary>
    public FeedbackPlayer? m_HorseStepFeedbacks;
    public Horse_Hoop? m_CurrentBall;
    public bool m_ReadyForShoot;
    public int m_RemainingShoot;

    /// <summary>Horse moves still running.</summary>
    private int _moves;

    /// <summary>Seconds from a throw to the next ring.</summary>
    protected abstract float RespawnDelay { get; }

    /// <summary>How far the horse has come (its local x).</summary>
    public float m_HorsePosition => m_Horse == null ? 0f : m_Horse.LocalPosition.X;

    /// <summary>No ring in hand or in flight, none to come, and the horse standing still.</summary>
    public bool m_IsOutOfRings => m_RemainingShoot <= 0 && _moves == 0 && (m_CurrentBall == null || !m_CurrentBall.m_InFlight && !m_ReadyForShoot);

    /// <summary>A new ring at the spawn point, moved under the rings' container.</summary>
    public virtual void SpawnBall()
    {
        if (m_RefBall is null || m_BallSpawnPoint == null) return;
        var obj = m_RefBall.Instantiate(m_BallSpawnPoint);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.SetParent(m_BallsPlaceholder, true);
        var ring = obj.GetComponent<Horse_Hoop>()!;
        ring.m_MiniGame_Horse = m_MiniGame_Horse;
        MarkOwner(ring);
        StartRoutine(ring.IE_Spawn());
        m_CurrentBall = ring;
        m_ReadyForShoot = true;
    }

    protected abstract void MarkOwner(Horse_Hoop ring);

    /// <summary>The forward push <paramref name="strength"/> turned <paramref name="angle"/>° about the up axis, plus the lift.</summary>
    public Vector3 ThrowOf(float strength, float angle) =>
        Vector3.Transform(Transform.Forward * strength, MathUtil.Euler(0f, angle, 0f)) + Vector3.UnitY * m_ShootBallUpForce;

    /// <summary>Throws the ring in hand; a new one follows while throws are left.</summary>
    public void ShootBall(Vector3 direction)
    {
        m_RemainingShoot -= 1;
        m_ReadyForShoot = false;
        if (m_CurrentBall != null) m_CurrentBall.Throw(direction);
        if (m_RemainingShoot > 0) Invoke(nameof(SpawnBall), RespawnDelay);
        m_ShootBallFeedbacks.Play();
    }

    /// <summary>One of this thrower's rings landed on a cylinder worth <paramref name="i"/>.</summary>
    public void Basket(int i)
    {
        StartRoutine(MoveHorse(i));
        m_BasketFeedbacks.Play();
    }

    /// <summary>Moves the horse <paramref name="step"/> steps 0.1 s apart, then sees whether it has passed the line.</summary>
    public IEnumerator MoveHorse(int step)
    {
        _moves += 1;
        for (int i = 0; i < step; i++)
        {
            if (m_Horse != null) m_Horse.LocalPosition += new Vector3(Step, 0f, 0f);
            m_HorseStepFeedbacks.Play();
            yield return Wait.Seconds(0.1f);
        }
        _moves -= 1;
        if (m_HorsePosition > FinishLine && m_MiniGame_Horse != null && m_MiniGame_Horse.m_isActive) m_MiniGame_Horse.HorseFinished(this);
    }
}
