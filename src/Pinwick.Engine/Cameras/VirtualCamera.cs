using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// A camera placement the <see cref="CameraBrain"/> can show: its own transform, moved each frame to
/// <see cref="Follow"/> plus <see cref="FollowOffset"/> and turned towards <see cref="LookAt"/> when those are set.
/// The enabled one with the highest <see cref="Priority"/> is shown; among equals, the one enabled last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    public enum OffsetSpace { World, Target }

    private bool _hasPose;

    public int Priority;

    /// <summary>The object to stay with; none keeps the camera where its transform is.</summary>
    public Transform? Follow;

    /// <summary>The object to look at; none keeps the transform's own rotation.</summary>
    public Transform? LookAt;

    /// <summary>Where to stand relative to <see cref="Follow"/>, in world axes or the target's own axes.</summary>
    public Vector3 FollowOffset;

    public OffsetSpace FollowOffsetSpace = OffsetSpace.World;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Seconds to close about two thirds of the gap to the followed position; 0 follows rigidly.</summary>
    public float PositionDamping;

    /// <summary>The same smoothing for turning towards <see cref="LookAt"/>.</summary>
    public float RotationDamping;

    /// <summary>Incremented when enabled; the brain prefers the highest among equal priorities.</summary>
    internal long EnableStamp { get; private set; }

    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>True while this camera can be chosen by a brain.</summary>
    public bool IsLive => IsActiveAndEnabled;

    protected internal override void OnEnabled()
    {
        _hasPose = false;
        EnableStamp = World.GetSystem<CameraSystem>().Register(this);
    }

    protected internal override void OnDisabled() => World.FindSystem<CameraSystem>()?.Unregister(this);

    /// <summary>Moves the transform towards the followed position and the looked-at target.</summary>
    internal void UpdatePose(float deltaTime)
    {
        if (Alive(Follow))
        {
            Vector3 offset = FollowOffsetSpace == OffsetSpace.Target ? Follow!.TransformDirection(FollowOffset) : FollowOffset;
            Vector3 desired = Follow!.Position + offset;
            Transform.Position = _hasPose ? Vector3.Lerp(Transform.Position, desired, Smoothing(PositionDamping, deltaTime)) : desired;
        }
        if (Alive(LookAt))
        {
            Quaternion desired = MathUtil.LookRotation(LookAt!.Position - Transform.Position, Vector3.UnitY);
            Transform.Rotation = _hasPose ? Quaternion.Slerp(Transform.Rotation, desired, Smoothing(RotationDamping, deltaTime)) : desired;
        }
        _hasPose = true;
    }

    private static float Smoothing(float damping, float deltaTime) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / damping);
}
