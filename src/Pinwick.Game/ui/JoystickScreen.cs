using System.Numerics;
using Pinwick.Engine;
using Pinwick.LevelLoop;

namespace Pinwick.UI;

/// <summary>The joystick's screen during the run; a joystick control may report its position here.</summary>
public sealed class JoystickScreen : LoopScreen<JoystickScreen>
{
    protected override string ShowOn => LevelLoopNames.Play;

    public void OnJoystickMove(Vector2 _position) => Log.Info(_position.ToString());
}
