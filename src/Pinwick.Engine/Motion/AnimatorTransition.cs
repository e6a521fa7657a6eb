namespace Pinwick.Engine;

/// <summary>
/// A move from state <see cref="From"/> (none: from any state) to <see cref="To"/> when every condition holds
/// and, with an <see cref="ExitTime"/>, once that share of the state's clip has played. The new pose blends in
/// over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions, float Duration = 0.25f)
{
    /// <summary>Share (0..1 and beyond for loops) of the source clip that must have played; none to leave at any time.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Lets a transition from any state restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; init; }
}
