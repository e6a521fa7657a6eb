/*
 * Copies the speed of the runner's follower to this object's own follower when the runner reports
 * becoming active, and sets it to zero on the opposite report. The handlers are attached on
 * enabling and detached on disabling; nothing is polled between the two events.
 */
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Controllers;

/// <summary>Keeps the camera target's follower in step with the runner's speed.</summary>
public sealed class CameraTarget : Behaviour
{
    public SplineFollower? m_SplineController;

    /// <summary>
    /// Looked up anew on each use and null while there is no level manager, so callers test it with
    /// Alive first.
    /// </summary>
    private static PlayerController? Runner => LevelManager.Instance?.m_PlayerController;

    protected override void OnBeforeFirstFrame() => m_SplineController = GetComponent<SplineFollower>();

    protected override void OnEnabled()
    {
        var runner = Runner;
        if (!Alive(runner)) return;
        runner!.m_OnActivePlayer += OnActivePlayer;
        runner.m_OnDeactivePlayer += OnDectivePlayer;
    }

    protected override void OnDisabled()
    {
        var runner = Runner;
        if (!Alive(runner)) return;
        runner!.m_OnActivePlayer -= OnActivePlayer;
        runner.m_OnDeactivePlayer -= OnDectivePlayer;
    }

    public void OnActivePlayer()
    {
        var runnerFollower = Runner?.m_SplineController;
        if (Alive(m_SplineController) && Alive(runnerFollower)) m_SplineController!.Speed = runnerFollower!.Speed;
    }

    public void OnDectivePlayer()
    {
        if (Alive(m_SplineController)) m_SplineController!.Speed = 0f;
    }
}
