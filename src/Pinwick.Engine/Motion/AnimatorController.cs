namespace Pinwick.Engine;

/// <summary>
/// The authored graph an <see cref="Animator"/> runs: parameters, states (the first added is the default)
/// and transitions. One controller may serve many animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public string? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameter.Kinds kind, float defaultValue = 0f)
    {
        if (FindParameter(name) is not null) throw new ArgumentException($"Parameter '{name}' exists already.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (FindState(name) is not null) throw new ArgumentException($"State '{name}' exists already.", nameof(name));
        _states.Add(new AnimatorState(name, clip, speed));
        DefaultState ??= name;
        return this;
    }

    /// <summary>Adds a transition; its states and the parameters of its conditions must exist.</summary>
    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (transition.From is { } from && FindState(from) is null) throw new ArgumentException($"Unknown state '{from}'.", nameof(transition));
        if (FindState(transition.To) is null) throw new ArgumentException($"Unknown state '{transition.To}'.", nameof(transition));
        foreach (var c in transition.Conditions)
            if (FindParameter(c.Parameter) is null) throw new ArgumentException($"Unknown parameter '{c.Parameter}'.", nameof(transition));
        _transitions.Add(transition);
        return this;
    }

    // Loops, not List.Find: parameters are looked up on every set and get, and a capturing predicate allocates.
    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in _parameters)
            if (p.Name == name) return p;
        return null;
    }
}
