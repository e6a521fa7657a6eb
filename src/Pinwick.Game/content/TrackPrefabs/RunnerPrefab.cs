/*
 * Assembles the runner, a separate camera target, and a camera that follows the target rather than
 * the runner. Runner and target each get their own SplineFollower on the same path, both starting
 * at distance 0. Build makes the target first because the runner and the camera both need it, then
 * gathers the runner's collision, steering, look and trail components on one root object. The
 * tickets transform belongs to the caller and is only passed on to the runner.
 */
using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The runner on the level's path, its camera target and the general camera that follows from behind.</summary>
public static class RunnerPrefab
{
    /// <summary>The general camera's place relative to the camera target: behind and above.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 12f, -12f);

    public readonly record struct Parts(PlayerController Runner, Transform CameraTarget, VirtualCamera Camera);

    public static Parts Build(Spline path, Transform tickets)
    {
        var target = CameraTargetOn(path);
        var root = new SceneObject("Runner");
        var follower = Follower(root, path);
        follower.OffsetAngle = 180f;
        var body = root.AddComponent<RigidBody>();
        // The follower sets the runner's place on the path; a kinematic body is not pushed about
        // by forces that would compete with it.
        body.IsKinematic = true;
        Shapes.Trigger(root, SceneObject.Untagged, new Vector3(0f, 1.2f, 0f), new Vector3(1.1f, 2.4f, 1.1f));
        root.AddComponent<CollisionChecker>().m_isPlayer = true;
        var runner = root.AddComponent<PlayerController>();
        root.AddComponent<KeySteering>().m_Player = runner;
        var look = root.AddComponent<RunnerLookView>();
        // The follower and the look view must exist by now: RunnerModel gives the follower to the
        // stride and registers the recolourable parts and the hat point on the look view.
        runner.m_Mesh = RunnerModel.Build(root.Transform, follower, look);
        // Only the method is handed over; no hat is built here.
        look.m_BuildHat = RunnerHats.Build;
        look.m_Trail = root.AddComponent<TicketTrail>();
        look.m_Trail.m_Runner = runner;
        look.m_Trail.m_Tickets = [Palette.Ticket, Palette.TicketStripe, Palette.Peg];
        look.m_Trail.m_Rainbow = Palette.Scenery;
        runner.m_TotalTicketText = Shapes.Label(root.Transform, "TicketCount", new Vector3(0f, 3.9f, -0.6f), "0", 1.2f);
        runner.m_TotalTicketText.SceneObject.AddComponent<LookCamera>();
        runner.m_BaseTicketFollowPos = Shapes.Point(root.Transform, "BaseTicketFollowPos", new Vector3(0f, Prefabs.ChainHeight, 1.3f));
        runner.m_CameraTarget = target;
        runner.m_TicketsPlaceholder = tickets;
        runner.m_RefTicket = Prefabs.Ticket;
        // Both pulses take their target's transform at once, so the count label and m_Mesh must be
        // assigned before these lines. A gain pulses the label, a loss the whole body.
        runner.m_IncreaseTicketFeedbacks = Shapes.Pulse(root.Transform, "IncreaseFx", runner.m_TotalTicketText.Transform, 1.3f, 0.15f);
        runner.m_DecreaseTicketFeedbacks = Shapes.Pulse(root.Transform, "DecreaseFx", runner.m_Mesh, 0.85f, 0.2f);
        return new Parts(runner, target, GeneralCamera(target));
    }

    private static Transform CameraTargetOn(Spline path)
    {
        var target = new SceneObject("CameraTarget");
        Follower(target, path);
        target.AddComponent<CameraTarget>();
        // looking just ahead keeps the runner above the tap-to-play cards at the bottom of the screen
        Shapes.Point(target.Transform, "LookPoint", new Vector3(0f, 0f, 6f));
        return target.Transform;
    }

    private static SplineFollower Follower(SceneObject obj, Spline path)
    {
        var follower = obj.AddComponent<SplineFollower>();
        follower.Spline = path;
        follower.Distance = 0f;
        return follower;
    }

    private static VirtualCamera GeneralCamera(Transform target)
    {
        var obj = new SceneObject("General_VCam") { Tag = LevelManager.CameraTag };
        var cam = obj.AddComponent<VirtualCamera>();
        cam.Follow = target;
        // The name must match the point made in CameraTargetOn. That point is 6 ahead of the
        // target and the camera sits 12 behind and 12 above, so it looks 18 along and 12 down,
        // about 34 degrees below level.
        cam.LookAt = target.Find("LookPoint");
        cam.FollowOffset = CameraOffset;
        // The offset is read in the target's own axes, so "behind" turns with the path through
        // bends.
        cam.FollowOffsetSpace = VirtualCamera.OffsetSpace.Target;
        cam.FieldOfView = 55f;
        cam.PositionDamping = 0.25f;
        cam.RotationDamping = 0.2f;
        cam.Priority = 1;
        return cam;
    }
}
