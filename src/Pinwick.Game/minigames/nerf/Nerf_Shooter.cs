using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>What the player's and the rival's gun share: the dart, its muzzle, its container and the shot.</summary>
public abstract class Nerf_Shooter : Behaviour
{
    public float m_ShootDelay = 0.5f;
    public float m_BulletSpeed;
    public Transform? m_BulletSpawnPoint;
    public Transform? m_BulletsPlaceholder;
    public FeedbackPlayer? m_ShootFeedbacks;
    public Prefab? m_RefBullet;
    public MiniGame_Nerf? m_MiniGame_Nerf;

    protected abstract bool IsPlayerSide { get; }

    /// <summary>A dart at the muzzle, turned as the gun, pushed along its forward axis for one physics step.</summary>
    public void Shoot()
    {
        if (m_RefBullet is null || m_BulletSpawnPoint == null) return;
        var obj = m_RefBullet.Instantiate(m_BulletsPlaceholder);
        obj.Transform.SetPositionAndRotation(m_BulletSpawnPoint.Position, Transform.Rotation);
        obj.GetComponent<RigidBody>()?.AddForce(obj.Transform.Forward * m_BulletSpeed);
        var dart = obj.GetComponent<Nerf_Bullet>()!;
        dart.m_isPlayerBullet = IsPlayerSide;
        dart.m_MiniGame_Nerf = m_MiniGame_Nerf;
        m_ShootFeedbacks.Play();
    }
}
