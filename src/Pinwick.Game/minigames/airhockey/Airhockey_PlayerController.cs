using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The player's racket: dragging moves its target point over the player's half; the racket chases it.</summary>
public sealed class Airhockey_PlayerController : Airhockey_RacketController
{
    /// <summary>
    /// The frame time the sensitivity is meant for. The target moves by pixels × sensitivity × this, so a drag of a
    /// given length moves it the same distance at any frame rate (at 60 frames a second, as if by the frame's time).
    /// </summary>
    public const float ReferenceFrameTime = 1f / 60f;

    public Airhockey_PlayerController() => m_MoveBoundariesZ = new Vector2(-8.5f, -1.5f);

    public float m_SwipeSensitivity
    {
        get => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_SwipeSensitivity;
        set => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_SwipeSensitivity = value;
    }

    public override float m_FollowStiffnes
    {
        get => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_FollowStiffnes;
        set => RemoteVariables.Instance!.m_Data.m_AirhockeyPlayer_FollowStiffnes = value;
    }

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.GestureUpdated += OnGesture;

    protected override void OnDisabled() => Input.GestureUpdated -= OnGesture;

    /// <summary>Screen right moves the target along +x, screen up along +z, within the player's half.</summary>
    public void OnGesture(Gesture gesture)
    {
        if (m_MiniGame_Airhockey == null || !m_MiniGame_Airhockey.m_IsPlayGateOpen || m_Target == null) return;
        var d = gesture.AverageScreenDelta * (m_SwipeSensitivity * ReferenceFrameTime);
        var p = m_Target.LocalPosition;
        m_Target.LocalPosition = Clamp(new Vector3(p.X + d.X, p.Y, p.Z + d.Y));
    }
}
