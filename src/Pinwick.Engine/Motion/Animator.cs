namespace Pinwick.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: keeps the parameter values, moves between states when
/// a transition's conditions hold (triggers are used up by the transition they fire), and writes the current
/// state's pose to the named transforms below its object, blending from the previous pose over the transition.
/// It starts in the controller's default state and updates after the frame callbacks, on game time.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private Transform?[] _bound = [];
    private PoseEntry[] _blendFrom = [];
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Multiplies the rate at which clips play and transitions blend.</summary>
    public float Speed = 1f;

    public bool IgnoreTimeScale;

    /// <summary>Raised with the state's name when the animator enters a state.</summary>
    public event Action<Animator, string>? StateEntered;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _values.Clear();
            if (value is null) return;
            foreach (var p in value.Parameters) _values[p.Name] = p.Kind == AnimatorParameter.Kinds.Trigger ? 0f : p.Default;
        }
    }

    /// <summary>The state playing (the one being blended to during a transition); none before the first update.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds the current state has played, scaled by the speeds.</summary>
    public float StateTime { get; private set; }

    /// <summary>Share of the current clip played (1 for a held pose).</summary>
    public float NormalizedTime => _state is null ? 0f : _state.Clip.Length <= 0f ? 1f : StateTime / _state.Clip.Length;

    public bool IsInTransition => _blendDuration > 0f;

    public void SetTrigger(string name) => Set(name, AnimatorParameter.Kinds.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameter.Kinds.Trigger, 0f);

    public bool GetTrigger(string name) => Get(name, AnimatorParameter.Kinds.Trigger) != 0f;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameter.Kinds.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameter.Kinds.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameter.Kinds.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameter.Kinds.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameter.Kinds.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameter.Kinds.Float);

    /// <summary>Jumps to a state at once, without a blend.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null) Log.Warning($"Animator '{Name}': no state '{stateName}'.");
        else Enter(state, 0f);
    }

    protected internal override void OnLateFrame() => Tick(IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    private void Tick(float deltaTime)
    {
        if (_controller is null) return;
        if (_state is null)
        {
            var start = _controller.DefaultState is { } name ? _controller.FindState(name) : null;
            if (start is null) return;
            Enter(start, 0f);
        }
        float dt = deltaTime * Speed;
        StateTime += dt * _state!.Speed;
        var next = FindTransition();
        if (next is not null)
        {
            ConsumeTriggers(next);
            Enter(_controller.FindState(next.To)!, next.Duration);
        }
        else if (IsInTransition)
        {
            _blendElapsed += dt;
        }
        WritePose();
    }

    // Index loops: a foreach over the read-only list would box its enumerator every frame.
    private AnimatorTransition? FindTransition()
    {
        var transitions = _controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null && (t.CanTransitionToSelf || t.To != _state!.Name) && Passes(t)) return t;
        }
        for (int i = 0; i < transitions.Count; i++)
            if (transitions[i].From == _state!.Name && Passes(transitions[i])) return transitions[i];
        return null;
    }

    private bool Passes(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && NormalizedTime < exit) return false;
        foreach (var c in transition.Conditions)
            if (!_values.TryGetValue(c.Parameter, out float v) || !c.Holds(v)) return false;
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (_controller!.FindParameter(c.Parameter)?.Kind == AnimatorParameter.Kinds.Trigger) _values[c.Parameter] = 0f;
    }

    private void Enter(AnimatorState state, float blend)
    {
        bool canBlend = blend > 0f && _state is not null;
        _state = state;
        StateTime = 0f;
        var channels = state.Clip.Channels;
        _bound = new Transform?[channels.Count];
        _blendFrom = new PoseEntry[channels.Count];
        for (int i = 0; i < channels.Count; i++)
        {
            _bound[i] = Resolve(channels[i].Path);
            if (_bound[i] is { } t) _blendFrom[i] = PoseBlend.Capture(t, channels[i]);
        }
        _blendElapsed = 0f;
        _blendDuration = canBlend ? blend : 0f;
        StateEntered?.Invoke(this, state.Name);
    }

    private void WritePose()
    {
        float w = IsInTransition ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;
        if (w >= 1f) _blendDuration = 0f;
        var clip = _state!.Clip;
        for (int i = 0; i < _bound.Length; i++)
        {
            var target = _bound[i];
            if (!Alive(target)) continue;
            var pose = clip.Sample(i, StateTime);
            PoseBlend.Apply(target!, w >= 1f ? pose : PoseBlend.Between(_blendFrom[i], pose, w));
        }
    }

    /// <summary>The transform at a '/'-separated path of child names below this object ("" for the object itself).</summary>
    private Transform? Resolve(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null)
            {
                Log.Warning($"Animator '{Name}': no transform at '{path}'.");
                return null;
            }
        }
        return t;
    }

    private void Set(string name, AnimatorParameter.Kinds kind, float value)
    {
        if (Check(name, kind)) _values[name] = value;
    }

    private float Get(string name, AnimatorParameter.Kinds kind) => Check(name, kind) ? _values[name] : 0f;

    private bool Check(string name, AnimatorParameter.Kinds kind)
    {
        if (_controller?.FindParameter(name)?.Kind == kind) return true;
        Log.Warning($"Animator '{Name}': no {kind} parameter '{name}'.");
        return false;
    }
}
