using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The disk: in play 0.2 s after it appears, it reports entering either goal by the goal's tag, asks for a new disk
/// when a once-a-second sample finds it off the table, and is taken out of play by stopping where it is.
/// </summary>
public sealed class Airhockey_Disk : MatchBall
{
    public const string PlayerGoalTag = "Airhockey_Castle_Player";
    public const string RivalGoalTag = "Airhockey_Castle_Rival";

    public Vector2 m_PlatformBoundariesX = new(-6.5f, 6.5f);
    public Vector2 m_PlatformBoundariesZ = new(-12f, 12f);

    /// <summary>Fastest the disk may slide, in metres per second, so it never passes through a rail or a racket.</summary>
    public float m_MaxSpeed = 14f;

    public FeedbackPlayer? m_CollisionFeedbacks;
    public MiniGame_Airhockey? m_MiniGame_Airhockey;
    public float m_LastExitBoundariesTime;

    private bool InMatch => InPlay && m_MiniGame_Airhockey != null;

    /// <summary>Samples the table bounds at most once a second; each bound the disk is past asks for a new disk.</summary>
    protected override void OnFrame()
    {
        if (!InMatch || GameTime.Time - m_LastExitBoundariesTime <= 1f) return;
        m_LastExitBoundariesTime = GameTime.Time;
        var p = Transform.LocalPosition;
        if (p.X > m_PlatformBoundariesX.Y) m_MiniGame_Airhockey!.ReSpawnDisk();
        if (p.X < m_PlatformBoundariesX.X) m_MiniGame_Airhockey!.ReSpawnDisk();
        if (p.Z > m_PlatformBoundariesZ.Y) m_MiniGame_Airhockey!.ReSpawnDisk();
        if (p.Z < m_PlatformBoundariesZ.X) m_MiniGame_Airhockey!.ReSpawnDisk();
    }

    protected override void OnPhysicsStep()
    {
        if (m_Rigidbody == null || m_Rigidbody.IsKinematic) return;
        var v = m_Rigidbody.Velocity;
        if (v.LengthSquared() > m_MaxSpeed * m_MaxSpeed) m_Rigidbody.Velocity = Vector3.Normalize(v) * m_MaxSpeed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (InMatch) m_CollisionFeedbacks.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InMatch) return;
        if (other.CompareTag(PlayerGoalTag)) m_MiniGame_Airhockey!.Goal_Rival();
        if (other.CompareTag(RivalGoalTag)) m_MiniGame_Airhockey!.Goal_Player();
    }
}
