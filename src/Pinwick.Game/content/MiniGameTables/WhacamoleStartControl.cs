using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Content;

/// <summary>
/// The cabinet's start button: a tap on it while the level is played starts the match. The match's start hides
/// it (its object goes out of play), so a table that is started another way never shows it.
/// </summary>
public sealed class WhacamoleStartControl : Behaviour
{
    public MiniGame_Whacamole? m_MiniGame_Whacamole;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.TouchUp += OnTouchUp;

    protected override void OnDisabled() => Input.TouchUp -= OnTouchUp;

    private void OnTouchUp(TouchUpInfo touch)
    {
        if (touch.PickedObject is not { } picked || !picked.Transform.IsChildOf(Transform) || m_MiniGame_Whacamole == null) return;
        if (GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        m_MiniGame_Whacamole.StartButton();
    }
}
