namespace Pinwick.Engine.UI;

/// <summary>The tint of a control in each of its states and the time it takes to fade between them.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeDuration)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        0.1f);

    public readonly Color For(Button.SelectionState state) => state switch
    {
        Button.SelectionState.Highlighted => Highlighted,
        Button.SelectionState.Pressed => Pressed,
        Button.SelectionState.Selected => Selected,
        Button.SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
