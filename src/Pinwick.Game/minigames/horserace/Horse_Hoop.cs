using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// One thrown ring: it bumps the cylinders it hits and, once it has come down over one, lands there and credits its
/// thrower with the cylinder's value. A ring that has not landed is taken out of play on the 202nd frame after its throw.
/// </summary>
public sealed class Horse_Hoop : MatchBall
{
    public Collider? m_Collider;

    /// <summary>Played when a ring that never landed is taken out of play (it clears away).</summary>
    public FeedbackPlayer? m_MissFeedbacks;
    public MiniGame_Horse? m_MiniGame_Horse;
    public bool m_isPlayerBall;
    public bool m_isRival1Ball;
    public bool m_isRival2Ball;
    public bool m_DestroyTimer;
    public int _timer;

    /// <summary>The frame of the throw: the lifetime counts the frames after it.</summary>
    private long _thrownAt = -1;

    /// <summary>True from the throw until the ring lands or is taken out of play.</summary>
    public bool m_InFlight => _thrownAt >= 0 && (m_DestroyTimer || m_isActive);

    /// <summary>Lets the ring go with <paramref name="direction"/> as an impulse; its lifetime count starts.</summary>
    public void Throw(System.Numerics.Vector3 direction)
    {
        _thrownAt = GameTime.FrameCount;
        m_DestroyTimer = true;
        if (m_Rigidbody == null) return;
        m_Rigidbody.IsKinematic = false;
        m_Rigidbody.AddForce(direction, ForceMode.Impulse);
    }

    protected override void OnFrame()
    {
        if (!m_DestroyTimer || GameTime.FrameCount == _thrownAt) return;
        if (_timer > 200)
        {
            m_DestroyTimer = false;
            Destroy();
            m_MissFeedbacks.Play();
        }
        _timer += 1;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (InPlay && Horse_Cylinder.Of(collision.Collider) is { } cylinder) cylinder.ImpactBall();
    }

    /// <summary>
    /// The ring's hub reached a cylinder's landing volume (not just its solid post): the ring has come down over it
    /// and stays there, its lifetime count stopped.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!InPlay || !other.IsTrigger || Horse_Cylinder.Of(other) is not { } cylinder) return;
        m_DestroyTimer = false;
        Destroy();
        cylinder.Basket();
        if (m_Collider != null) m_Collider.Material = null;
        Owner?.Basket(cylinder.m_Score);
    }

    private Horse_Thrower? Owner =>
        m_MiniGame_Horse == null ? null
        : m_isPlayerBall ? m_MiniGame_Horse.m_Horse_PlayerController
        : m_isRival1Ball ? m_MiniGame_Horse.m_Horse_Rival1Controller
        : m_isRival2Ball ? m_MiniGame_Horse.m_Horse_Rival2Controller
        : null;
}
