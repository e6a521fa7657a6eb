namespace Pinwick.Engine;

/// <summary>
/// Runs after every late-frame callback: moves the enabled virtual cameras, then lets each camera brain
/// pick the camera to show and blend to it.
/// </summary>
internal sealed class CameraSystem : WorldSystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private long _enableCount;

    public CameraBrain? FirstBrain => _brains.Count > 0 ? _brains[0] : null;

    /// <summary>Adds an enabled camera; returns its enable stamp (later enables get larger stamps).</summary>
    public long Register(VirtualCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        return ++_enableCount;
    }

    public void Unregister(VirtualCamera camera) => _cameras.Remove(camera);

    public void Register(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    public void Unregister(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>The live camera of highest priority; among equals the one enabled last.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
        {
            if (!camera.IsLive) continue;
            if (best is null || camera.Priority > best.Priority ||
                (camera.Priority == best.Priority && camera.EnableStamp > best.EnableStamp))
                best = camera;
        }
        return best;
    }

    public override void LateFrame()
    {
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdatePose(GameTime.DeltaTime);
        var best = Best();
        for (int i = 0; i < _brains.Count; i++) _brains[i].Drive(best);
    }
}
