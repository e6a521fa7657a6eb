using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Game;

/// <summary>The player's thrower: an upward swipe throws the ring, its length giving the strength and its sideways part the turn.</summary>
public sealed class Horse_PlayerController : Horse_Thrower
{
    protected override float RespawnDelay => 0.3f;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.SwipeEnded += On_SwipeEnd;

    protected override void OnDisabled() => Input.SwipeEnded -= On_SwipeEnd;

    protected override void MarkOwner(Horse_Hoop ring) => ring.m_isPlayerBall = true;

    public void On_SwipeEnd(Swipe gesture)
    {
        if (m_MiniGame_Horse == null || !m_MiniGame_Horse.m_IsPlayGateOpen || !m_ReadyForShoot) return;
        if (gesture.Direction is not (SwipeDirection.Up or SwipeDirection.UpLeft or SwipeDirection.UpRight)) return;
        ShootBall(ThrowOf(Strength(gesture.Length), gesture.Vector.X * 0.1f));
    }

    /// <summary>0.25 under 50 px, 1.25 over 250 px, and in between a twentieth of a tenth of the length.</summary>
    public static float Strength(float length)
    {
        float a = length * 0.1f;
        return a > 25f ? 1.25f : a < 5f ? 0.25f : a * 0.05f;
    }
}
