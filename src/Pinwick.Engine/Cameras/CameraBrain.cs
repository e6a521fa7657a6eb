using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Drives a rendering camera (the one on its object, else <see cref="Camera.Main"/>) from the virtual cameras:
/// it shows the live one of highest priority and, when that changes, blends to it with <see cref="DefaultBlend"/>
/// (position and field of view linearly, rotation spherically). The first camera is cut to. Runs after every
/// late-frame callback, so followed targets have moved for the frame.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    /// <summary>Slack for summed frame times, so a blend of n frames ends on its n-th frame.</summary>
    private const float FinishTolerance = 1e-4f;

    private VirtualCamera? _from;
    private CameraPose _fromPose;
    private CameraBlend _blend;
    private float _elapsed;
    private bool _blending;
    private bool _hasOutput;
    private Vector3 _pendingShake;

    /// <summary>The blend used for every change of camera.</summary>
    public CameraBlend DefaultBlend = CameraBlend.Linear(1f);

    /// <summary>Blend on unscaled time instead of game time.</summary>
    public bool IgnoreTimeScale;

    /// <summary>The camera shown (blended to), or none.</summary>
    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => _blending;

    /// <summary>Weight of <see cref="ActiveCamera"/> in the shown pose: 1 when not blending.</summary>
    public float BlendWeight => _blending ? _blend.Weight(_elapsed) : 1f;

    /// <summary>The pose given to the rendering camera last frame, without shake.</summary>
    public CameraPose Output { get; private set; }

    /// <summary>The shake offset applied last frame, in the camera's own axes.</summary>
    public Vector3 CurrentShake { get; private set; }

    /// <summary>The brain on the main camera, else the first enabled brain.</summary>
    public static CameraBrain? Main
    {
        get
        {
            var onMain = Camera.Main?.GetComponent<CameraBrain>();
            return onMain is { IsActiveAndEnabled: true } ? onMain : World.FindSystem<CameraSystem>()?.FirstBrain;
        }
    }

    /// <summary>Adds a shake offset (camera axes: right, up, forward) to this frame's pose; offsets added in one frame sum.</summary>
    public void AddShake(Vector3 offset) => _pendingShake += offset;

    protected internal override void OnEnabled() => World.GetSystem<CameraSystem>().Register(this);

    protected internal override void OnDisabled() => World.FindSystem<CameraSystem>()?.Unregister(this);

    internal void Drive(VirtualCamera? best)
    {
        if (!ReferenceEquals(best, ActiveCamera)) SwitchTo(best);
        else if (_blending) _elapsed += IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (ActiveCamera is not null) Output = Evaluate(ActiveCamera);
        if (_hasOutput) Apply();
        _pendingShake = Vector3.Zero;
    }

    private void SwitchTo(VirtualCamera? next)
    {
        var previous = ActiveCamera;
        ActiveCamera = next;
        if (next is null || !_hasOutput || DefaultBlend.IsCut)
        {
            _blending = false;
            _from = null;
            return;
        }
        _from = !_blending && previous is { IsLive: true } ? previous : null;
        _fromPose = Output;
        _blend = DefaultBlend;
        _elapsed = 0f;
        _blending = true;
    }

    private CameraPose Evaluate(VirtualCamera target)
    {
        _hasOutput = true;
        if (!_blending) return target.Pose;
        if (_elapsed >= _blend.Duration - FinishTolerance)
        {
            _blending = false;
            _from = null;
            return target.Pose;
        }
        if (_from is { IsLive: true }) _fromPose = _from.Pose;
        return CameraPose.Lerp(_fromPose, target.Pose, _blend.Weight(_elapsed));
    }

    private void Apply()
    {
        var camera = GetComponent<Camera>() ?? Camera.Main;
        var t = camera?.Transform ?? Transform;
        CurrentShake = _pendingShake;
        t.Position = Output.Position + Vector3.Transform(CurrentShake, Output.Rotation);
        t.Rotation = Output.Rotation;
        if (camera is not null) camera.FieldOfView = Output.FieldOfView;
    }
}
