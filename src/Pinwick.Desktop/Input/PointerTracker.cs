using System.Numerics;
using Pinwick.Engine.Input;

namespace Pinwick.Desktop;

/// <summary>
/// Turns samples of one pointer (a mouse button or a touch point) into finger events. Each sample passes the
/// press and release edges seen since the last one as well as the held state, so a click that went down and up
/// between two samples still gives a down and an up. A press outside the play area is ignored, and so is a hold
/// whose press was not seen; a finger already down keeps reporting wherever it goes.
/// </summary>
public sealed class PointerTracker(int finger)
{
    private bool _down;
    private Vector2 _last;

    public int Finger { get; } = finger;

    public bool IsDown => _down;

    /// <summary>The last position reported, in engine screen pixels.</summary>
    public Vector2 Position => _last;

    /// <param name="pressed">The pointer went down since the last sample.</param>
    /// <param name="released">The pointer went up since the last sample.</param>
    /// <param name="held">The pointer is down now.</param>
    /// <param name="position">Where it is, in engine screen pixels.</param>
    /// <param name="inside">Whether that position lies in the play area.</param>
    public void Sample(bool pressed, bool released, bool held, Vector2 position, bool inside, ICollection<InputEvent> events)
    {
        if (_down)
        {
            if (!released && held)
            {
                Move(position, events);
                return;
            }
            Lift(position, events);
            if (pressed && held && inside) Press(position, events); // up and down again between samples
            return;
        }
        if (!pressed || !inside) return; // a hold that began outside, or before the window saw it, is not a touch
        Press(position, events);
        if (!held) Lift(position, events); // down and up between samples
    }

    private void Move(Vector2 position, ICollection<InputEvent> events)
    {
        if (position == _last) return;
        _last = position;
        events.Add(InputEvent.Move(Finger, position));
    }

    private void Press(Vector2 position, ICollection<InputEvent> events)
    {
        _down = true;
        _last = position;
        events.Add(InputEvent.Down(Finger, position));
    }

    private void Lift(Vector2 position, ICollection<InputEvent> events)
    {
        Move(position, events);
        _down = false;
        events.Add(InputEvent.Up(Finger, position));
    }
}
