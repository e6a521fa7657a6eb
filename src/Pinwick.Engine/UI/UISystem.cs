using System.Numerics;
using Pinwick.Engine.Input;

namespace Pinwick.Engine.UI;

/// <summary>
/// The interface: the root canvases, their layout, pointer hit testing and the routing of touches to controls.
/// Layout runs at the start of each frame (before input is routed) and again at its end (before drawing), when dirty
/// meshes are rebuilt too. Rectangle setters lay their subtree out at once, so a frame pass walks the tree only when
/// something they do not cover may have changed: an interface object created, moved in the hierarchy, shown, hidden
/// or destroyed, a root canvas resized or added, or an enabled grid (whose settings are plain fields) present. Front to back: higher canvas sort order first (the later enabled canvas on a tie), then
/// within a canvas later siblings before earlier ones and children before their parent.
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<Finger, IPointerReceiver> _presses = new();
    private readonly HashSet<IPointerReceiver> _hovered = new();
    private readonly HashSet<IPointerReceiver> _hoveredNow = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<MeshGraphic> _meshes = new();
    private readonly HashSet<GridLayout> _grids = new();
    private bool _hierarchyChanged = true;
    private readonly Comparison<Canvas> _backToFront;

    public UISystem() => _backToFront = (a, b) => a.SortOrder != b.SortOrder
        ? a.SortOrder.CompareTo(b.SortOrder)
        : _canvases.IndexOf(a).CompareTo(_canvases.IndexOf(b));

    /// <summary>Root canvases back to front, as they are drawn (one shared list, refilled on every read).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _sorted.Clear();
            _sorted.AddRange(_canvases);
            _sorted.Sort(_backToFront);
            return _sorted;
        }
    }

    public Button? Selected { get; private set; }

    /// <summary>The graphics to draw this frame, back to front: active and enabled, canvases by sort order.</summary>
    public List<Graphic> GraphicsBackToFront()
    {
        var list = new List<Graphic>();
        GraphicsBackToFront(list);
        return list;
    }

    /// <summary>The same, into a list the caller keeps (cleared first), so drawing every frame does not allocate.</summary>
    public void GraphicsBackToFront(List<Graphic> into)
    {
        into.Clear();
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++) CollectVisible(canvases[i].SceneObject, into);
    }

    public override void Input() => LayoutIfChanged();

    public override void LateFrame()
    {
        LayoutIfChanged();
        for (int i = 0; i < _meshes.Count; i++) _meshes[i].RebuildIfNeeded();
    }

    /// <summary>Runs the grid layouts and writes every interface object's position.</summary>
    public void Layout()
    {
        _hierarchyChanged = false;
        _meshes.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            RunGrids(canvas.SceneObject);
            canvas.RectTransform.ApplyActive();
            canvas.LaidOutSize = canvas.Size;
        }
    }

    /// <summary>Notes that an interface object was created, moved in the hierarchy, shown, hidden or destroyed.</summary>
    internal static void HierarchyChanged()
    {
        if (World.FindSystem<UISystem>() is { } ui) ui._hierarchyChanged = true;
    }

    /// <summary>The front-most graphic that takes pointer hits at the screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].SceneObject, screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The control that owns the front-most hit graphic (itself or the nearest one above it), interactable or not.</summary>
    public IPointerReceiver? PickReceiver(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is IPointerReceiver receiver and Behaviour { IsActiveAndEnabled: true }) return receiver;
        return null;
    }

    public void Select(Button? button)
    {
        var previous = Selected;
        Selected = button;
        previous?.RefreshSelection();
        button?.RefreshSelection();
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _hierarchyChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _hierarchyChanged = true;
    }

    internal void GridEnabled(GridLayout grid, bool enabled)
    {
        if (enabled) _grids.Add(grid);
        else _grids.Remove(grid);
    }

    /// <summary>Gives a new touch to the control under it; false when no interactable control takes it.</summary>
    internal bool PointerDown(Finger finger)
    {
        var receiver = PickReceiver(finger.ScreenPosition);
        if (receiver is null || !receiver.IsInteractable) return false;
        _presses[finger] = receiver;
        Deliver(receiver, Touch.Down, new PointerEvent(finger, finger.ScreenPosition, true));
        return true;
    }

    internal void PointerDrag(Finger finger)
    {
        if (_presses.TryGetValue(finger, out var receiver) && Reachable(receiver))
            Deliver(receiver, Touch.Drag, Event(finger, receiver));
    }

    internal void PointerUp(Finger finger)
    {
        if (!_presses.Remove(finger, out var receiver) || !Reachable(receiver)) return;
        Deliver(receiver, Touch.Up, Event(finger, receiver));
    }

    /// <summary>Tells controls which of them have a finger over them this frame.</summary>
    internal void UpdateHover(IReadOnlyList<Finger> fingers)
    {
        _hoveredNow.Clear();
        foreach (var finger in fingers)
            if (!finger.WentUp && PickReceiver(finger.ScreenPosition) is { } receiver) _hoveredNow.Add(receiver);
        foreach (var receiver in _hovered)
            if (!_hoveredNow.Contains(receiver) && Reachable(receiver)) Deliver(receiver, Touch.Exit, default);
        foreach (var receiver in _hoveredNow)
            if (!_hovered.Contains(receiver)) Deliver(receiver, Touch.Enter, default);
        _hovered.Clear();
        _hovered.UnionWith(_hoveredNow);
    }

    private enum Touch { Down, Drag, Up, Enter, Exit }

    /// <summary>Hands a touch to a control; a control (or its listeners) that throws is reported and the frame's other touches go on.</summary>
    private static void Deliver(IPointerReceiver receiver, Touch touch, PointerEvent e)
    {
        try
        {
            switch (touch)
            {
                case Touch.Down: receiver.PointerDown(e); break;
                case Touch.Drag: receiver.PointerDrag(e); break;
                case Touch.Up: receiver.PointerUp(e); break;
                case Touch.Enter: receiver.PointerEnter(); break;
                default: receiver.PointerExit(); break;
            }
        }
        catch (Exception ex)
        {
            World.Current.ReportException(receiver is Behaviour b ? b.SceneObject.Name : nameof(UISystem), ex);
        }
    }

    private PointerEvent Event(Finger finger, IPointerReceiver receiver) =>
        new(finger, finger.ScreenPosition, ReferenceEquals(PickReceiver(finger.ScreenPosition), receiver));

    // A control that was hidden, disabled or destroyed while touched hears nothing more of that touch.
    private static bool Reachable(IPointerReceiver receiver) => receiver is not Behaviour b || b.IsActiveAndEnabled;

    // Without a change the setters missed, a pass would write nothing: only the canvases are put back on the screen.
    private void LayoutIfChanged()
    {
        if (_hierarchyChanged || _grids.Count > 0 || AnyCanvasResized())
        {
            Layout();
            return;
        }
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsRoot) _canvases[i].Place();
    }

    private bool AnyCanvasResized()
    {
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].LaidOutSize != _canvases[i].Size) return true;
        return false;
    }

    // Grids first, parents before children, so every rectangle is final when positions are written.
    private void RunGrids(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<GridLayout>() is { Enabled: true } grid) grid.LayoutChildren();
        if (obj.GetComponent<MeshGraphic>() is { } mesh) _meshes.Add(mesh);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) RunGrids(t.GetChild(i).SceneObject);
    }

    private static void CollectVisible(SceneObject obj, List<Graphic> list)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic) list.Add(graphic);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectVisible(t.GetChild(i).SceneObject, list);
    }

    private static Graphic? HitIn(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i].SceneObject, point);
            if (hit is not null) return hit;
        }
        var graphic = obj.GetComponent<Graphic>();
        return graphic is not null && graphic.IsHitBy(point) ? graphic : null;
    }
}
