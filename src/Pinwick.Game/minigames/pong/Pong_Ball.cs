using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// One pong ball: active 0.2 s after it appears; it bounces off the table and the cups, and a drop into an active
/// cup scores that cup for the ball's thrower.
/// </summary>
public sealed class Pong_Ball : MatchBall
{
    public Collider? m_Collider;
    public FeedbackPlayer? m_ImpactFeedbacks;
    public MiniGame_Pong? m_MiniGame_Pong;
    public bool m_isPlayerBall;

    private bool Counts => InPlay && m_MiniGame_Pong != null;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Counts) return;
        if (m_isPlayerBall) m_ImpactFeedbacks.Play();
        if (!collision.Collider.CompareTag(Pong_Cup.CupTag)) return;
        if (Pong_Cup.Of(collision.Collider) is { m_isActive: true } cup) cup.ImpactBall();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts || !other.CompareTag(Pong_Cup.HoopTag)) return;
        if (Pong_Cup.Of(other) is not { m_isActive: true } cup) return;
        Destroy();
        cup.Basket();
        if (m_Collider != null) m_Collider.Material = null;
        Owner?.Basket();
    }

    private Pong_Shooter? Owner => m_isPlayerBall ? m_MiniGame_Pong!.m_Pong_PlayerController : m_MiniGame_Pong!.m_Pong_RivalController;
}
