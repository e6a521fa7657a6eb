using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// What the golf and skee-ball balls share: active 0.2 s after they appear, which side they belong to, and being
/// taken out of play by stopping where they are.
/// </summary>
public abstract class RollingBall : MatchBall
{
    public bool m_isPlayerBall;

    /// <summary>Below this speed a ball counts as lying still.</summary>
    public const float RestSpeed = 0.05f;

    /// <summary>
    /// A new ball of <paramref name="template"/> under <paramref name="parent"/> at the spawn point's world position,
    /// for the player's side or the rival's; its appearance runs as a routine of <paramref name="owner"/>.
    /// </summary>
    public static T? Spawn<T>(Behaviour owner, Prefab? template, Transform? parent, Transform? spawnPoint, bool playerBall) where T : RollingBall
    {
        if (template is null || spawnPoint == null) return null;
        var obj = template.Instantiate(parent);
        obj.Transform.Position = spawnPoint.Position;
        var ball = obj.GetComponent<T>()!;
        ball.m_isPlayerBall = playerBall;
        owner.StartRoutine(ball.IE_Spawn());
        return ball;
    }

    /// <summary>True while the ball can still move: in play, dynamic and not yet come to rest.</summary>
    public bool m_isRolling => m_isActive && m_Rigidbody != null && !m_Rigidbody.IsKinematic && m_Rigidbody.Velocity.Length() > RestSpeed;
}
