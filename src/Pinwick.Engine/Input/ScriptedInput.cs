using System.Numerics;

namespace Pinwick.Engine.Input;

/// <summary>
/// Input played from a script, for tests and the bot. The script is a queue of frames; each poll plays one.
/// <see cref="Down"/>, <see cref="Move"/>, <see cref="Up"/> and the key calls add to the last queued frame (the next
/// frame when nothing is queued), so a down and an up called together happen inside one frame.
/// <see cref="Tap"/>, <see cref="Drag"/>, <see cref="Swipe"/> and <see cref="Wait"/> append new frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly LinkedList<List<InputEvent>> _frames = new();
    private readonly Dictionary<int, Vector2> _positions = new();

    /// <summary>Frames still to play.</summary>
    public int PendingFrames => _frames.Count;

    public bool IsIdle => _frames.Count == 0;

    /// <summary>Makes a script the input system's source.</summary>
    public static ScriptedInput Attach()
    {
        var script = new ScriptedInput();
        World.GetSystem<InputSystem>().Source = script;
        return script;
    }

    public void Poll(ICollection<InputEvent> events)
    {
        if (_frames.First is not { } first) return;
        _frames.RemoveFirst();
        foreach (var e in first.Value) events.Add(e);
    }

    public ScriptedInput Down(Vector2 position, int finger = 0) => Add(InputEvent.Down(finger, Track(finger, position)));

    public ScriptedInput Move(Vector2 position, int finger = 0) => Add(InputEvent.Move(finger, Track(finger, position)));

    /// <summary>Lifts the finger where it last was.</summary>
    public ScriptedInput Up(int finger = 0) => Add(InputEvent.Up(finger, _positions.GetValueOrDefault(finger)));

    public ScriptedInput PressKey(Key key) => Add(InputEvent.KeyDown(key)).Add(InputEvent.KeyUp(key));

    public ScriptedInput HoldKey(Key key) => Add(InputEvent.KeyDown(key));

    public ScriptedInput ReleaseKey(Key key) => Add(InputEvent.KeyUp(key));

    /// <summary>Appends frames in which nothing new happens.</summary>
    public ScriptedInput Wait(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _frames.AddLast(new List<InputEvent>());
        return this;
    }

    /// <summary>Touches down in one new frame and lifts in the next.</summary>
    public ScriptedInput Tap(Vector2 position, int finger = 0) => Wait().Down(position, finger).Wait().Up(finger);

    /// <summary>Touches down at <paramref name="from"/>, moves evenly to <paramref name="to"/> over <paramref name="frames"/> frames, and lifts in the frame after when <paramref name="release"/>.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames, int finger = 0, bool release = true)
    {
        Wait().Down(from, finger);
        int steps = Math.Max(1, frames);
        for (int i = 1; i <= steps; i++) Wait().Move(Vector2.Lerp(from, to, i / (float)steps), finger);
        return release ? Wait().Up(finger) : this;
    }

    public ScriptedInput Swipe(Vector2 from, Vector2 to, int frames, int finger = 0) => Drag(from, to, frames, finger);

    private ScriptedInput Add(InputEvent e)
    {
        (_frames.Last ?? _frames.AddLast(new List<InputEvent>())).Value.Add(e);
        return this;
    }

    private Vector2 Track(int finger, Vector2 position)
    {
        _positions[finger] = position;
        return position;
    }
}
