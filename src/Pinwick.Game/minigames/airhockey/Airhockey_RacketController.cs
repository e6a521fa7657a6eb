using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What both sides' rackets share: an invisible target point within the side's half, and a racket body that is
/// driven towards it every physics step with the side's stiffness.
/// </summary>
public abstract class Airhockey_RacketController : Behaviour
{
    public Vector2 m_MoveBoundariesX = new(-4.5f, 4.5f);
    public Vector2 m_MoveBoundariesZ;
    public MiniGame_Airhockey? m_MiniGame_Airhockey;
    public Transform? m_Racket;
    public Transform? m_Target;
    public RigidBody? m_RacketRigidbody;
    public Vector3 m_StartPos;

    /// <summary>Fastest the racket may travel, in metres per second, so a flick never knocks the disk through a rail.</summary>
    public float m_MaxSpeed = 10f;

    /// <summary>1 reaches the target in one physics step; lower values lag behind, whatever the physics rate.</summary>
    public abstract float m_FollowStiffnes { get; set; }

    protected override void OnBeforeFirstFrame() => Setup();

    public virtual void Setup()
    {
        m_StartPos = Transform.LocalPosition;
        m_RacketRigidbody = m_Racket?.SceneObject.GetComponent<RigidBody>();
        if (m_RacketRigidbody != null) m_RacketRigidbody.MaxAngularVelocity = 30f;
    }

    /// <summary>The racket stops and stays where it is (the end of the match).</summary>
    public void Freeze()
    {
        if (m_RacketRigidbody != null) m_RacketRigidbody.IsKinematic = true;
    }

    protected override void OnPhysicsStep()
    {
        if (m_MiniGame_Airhockey == null || !m_MiniGame_Airhockey.m_IsPlayGateOpen) return;
        if (m_RacketRigidbody == null || m_Target == null) return;
        float dt = GameTime.FixedDeltaTime;
        float follow = MathF.Pow(m_FollowStiffnes, dt * 90f);
        var velocity = (m_Target.Position - m_RacketRigidbody.Position) * (1f / dt) * follow;
        float speed = velocity.Length();
        m_RacketRigidbody.Velocity = speed > m_MaxSpeed ? velocity * (m_MaxSpeed / speed) : velocity;
    }

    /// <summary>A local point clamped to this side's bounds (y kept).</summary>
    public Vector3 Clamp(Vector3 local) =>
        new(Math.Clamp(local.X, m_MoveBoundariesX.X, m_MoveBoundariesX.Y), local.Y, Math.Clamp(local.Z, m_MoveBoundariesZ.X, m_MoveBoundariesZ.Y));
}
