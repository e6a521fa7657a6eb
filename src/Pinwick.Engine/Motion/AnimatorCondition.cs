namespace Pinwick.Engine;

/// <summary>A test of one animator parameter; a transition fires when all of its conditions hold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorCondition.Modes Mode, float Threshold = 0f)
{
    public enum Modes { If, IfNot, Greater, Less, Equals, NotEqual }

    /// <summary>Holds while the bool is set, or once the trigger has been fired.</summary>
    public static AnimatorCondition IsSet(string parameter) => new(parameter, Modes.If);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, Modes.Equals, value);

    internal bool Holds(float value) => Mode switch
    {
        Modes.If => value != 0f,
        Modes.IfNot => value == 0f,
        Modes.Greater => value > Threshold,
        Modes.Less => value < Threshold,
        Modes.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
