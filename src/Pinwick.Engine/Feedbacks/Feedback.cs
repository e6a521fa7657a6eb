using System.Collections;
using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// One effect of a <see cref="FeedbackPlayer"/>'s list. The player initialises, plays, stops and resets it;
/// kinds answer the hooks <see cref="OnInitialise"/>, <see cref="OnPlay"/>, <see cref="OnStop"/>, <see cref="OnReset"/>
/// and, for timed kinds, <see cref="OnUpdate"/> (called by <see cref="StartTimeline"/> with the normalised time).
/// Routines of a feedback run on its host player when it has one, so a feedback keeps animating while its own
/// object is switched off (a feedback that shows that very object, for example).
/// </summary>
public abstract class Feedback : Behaviour
{
    /// <summary>An inactive feedback does nothing on play.</summary>
    public bool Active = true;

    /// <summary>Text shown in messages.</summary>
    public string Label = string.Empty;

    public FeedbackTiming Timing = new();

    /// <summary>Multiplies every authored duration.</summary>
    public float TimeMultiplier = 1f;

    private readonly List<Routine> _routines = new();
    private Routine? _timeline;
    private double _playStartedAt = double.NegativeInfinity;
    private bool _stopped = true;

    /// <summary>The scene object given at initialisation (the player's object by default).</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>The player that initialised this feedback, if any.</summary>
    public FeedbackPlayer? HostPlayer { get; private set; }

    /// <summary>Length of one play in seconds, time multiplier applied; 0 for instant kinds.</summary>
    public virtual float FeedbackDuration
    {
        get => 0f;
        set { }
    }

    /// <summary>Delay plus duration: how long one play keeps the feedback busy.</summary>
    public float TotalDuration => ApplyTimeMultiplier(Timing.InitialDelay) + FeedbackDuration;

    /// <summary>True when the feedback runs forwards, from its direction rule and its player's direction.</summary>
    public bool NormalPlayDirection => Timing.Direction switch
    {
        FeedbackTiming.Directions.AlwaysNormal => true,
        FeedbackTiming.Directions.AlwaysReversed => false,
        FeedbackTiming.Directions.OppositePlayer => !PlayerForwards,
        _ => PlayerForwards,
    };

    /// <summary>The curve position of the last step of an animation: 1 forwards, 0 reversed.</summary>
    public float FinalNormalizedTime => NormalPlayDirection ? 1f : 0f;

    /// <summary>The frame time on this feedback's clock.</summary>
    public float FeedbackDeltaTime => Timing.TimeScale == FeedbackTiming.TimeScales.Unscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;

    /// <summary>Now, on this feedback's clock.</summary>
    public double FeedbackTime => Timing.TimeScale == FeedbackTiming.TimeScales.Unscaled ? GameTime.UnscaledTimeAsDouble : GameTime.TimeAsDouble;

    /// <summary>True from a play until its delay and duration have passed, or until stopped.</summary>
    public bool IsPlaying => !_stopped && (FeedbackTime < _playStartedAt + TotalDuration - 1e-6 || (_timeline is { IsDone: false }));

    public float ApplyTimeMultiplier(float duration) => duration * TimeMultiplier;

    /// <summary>1 under constant intensity, else the given play intensity.</summary>
    public float ResolveIntensity(float intensity) => Timing.ConstantIntensity ? 1f : intensity;

    public void Initialise(SceneObject owner, FeedbackPlayer? player = null)
    {
        Owner = owner;
        HostPlayer = player;
        OnInitialise(owner);
    }

    /// <summary>Plays after the initial delay; an inactive feedback does nothing.</summary>
    public void Play(Vector3 position, float intensity)
    {
        if (!Active) return;
        _stopped = false;
        _playStartedAt = FeedbackTime;
        float delay = ApplyTimeMultiplier(Timing.InitialDelay);
        if (delay > 0f) StartFeedbackRoutine(PlayAfter(delay, position, intensity));
        else OnPlay(position, intensity);
    }

    /// <summary>Ends every routine of this feedback where it is, then calls the stop hook.</summary>
    public void Stop(Vector3 position, float intensity)
    {
        _stopped = true;
        foreach (var routine in _routines) routine.Stop();
        _routines.Clear();
        _timeline = null;
        OnStop(position, intensity);
    }

    /// <summary>Puts what the feedback changed back to its initial state.</summary>
    public void ResetFeedback() => OnReset();

    protected virtual void OnInitialise(SceneObject owner) { }

    protected abstract void OnPlay(Vector3 position, float intensity);

    protected virtual void OnStop(Vector3 position, float intensity) { }

    protected virtual void OnReset() { }

    /// <summary>Applies the animation at normalised time <paramref name="t"/> (timed kinds).</summary>
    protected virtual void OnUpdate(float t) { }

    /// <summary>Called once after the timeline's final step.</summary>
    protected virtual void OnTimelineEnd() { }

    /// <summary>
    /// Starts a routine on the host player, or on this feedback when there is no player or the player's object is
    /// switched off; <see cref="Stop"/> ends it.
    /// </summary>
    protected Routine StartFeedbackRoutine(IEnumerator body)
    {
        _routines.RemoveAll(static r => r.IsDone);
        Behaviour host = HostPlayer is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true } player ? player : this;
        var routine = host.StartRoutine(body);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    /// <summary>Runs <see cref="OnUpdate"/> over <paramref name="duration"/> seconds, replacing a running timeline.</summary>
    protected Routine StartTimeline(float duration)
    {
        if (_timeline is not null) _timeline.Stop();
        _timeline = StartFeedbackRoutine(Timeline(duration));
        return _timeline;
    }

    /// <summary>
    /// The journey runs from 0 to the duration (reversed: back to 0) on the feedback's clock; each frame applies
    /// its normalised time, and the frame in which it reaches the far end applies <see cref="FinalNormalizedTime"/>.
    /// </summary>
    private IEnumerator Timeline(float duration)
    {
        bool forwards = NormalPlayDirection;
        double journey = forwards ? 0.0 : duration;
        while (duration > 0f && (forwards ? journey < duration - 1e-6 : journey > 1e-6))
        {
            OnUpdate(Math.Clamp((float)(journey / duration), 0f, 1f));
            yield return null;
            journey += forwards ? FeedbackDeltaTime : -FeedbackDeltaTime;
        }
        OnUpdate(FinalNormalizedTime);
        OnTimelineEnd();
    }

    /// <summary>Counts the delay on the feedback's own clock, frame by frame, like the timeline.</summary>
    private IEnumerator PlayAfter(float delay, Vector3 position, float intensity)
    {
        for (double waited = 0.0; waited < delay - 1e-6; waited += FeedbackDeltaTime) yield return null;
        OnPlay(position, intensity);
    }

    private bool PlayerForwards => HostPlayer is null || HostPlayer.Direction == FeedbackPlayer.Directions.Forwards;
}
