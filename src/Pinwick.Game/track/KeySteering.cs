using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Controllers;

/// <summary>The arrow keys and A/D steer the runner as a steady sideways drag does.</summary>
public sealed class KeySteering : Behaviour
{
    /// <summary>How fast a held key drags, in reference pixels per second of game time.</summary>
    public const float DragSpeed = 1500f;

    public PlayerController? m_Player;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    /// <summary>−1 for left, +1 for right, 0 for neither or both.</summary>
    public static int Direction(InputSystem input)
    {
        int right = input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.D) ? 1 : 0;
        int left = input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.A) ? 1 : 0;
        return right - left;
    }

    protected override void OnFrame()
    {
        int direction = Direction(Input);
        if (direction != 0 && m_Player != null) m_Player.Steer(direction * DragSpeed * GameTime.DeltaTime);
    }
}
