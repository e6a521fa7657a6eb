namespace Pinwick.Engine.UI;

/// <summary>
/// An interface control that takes touches (buttons, sliders). The receiver of a touch is the first one found from
/// the front-most hit graphic up through its parents; a touch pressed on an interactable receiver belongs to it until
/// the finger lifts and is not handed to gestures.
/// </summary>
public interface IPointerReceiver
{
    /// <summary>Whether the control reacts now (its own switch and the canvas groups above it).</summary>
    bool IsInteractable { get; }

    void PointerDown(PointerEvent e);

    /// <summary>Every frame while the pressing finger is held, after it went down.</summary>
    void PointerDrag(PointerEvent e);

    /// <summary>The pressing finger lifted; <see cref="PointerEvent.IsOver"/> tells whether it lifted over this control.</summary>
    void PointerUp(PointerEvent e);

    /// <summary>A finger came over the control.</summary>
    void PointerEnter();

    /// <summary>The last finger over the control left it or lifted.</summary>
    void PointerExit();
}
