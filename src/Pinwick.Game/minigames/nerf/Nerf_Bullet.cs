using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>One dart: the first target it strikes, if no dart struck that target before, scores for its shooter.</summary>
public sealed class Nerf_Bullet : Behaviour
{
    public bool m_isPlayerBullet;
    public MiniGame_Nerf? m_MiniGame_Nerf;

    /// <summary>Only while the level is being played; after its first collision the dart reports nothing more.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        if (collision.Collider.CompareTag(Nerf_Target.TargetTag)) Strike(collision.SceneObject.GetComponent<PathFinder>()?.Target<Nerf_Target>());
        Enabled = false;
    }

    private void Strike(Nerf_Target? target)
    {
        if (target == null || target.m_isImpact || m_MiniGame_Nerf == null) return;
        target.Impact();
        if (m_isPlayerBullet) m_MiniGame_Nerf.Hit_Player();
        else m_MiniGame_Nerf.Hit_Rival();
    }
}
