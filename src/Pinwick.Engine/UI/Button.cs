namespace Pinwick.Engine.UI;

/// <summary>
/// A pressable control. A press on the button raises <see cref="onPress"/>; lifting the finger raises
/// <see cref="onRelease"/> wherever it is, and then <see cref="onClick"/> only when it lifts over the button while the
/// button is interactable. Each state change fades the target graphic's tint to the state's colour and raises
/// <see cref="onStateChanged"/>; derived buttons extend <see cref="OnStateTransition"/>.
/// </summary>
public class Button : Behaviour, IPointerReceiver
{
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _pressing;
    private bool _pressInside;
    private int _hoverCount;

    public ColorBlock Colors = ColorBlock.Default;

    public Action? onClick;
    public Action? onPress;
    public Action? onRelease;
    public Action<SelectionState>? onStateChanged;

    public SelectionState State { get; private set; }

    /// <summary>The graphic tinted by the states; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState(false);
        }
    }

    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsSelected => World.FindSystem<UISystem>()?.Selected == this;

    /// <summary>Makes this the selected control (the previous one is deselected).</summary>
    public void Select() => World.GetSystem<UISystem>().Select(this);

    public void PointerDown(PointerEvent e)
    {
        _pressing = true;
        _pressInside = true;
        RefreshState(false);
        onPress?.Invoke();
    }

    public void PointerDrag(PointerEvent e)
    {
        _pressInside = e.IsOver;
        RefreshState(false);
    }

    public void PointerUp(PointerEvent e)
    {
        bool click = e.IsOver && IsInteractable;
        _pressing = false;
        _pressInside = false;
        RefreshState(false);
        onRelease?.Invoke();
        if (click) onClick?.Invoke();
    }

    public void PointerEnter()
    {
        _hoverCount++;
        RefreshState(false);
    }

    public void PointerExit()
    {
        _hoverCount = Math.Max(0, _hoverCount - 1);
        RefreshState(false);
    }

    /// <summary>Applies the colour of <paramref name="state"/>, at once when <paramref name="instant"/>.</summary>
    protected virtual void OnStateTransition(SelectionState state, bool instant) =>
        TargetGraphic?.CrossFadeTint(Colors.For(state), instant ? 0f : Colors.FadeDuration, true);

    protected internal override void OnEnabled() => RefreshState(true, force: true);

    protected internal override void OnDisabled()
    {
        _pressing = _pressInside = false;
        _hoverCount = 0;
        State = SelectionState.Normal;
        OnStateTransition(State, true);
    }

    // Canvas groups change without telling their controls: catch up once a frame.
    protected internal override void OnLateFrame() => RefreshState(false);

    internal void RefreshSelection() => RefreshState(false);

    private void RefreshState(bool instant, bool force = false)
    {
        var state = Evaluate();
        if (state == State && !force) return;
        State = state;
        OnStateTransition(state, instant);
        onStateChanged?.Invoke(state);
    }

    private SelectionState Evaluate()
    {
        if (!IsInteractable) return SelectionState.Disabled;
        if (_pressing && _pressInside) return SelectionState.Pressed;
        if (IsSelected) return SelectionState.Selected;
        // while pressed the pressing finger decides; hovering highlights only a button that is not pressed
        return _hoverCount > 0 && !_pressing ? SelectionState.Highlighted : SelectionState.Normal;
    }
}
