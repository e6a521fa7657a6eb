namespace Pinwick.Engine.Input;

/// <summary>
/// Where input comes from (the desktop's mouse and keys, a test script, the bot). Once per frame the input system asks
/// for everything that happened since the last poll, as ordered events, so a press and release inside one frame
/// both arrive. Positions are screen pixels, origin bottom left, y up; a held finger that did not move sends nothing.
/// </summary>
public interface IInputSource
{
    void Poll(ICollection<InputEvent> events);
}
