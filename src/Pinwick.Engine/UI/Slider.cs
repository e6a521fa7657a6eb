using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown left to right by stretching
/// <see cref="FillRect"/> and moving <see cref="HandleRect"/>, and dragged with a finger while interactable.
/// <see cref="onValueChanged"/> is raised only when the value really changes.
/// </summary>
public class Slider : Behaviour, IPointerReceiver
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public bool Interactable = true;
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public Action<float>? onValueChanged;

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    /// <summary>The value, kept within the range (and whole when <see cref="WholeNumbers"/>).</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range; 0 for an empty range.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_min, _max, _value);
        set => Value = MathUtil.Lerp(_min, _max, value);
    }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public void PointerDown(PointerEvent e) => DragTo(e.Position);

    public void PointerDrag(PointerEvent e) => DragTo(e.Position);

    public void PointerUp(PointerEvent e) { }

    public void PointerEnter() { }

    public void PointerExit() { }

    protected internal override void OnEnabled() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        float low = Math.Min(_min, _max), high = Math.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) onValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = n };
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = n };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = n };
        }
    }

    private void DragTo(Vector2 screenPoint)
    {
        if (!IsInteractable) return;
        var area = HandleRect?.Parent ?? FillRect?.Parent ?? RectTransform.Of(SceneObject);
        var r = area.Rect;
        if (r.Width <= 0f) return;
        var local = area.Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        NormalizedValue = (local.X - r.X) / r.Width;
    }
}
