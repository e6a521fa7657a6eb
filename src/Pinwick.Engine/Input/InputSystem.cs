using System.Numerics;
using Pinwick.Engine.UI;

namespace Pinwick.Engine.Input;

/// <summary>
/// Reads the <see cref="Source"/> at the start of each frame and raises the touch events the game listens to.
/// A touch that begins on an interactable interface control goes to the interface and raises none of them.
/// Per frame, in order: <see cref="FingerDown"/> as fingers touch, then <see cref="SwipeStarted"/> /
/// <see cref="SwipeMoved"/>, then <see cref="GestureUpdated"/> (while any finger touches), then for lifted fingers
/// <see cref="SwipeEnded"/>, <see cref="FingerUp"/> and <see cref="TouchUp"/>.
/// Swipe thresholds are pixels at <see cref="ReferenceDpi"/>, scaled to the screen's <see cref="ScreenInfo.Dpi"/>.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private readonly List<Finger> _fingers = new();
    private readonly List<InputEvent> _events = new();
    private readonly Dictionary<Finger, Swipe> _swipes = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly Gesture _gesture = new();

    public IInputSource? Source { get; set; }

    /// <summary>The screen density the pixel thresholds are meant for.</summary>
    public float ReferenceDpi { get; set; } = 160f;

    /// <summary>Distance from the start, in pixels at the reference density, after which a drag is a swipe.</summary>
    public float SwipeThreshold { get; set; } = 16f;

    /// <summary>Picks the scene object hit by a ray; by default the nearest solid collider (triggers skipped).</summary>
    public Func<Ray, SceneObject?>? Picker { get; set; } = PickNearestCollider;

    /// <summary>The touching fingers, interface touches included, in the order they went down.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerUp;
    public event Action<Gesture>? GestureUpdated;
    public event Action<Swipe>? SwipeStarted;
    public event Action<Swipe>? SwipeMoved;
    public event Action<Swipe>? SwipeEnded;
    public event Action<TouchUpInfo>? TouchUp;

    /// <summary>The swipe threshold in this screen's pixels.</summary>
    public float ScaledSwipeThreshold =>
        ScreenInfo.Dpi > 0f && ReferenceDpi > 0f ? SwipeThreshold * ScreenInfo.Dpi / ReferenceDpi : SwipeThreshold;

    public bool IsKeyDown(Key key) => _held.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool WasKeyReleased(Key key) => _released.Contains(key);

    public override void Input()
    {
        BeginFrame();
        _events.Clear();
        Source?.Poll(_events);
        var ui = World.FindSystem<UISystem>();
        foreach (var e in _events) Apply(e, ui);
        ui?.UpdateHover(_fingers);
        // event handlers cannot add or remove fingers, so plain index loops are safe here
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].IsOverInterface) ui?.PointerDrag(_fingers[i]);
            else TrackSwipe(_fingers[i]);
        }
        RaiseGesture();
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].WentUp) Lift(_fingers[i], ui);
    }

    private void BeginFrame()
    {
        _fingers.RemoveAll(f => f.WentUp);
        foreach (var f in _fingers)
        {
            f.LastScreenPosition = f.ScreenPosition;
            f.WentDown = false;
            f.Age += GameTime.UnscaledDeltaTime;
        }
        _pressed.Clear();
        _released.Clear();
    }

    private void Apply(InputEvent e, UISystem? ui)
    {
        switch (e.Type)
        {
            case InputEvent.Kind.FingerDown:
                if (Touching(e.Finger) is null) Touch(e.Finger, e.Position, ui);
                break;
            case InputEvent.Kind.FingerMove:
                if (Touching(e.Finger) is { } moved) moved.ScreenPosition = e.Position;
                break;
            case InputEvent.Kind.FingerUp:
                if (Touching(e.Finger) is { } lifted)
                {
                    lifted.ScreenPosition = e.Position;
                    lifted.WentUp = true;
                }
                break;
            case InputEvent.Kind.KeyDown:
                if (_held.Add(e.Key)) _pressed.Add(e.Key);
                break;
            case InputEvent.Kind.KeyUp:
                if (_held.Remove(e.Key)) _released.Add(e.Key);
                break;
        }
    }

    // A loop, not List.Find: a capturing predicate would allocate on every finger event.
    private Finger? Touching(int index)
    {
        foreach (var f in _fingers)
            if (f.Index == index && !f.WentUp) return f;
        return null;
    }

    private void Touch(int index, Vector2 position, UISystem? ui)
    {
        var finger = new Finger(index, position);
        _fingers.Add(finger);
        finger.IsOverInterface = ui?.PointerDown(finger) ?? false;
        if (!finger.IsOverInterface) Raise(FingerDown, finger);
    }

    private void TrackSwipe(Finger finger)
    {
        if (!_swipes.TryGetValue(finger, out var swipe))
        {
            if (Vector2.Distance(finger.ScreenPosition, finger.StartScreenPosition) < ScaledSwipeThreshold) return;
            swipe = new Swipe(finger);
            _swipes[finger] = swipe;
            finger.IsSwiping = true;
            swipe.DeltaTime = GameTime.UnscaledDeltaTime;
            Raise(SwipeStarted, swipe);
        }
        swipe.DeltaTime = GameTime.UnscaledDeltaTime;
        Raise(SwipeMoved, swipe);
    }

    private void RaiseGesture()
    {
        if (GestureUpdated is null) return;
        _gesture.Set(_fingers, GameTime.UnscaledDeltaTime);
        if (_gesture.Fingers.Count > 0) Raise(GestureUpdated, _gesture);
    }

    private void Lift(Finger finger, UISystem? ui)
    {
        if (finger.IsOverInterface)
        {
            ui?.PointerUp(finger);
            return;
        }
        if (_swipes.Remove(finger, out var swipe)) Raise(SwipeEnded, swipe);
        Raise(FingerUp, finger);
        if (TouchUp is not null) Raise(TouchUp, new TouchUpInfo(finger, Pick(finger.ScreenPosition)));
    }

    /// <summary>A handler that throws is reported; the frame's other events and fingers are still handled.</summary>
    private static void Raise<T>(Action<T>? handler, T argument)
    {
        if (handler is null) return;
        try
        {
            handler(argument);
        }
        catch (Exception ex)
        {
            World.Current.ReportException(nameof(InputSystem), ex);
        }
    }

    private static SceneObject? PickNearestCollider(Ray ray) => Physics.Raycast(ray, out var hit) ? hit.SceneObject : null;

    private SceneObject? Pick(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (Picker is null || camera is null) return null;
        return Picker(camera.ScreenPointToRay(screenPoint));
    }
}
