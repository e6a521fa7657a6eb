namespace Pinwick.Engine;

/// <summary>A named input of an animator and its starting value (a trigger is a bool that transitions consume).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameter.Kinds Kind, float Default = 0f)
{
    public enum Kinds { Float, Int, Bool, Trigger }
}
