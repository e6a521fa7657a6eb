using Pinwick.Engine.Input;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>
/// The mouse (finger 0), extra touch points (fingers 1 and up) and the keys, as an <see cref="IInputSource"/>.
/// Raylib keeps only the state at each poll of the window's events, so the host samples after every poll
/// (more than one per frame) and the events gathered in between are handed over at the engine's next frame.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    public const int MaxTouchFingers = 10;

    private readonly List<InputEvent> _pending = new();
    private readonly PointerTracker _mouse = new(0);
    private readonly PointerTracker[] _touches = Enumerable.Range(1, MaxTouchFingers - 1).Select(i => new PointerTracker(i)).ToArray();
    private readonly bool[] _keysDown = new bool[KeyMap.Pairs.Length];
    private readonly HashSet<Key> _pressedSinceTake = new();
    private readonly CloseLatch _close = new(() => Raylib.WindowShouldClose());

    /// <summary>True once any poll of the window's events has seen a request to close it.</summary>
    public bool CloseRequested => _close.Closed;

    /// <summary>Reads the state left by the latest poll of the window's events.</summary>
    public void Sample(Letterbox box)
    {
        _close.AfterPoll();
        var mouse = box.ToScreen(Raylib.GetMousePosition());
        _mouse.Sample(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), mouse, box.Contains(Raylib.GetMousePosition()), _pending);
        SampleTouches(box);
        SampleKeys();
    }

    /// <summary>True once for each time the key went down (the desktop's own keys, such as the overlay's).</summary>
    public bool TakePressed(Key key) => _pressedSinceTake.Remove(key);

    public void Poll(ICollection<InputEvent> events)
    {
        foreach (var e in _pending) events.Add(e);
        _pending.Clear();
    }

    /// <summary>Touch point 0 is the mouse on desktops; points past it are further fingers, down while they exist.</summary>
    private void SampleTouches(Letterbox box)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouchFingers);
        for (int i = 0; i < _touches.Length; i++)
        {
            bool present = i + 1 < count;
            if (!present && !_touches[i].IsDown) continue;
            var window = present ? Raylib.GetTouchPosition(i + 1) : box.ToWindow(_touches[i].Position);
            _touches[i].Sample(present && !_touches[i].IsDown, !present, present, box.ToScreen(window), box.Contains(window), _pending);
        }
    }

    private void SampleKeys()
    {
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var key = pairs[i].Raylib;
            bool pressed = Raylib.IsKeyPressed(key), released = Raylib.IsKeyReleased(key), down = Raylib.IsKeyDown(key);
            if (_keysDown[i] && (released || !down))
            {
                _pending.Add(InputEvent.KeyUp(pairs[i].Key));
                _keysDown[i] = false;
            }
            if (!_keysDown[i] && (pressed || down))
            {
                _pending.Add(InputEvent.KeyDown(pairs[i].Key));
                _pressedSinceTake.Add(pairs[i].Key);
                _keysDown[i] = true;
            }
        }
    }
}
