using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The player's gun: a swipe turns it (the farther the finger is from where it touched, the faster), within 25°
/// up, 5° down, 10° to the left and 25° to the right; while the swipe goes on it fires by itself at most every
/// <see cref="Nerf_Shooter.m_ShootDelay"/>. The crosshair marks where the muzzle points.
/// </summary>
public sealed class Nerf_PlayerController : Nerf_Shooter
{
    public int m_BulletWall = Physics.AllLayers;
    public Transform? m_Crosshair;
    public float m_LastShootTime;

    public Nerf_PlayerController() => m_BulletSpeed = 500f;

    /// <summary>Shared with the air-hockey racket.</summary>
    public float m_SwipeSensitivity
    {
        get => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_SwipeSensitivity;
        set => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_SwipeSensitivity = value;
    }

    protected override bool IsPlayerSide => true;

    private bool PlayGateOpen => m_MiniGame_Nerf != null && m_MiniGame_Nerf.m_IsPlayGateOpen;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.SwipeMoved += OnSwipe;

    protected override void OnDisabled() => Input.SwipeMoved -= OnSwipe;

    public void OnSwipe(Swipe gesture)
    {
        if (!PlayGateOpen) return;
        var turn = gesture.Vector * (gesture.DeltaTime * m_SwipeSensitivity);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalRotation = MathUtil.Euler(LimitPitch(angles.X - turn.Y), LimitYaw(angles.Y + turn.X), angles.Z);
        if (GameTime.Time - m_LastShootTime <= m_ShootDelay) return;
        m_LastShootTime = GameTime.Time;
        Shoot();
    }

    /// <summary>At most 25° up (335) and 5° down.</summary>
    public static float LimitPitch(float pitch) => pitch > 180f ? MathF.Max(pitch, 335f) : pitch > 0f ? MathF.Min(pitch, 5f) : pitch;

    /// <summary>At most 10° one way (350) and 25° the other.</summary>
    public static float LimitYaw(float yaw) => yaw > 180f ? MathF.Max(yaw, 350f) : yaw > 0f ? MathF.Min(yaw, 25f) : yaw;

    /// <summary>The crosshair goes to the screen point of whatever the muzzle points at.</summary>
    protected override void OnLateFrame()
    {
        if (!PlayGateOpen || m_BulletSpawnPoint == null || m_Crosshair == null || Camera.Main is not { } camera) return;
        if (!Physics.Raycast(m_BulletSpawnPoint.Position, m_BulletSpawnPoint.Forward, out var hit, layerMask: m_BulletWall)) return;
        var screen = camera.WorldToScreenPoint(hit.Point);
        m_Crosshair.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
