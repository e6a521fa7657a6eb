using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The player's golfer: drag back from the ball to aim (further down is stronger, sideways turns the aim the other
/// way), a row of dots shows the aim, and letting go swings the club.
/// </summary>
public sealed class Golf_PlayerController : Golf_Golfer
{
    /// <summary>Seconds from a hit to the next ball.</summary>
    public const float NextBallDelay = 2.5f;

    public Gradient m_Gradient = Gradient.Between(Color.Green, Color.Red);

    /// <summary>Spacing of the aim dots at the weakest (x) and the strongest (y) drag.</summary>
    public Vector2 m_IndicatorBallOffset = new(0.2f, 0.6f);

    public Transform? m_BallIndicator;

    public float m_SwipeAngleOffset
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleOffset;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleOffset = value;
    }

    public Vector2 m_SwipeAngleClamp
    {
        get => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleClamp;
        set => RemoteVariables.Instance!.m_Data.m_SkeeballPlayer_SwipeAngleClamp = value;
    }

    protected override bool IsPlayerSide => true;

    protected override Vector3 AimForward => m_BallIndicator?.Forward ?? Transform.Forward;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled()
    {
        Input.SwipeMoved += On_Swipe;
        Input.SwipeEnded += On_SwipeEnd;
    }

    protected override void OnDisabled()
    {
        Input.SwipeMoved -= On_Swipe;
        Input.SwipeEnded -= On_SwipeEnd;
    }

    /// <summary>A new ball waits at the spawn point; the previous one leaves the green.</summary>
    public void SpawnBall() => CreateBall();

    /// <summary>While dragging: the aim dots, the golfer and its back-swing follow the finger.</summary>
    public void On_Swipe(Swipe gesture)
    {
        if (!MayAim) return;
        var aim = CalculateQuaternion(gesture);
        if (m_BallIndicator != null) m_BallIndicator.LocalRotation = aim;
        if (m_Model != null) m_Model.LocalRotation = aim;
    }

    /// <summary>Letting go swings the club with the strength of the last aim.</summary>
    public void On_SwipeEnd(Swipe gesture)
    {
        if (!MayAim) return;
        ShowIndicator(false);
        m_ReadyForShoot = false;
        StartRoutine(HitTheBall(m_Force));
    }

    /// <summary>
    /// The aim for a drag from its start to the finger (pixels, y up): the downward length sets the strength, the
    /// dots' spacing and colour and the back-swing; the sideways part turns the aim the opposite way.
    /// </summary>
    public Quaternion CalculateQuaternion(Swipe gesture)
    {
        ShowIndicator(true);
        var clamp = m_SwipeForwardForceClamp;
        float f = Math.Clamp(gesture.StartPosition.Y - gesture.Position.Y, clamp.X, clamp.Y);
        m_Force = f;
        float t = f / clamp.Y;
        PlaceDots(Lerp(m_IndicatorBallOffset.X, m_IndicatorBallOffset.Y, t), m_Gradient.Evaluate(t));
        BackSwing(f);
        var angles = m_SwipeAngleClamp;
        float a = Math.Clamp((gesture.StartPosition.X - gesture.Position.X) * m_SwipeAngleOffset, angles.X, angles.Y);
        return MathUtil.Euler(0f, a * m_SwipeAngleSpeed, 0f);
    }

    protected override void AfterHit() => Invoke(nameof(SpawnBall), NextBallDelay);

    private bool MayAim => m_MiniGame_Golf != null && m_MiniGame_Golf.m_IsPlayGateOpen && m_ReadyForShoot;

    private void ShowIndicator(bool shown)
    {
        if (m_BallIndicator != null && m_BallIndicator.SceneObject.ActiveSelf != shown) m_BallIndicator.SceneObject.SetActive(shown);
    }

    /// <summary>Every dot below the indicator, depth first, steps <paramref name="spacing"/> further ahead.</summary>
    private void PlaceDots(float spacing, Color color)
    {
        int i = 0;
        m_BallIndicator?.SceneObject.ForEachInHierarchy(obj =>
        {
            if (obj == m_BallIndicator.SceneObject) return;
            i++;
            obj.Transform.LocalPosition = new Vector3(0f, 0f, spacing * i);
            if (obj.GetComponent<ShapeRenderer>() is { } dot) dot.Color = color;
        });
    }
}
