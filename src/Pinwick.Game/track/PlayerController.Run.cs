/*
 * Joins the runner to the level loop, the input system and the upgrades, and drives it along the
 * path. OnEnabled connects the handlers; Setup finds the two followers and starts an empty ticket
 * list, so it has to run before OnLevelSetup fills the stack. At level start Active sets both
 * followers moving, gestures pass through Steer into the runner's sideways offset, and the
 * follower's end event hands over to RunEnd. Steer acts only while m_isActive and m_AllowMove are
 * both set.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Idle;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.Controllers;

/// <summary>The runner's running and steering, its level-loop hooks and its poses.</summary>
public sealed partial class PlayerController
{
    private InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled()
    {
        LevelLoopHooks.OnEnd(LevelLoopNames.LevelSetup, OnLevelSetup);
        LevelLoopHooks.OnStart(LevelLoopNames.Play, OnLevelStart);
        LevelLoopHooks.OnStart(LevelLoopNames.Finish, OnLevelFinish);
        Input.FingerDown += OnFingerDown;
        Input.FingerUp += OnFingerUp;
        Input.GestureUpdated += OnGesture;
        if (IncrementalManager.Instance is { } upgrades) upgrades.onProperty_2_Upgrade += onProperty_2_Upgrade;
    }

    /// <summary>
    /// Mirrors OnEnabled entry by entry; a handler added there needs its removal here, or a
    /// disabled runner would go on reacting.
    /// </summary>
    protected override void OnDisabled()
    {
        LevelLoopHooks.RemoveEnd(LevelLoopNames.LevelSetup, OnLevelSetup);
        LevelLoopHooks.RemoveStart(LevelLoopNames.Play, OnLevelStart);
        LevelLoopHooks.RemoveStart(LevelLoopNames.Finish, OnLevelFinish);
        Input.FingerDown -= OnFingerDown;
        Input.FingerUp -= OnFingerUp;
        Input.GestureUpdated -= OnGesture;
        if (IncrementalManager.Instance is { } upgrades) upgrades.onProperty_2_Upgrade -= onProperty_2_Upgrade;
    }

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        m_Tickets = new List<Ticket>();
        // Setup can be called again, so the handler first comes off the old follower; otherwise
        // one path end would run OnPathEnd twice.
        if (Alive(m_SplineController)) m_SplineController!.EndReached -= OnPathEnd;
        m_SplineController = GetComponent<SplineFollower>();
        if (Alive(m_SplineController)) m_SplineController!.EndReached += OnPathEnd;
        m_CameraTargetSplineController = Alive(m_CameraTarget) ? m_CameraTarget!.GetComponent<SplineFollower>() : null;
        // The camera target starts level with the runner; SetSpeed then gives both the same speed.
        if (Alive(m_SplineController) && Alive(m_CameraTargetSplineController))
            m_CameraTargetSplineController!.Distance = m_SplineController!.Distance;
        Anim_Ticket();
        UpdateLabel();
        var level = LevelManager.Instance;
        if (Alive(level)) level!.SelectCamera(level.m_General_VCam, 1f, 0f);
        m_SetupFeedbacks.Play();
    }

    public void OnLevelSetup() => MultipleIncreaseTicket(StartingStack());

    public void OnLevelStart() => Active();

    public void OnLevelFinish() { }

    private void OnPathEnd(SplineFollower _) => RunEnd.AtPathEnd(this);

    /// <summary>
    /// Tops the stack up to the upgraded value: with 5 tickets and a value of 8.6, the cast gives 8
    /// and 3 are added. A value below the present count gives a negative number, for which the loop
    /// adds nothing.
    /// </summary>
    public void onProperty_2_Upgrade(IdleProperty _data) => MultipleIncreaseTicket((int)_data.m_Value - GetTickesTotalCount());

    private static int StartingStack() => (int)(IncrementalManager.Instance?.m_CurrentProperty_2?.m_Value ?? 0f);

    public void Active()
    {
        m_isActive = m_AllowMove = true;
        SetSpeed(m_Speed);
        m_ActiveFeedbacks.Play();
        m_OnActivePlayer?.Invoke();
    }

    /// <summary>
    /// Clearing m_isActive also makes RunEnd.AtPathEnd return at once, so a runner already stopped
    /// at a gate does not end its run again.
    /// </summary>
    public void Deactive()
    {
        m_isActive = m_AllowMove = false;
        SetSpeed(0f);
        m_DeactiveFeedbacks.Play();
        m_OnDeactivePlayer?.Invoke();
    }

    /// <summary>Sets the speed of both followers, the runner's and the camera target's.</summary>
    public void SetSpeed(float speed)
    {
        if (Alive(m_SplineController)) m_SplineController!.Speed = speed;
        if (Alive(m_CameraTargetSplineController)) m_CameraTargetSplineController!.Speed = speed;
    }

    public void SwitchMainSpline() => SetJunctions(SplineFollower.JunctionMode.Keep);

    public void SwitchMiniGameSpline() => SetJunctions(SplineFollower.JunctionMode.Random);

    private void SetJunctions(SplineFollower.JunctionMode mode)
    {
        if (Alive(m_SplineController)) m_SplineController!.Junctions = mode;
        if (Alive(m_CameraTargetSplineController)) m_CameraTargetSplineController!.Junctions = mode;
    }

    public void OnGesture(Gesture fingers) => Steer(fingers.ScreenDelta.X);

    /// <summary>Moves the runner sideways as a drag of <paramref name="d"/> screen pixels this frame would.</summary>
    public void Steer(float d)
    {
        if (GameManager.Instance?.m_State != GameManager.State.Playing || !m_isActive || !m_AllowMove || !Alive(m_SplineController)) return;
        // A drag to the right lowers the offset: with a sensitivity of 2 and a fixed step of 0.02,
        // 50 pixels take 2 off it.
        float offset = m_SplineController!.Offset - d * m_SwipeMotionSensitivity * GameTime.FixedDeltaTime;
        // Math.Clamp throws when its lower bound exceeds the upper, so m_PlatformBoundary must not
        // be negative.
        m_SplineController.Offset = Math.Clamp(offset, -m_PlatformBoundary, m_PlatformBoundary);
    }

    public void OnFingerDown(Finger finger) { }

    public void OnFingerUp(Finger finger) { }

    protected override void OnFrame()
    {
        if (GameManager.Instance?.m_IsDebug != true) return;
        if (Input.WasKeyPressed(Key.D)) MultipleIncreaseTicket(15);
        // Drops the picked ticket and all those behind it; the count check keeps an empty stack
        // from being indexed.
        if (Input.WasKeyPressed(Key.A) && m_Tickets.Count > 0) DecreaseTicket(m_Tickets[GameRandom.Range(0, m_Tickets.Count)]);
        if (Input.WasKeyPressed(Key.T)) SwitchMainSpline();
        if (Input.WasKeyPressed(Key.Y)) SwitchMiniGameSpline();
    }

    public void Anim_Ticket() => Pose(Vector3.Zero, new Vector3(90f, 270f, 0f), "TicketPose");

    public void Anim_Basketball() => Pose(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 265f, 60f), "BasketballPose");

    private void Pose(Vector3 position, Vector3 euler, string trigger)
    {
        if (Alive(m_Mesh))
        {
            m_Mesh!.LocalPosition = position;
            m_Mesh.LocalEulerAngles = euler;
        }
        if (Alive(m_Animator)) m_Animator!.SetTrigger(trigger);
    }
}
