using System.Collections;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// What the player's and the rival's golfer share: the ball at the spawn point, the swing of the club and its
/// hit, the side's points and the score board that follows them.
/// </summary>
public abstract class Golf_Golfer : Behaviour
{
    /// <summary>Back-swing at the strongest shot, and the club's angle at the hit and at the end of the follow-through.</summary>
    public const float BackSwingDegrees = 65f;
    public const float HitDegrees = -5f;
    public const float FollowThroughDegrees = -50f;

    public float m_ScoreBoardUpdateSpeed = 1f;
    public float m_SwipeAngleSpeed = 1f;
    public float m_ForceMultiplier = 1f;
    public MiniGame_Golf? m_MiniGame_Golf;
    public Transform? m_BallsPlaceholder;
    public Transform? m_BallSpawnPoint;
    public WorldLabel? m_ScoreBoardText;
    public Transform? m_Model;
    public Transform? m_ModelPivot;
    public Prefab? m_RefBall;
    public FeedbackPlayer? m_ShootBallFeedbacks;
    public FeedbackPlayer? m_HoledFeedbacks;
    public List<Golf_Ball> m_Balls = new();
    public int m_TotalScore;
    public bool m_ReadyForShoot;
    public int m_RemainingShoot;
    public float m_Force;
    public float m_CurrentScore;

    /// <summary>(min, max) strength of a shot, shared with the skee-ball player's swipes.</summary>
    public Vector2 m_SwipeForwardForceClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeForwardForceClamp = value;
    }

    protected abstract bool IsPlayerSide { get; }

    /// <summary>The direction the ball is struck in.</summary>
    protected abstract Vector3 AimForward { get; }

    /// <summary>The ball waiting to be hit, or rolling since the last hit.</summary>
    public Golf_Ball? m_LastBall => m_Balls.Count > 0 && m_Balls[^1] ? m_Balls[^1] : null;

    /// <summary>Seconds after its hit that a ball counts as played out, however it still moves (knocked off the green, say).</summary>
    public const float LongestRoll = 8f;

    /// <summary>When the side's latest ball was struck.</summary>
    public float m_LastHitTime;

    /// <summary>True when the side has hit its last shot and that ball no longer moves, or has had its time.</summary>
    public bool m_isDone =>
        m_RemainingShoot <= 0 && !m_ReadyForShoot
        && (m_LastBall is not { m_isRolling: true } || GameTime.Time - m_LastHitTime > LongestRoll);

    /// <summary>A side's ball dropped in for <paramref name="_Score"/> points; at the target the match is decided.</summary>
    public void Holed(int _Score)
    {
        var match = m_MiniGame_Golf!;
        m_TotalScore += _Score;
        match.Holed();
        if (m_TotalScore >= match.m_TargetScore) match.Decide(IsPlayerSide);
        m_HoledFeedbacks.Play();
    }

    /// <summary>The club comes down from the back-swing, strikes with <paramref name="_force"/>, and follows through.</summary>
    public IEnumerator HitTheBall(float _force)
    {
        float a0 = PivotAngle;
        for (float s = 1f; s > 0f;)
        {
            s -= GameTime.FixedDeltaTime * 5f;
            SetPivot(Lerp(HitDegrees, a0, s));
            yield return Wait.PhysicsStep;
        }
        Strike(_force);
        for (float s = 1f; s > 0f;)
        {
            s -= GameTime.FixedDeltaTime * 15f;
            SetPivot(Lerp(FollowThroughDegrees, HitDegrees, s));
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>After a hit with shots left the side's next ball is on its way.</summary>
    protected abstract void AfterHit();

    /// <summary>A new ball at the spawn point replaces the side's previous one.</summary>
    protected void CreateBall()
    {
        var ball = RollingBall.Spawn<Golf_Ball>(this, m_RefBall, m_BallsPlaceholder, m_BallSpawnPoint, IsPlayerSide);
        if (ball == null) return;
        ball.m_MiniGame_Golf = m_MiniGame_Golf;
        if (m_LastBall is { } previous) World.Destroy(previous.SceneObject);
        m_Balls.Clear();
        m_Balls.Add(ball);
        m_ReadyForShoot = true;
    }

    /// <summary>The back-swing for a shot of strength <paramref name="force"/>: further back the stronger it is.</summary>
    protected void BackSwing(float force) => SetPivot(Lerp(0f, BackSwingDegrees, force / m_SwipeForwardForceClamp.Y));

    protected override void OnPhysicsStep()
    {
        if (m_MiniGame_Golf == null || !m_MiniGame_Golf.m_isActive) return;
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        m_CurrentScore = ScoreBoard.Follow(m_CurrentScore, m_TotalScore, m_ScoreBoardUpdateSpeed, m_ScoreBoardText);
    }

    /// <summary>lerp with its weight clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private void Strike(float force)
    {
        m_RemainingShoot -= 1;
        m_LastHitTime = GameTime.Time;
        if (m_LastBall?.m_Rigidbody is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(AimForward * force * m_ForceMultiplier, ForceMode.Impulse);
        }
        if (m_RemainingShoot > 0) AfterHit();
        m_ShootBallFeedbacks.Play();
    }

    /// <summary>The club pivot's swing angle in degrees about its local x axis.</summary>
    private float PivotAngle
    {
        get
        {
            if (m_ModelPivot == null) return 0f;
            var q = m_ModelPivot.LocalRotation;
            return 2f * MathF.Atan2(q.X, q.W) * MathUtil.Rad2Deg;
        }
    }

    private void SetPivot(float degrees)
    {
        if (m_ModelPivot != null) m_ModelPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
    }
}
