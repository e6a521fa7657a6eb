using System.Buffers;
using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Plays an authored list of feedbacks together. An empty list is filled, at initialisation, with the feedbacks
/// on the player's own object in component order. Playing initialises the player first when nobody did.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    public enum Directions { Forwards, Backwards }

    public List<Feedback> Feedbacks = new();

    /// <summary>Plays the list each time the player is enabled.</summary>
    public bool AutoPlayOnEnable;

    /// <summary>Backwards plays the list from last to first and reverses feedbacks that follow the player.</summary>
    public Directions Direction = Directions.Forwards;

    private bool _wasPlaying;

    public bool IsInitialised { get; private set; }

    /// <summary>Raised when a play starts.</summary>
    public event Action? Played;

    /// <summary>Raised once the feedbacks of a play have all finished (not after a stop).</summary>
    public event Action? Completed;

    public bool IsPlaying
    {
        get
        {
            foreach (var f in Feedbacks)
                if (f && f.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Longest delay plus duration over the active feedbacks.</summary>
    public float TotalDuration
    {
        get
        {
            float total = 0f;
            foreach (var f in Feedbacks)
                if (f && f.Active) total = MathF.Max(total, f.TotalDuration);
            return total;
        }
    }

    public void Initialise() => Initialise(SceneObject);

    public void Initialise(SceneObject owner)
    {
        CollectOwnFeedbacks();
        IsInitialised = true;
        foreach (var f in Feedbacks)
            if (f) f.Initialise(owner, this);
    }

    /// <summary>Plays at the player's position with intensity 1.</summary>
    public void PlayFeedbacks() => PlayFeedbacks(Transform.Position, 1f);

    public void PlayFeedbacks(Vector3 position, float intensity = 1f)
    {
        if (!IsInitialised) Initialise();
        Played?.Invoke();
        PlayInOrder(position, intensity);
        _wasPlaying = IsPlaying;
        if (!_wasPlaying) Completed?.Invoke();
    }

    public void StopFeedbacks()
    {
        _wasPlaying = false;
        var position = Transform.Position;
        foreach (var f in Feedbacks)
            if (f) f.Stop(position, 1f);
    }

    public void ResetFeedbacks()
    {
        foreach (var f in Feedbacks)
            if (f) f.ResetFeedback();
    }

    /// <summary>Fills an empty list at creation, so code can reach the feedbacks before the first play.</summary>
    protected internal override void OnCreated() => CollectOwnFeedbacks();

    protected internal override void OnEnabled()
    {
        if (AutoPlayOnEnable) PlayFeedbacks();
    }

    protected internal override void OnLateFrame()
    {
        if (!_wasPlaying || IsPlaying) return;
        _wasPlaying = false;
        Completed?.Invoke();
    }

    private void CollectOwnFeedbacks()
    {
        if (Feedbacks.Count == 0) Feedbacks.AddRange(SceneObject.GetComponents<Feedback>());
    }

    /// <summary>
    /// Plays the live feedbacks as the list stood when the play began (a feedback may change the list), on a rented
    /// copy so frequent plays do not allocate.
    /// </summary>
    private void PlayInOrder(Vector3 position, float intensity)
    {
        var live = ArrayPool<Feedback>.Shared.Rent(Math.Max(1, Feedbacks.Count));
        int n = 0;
        foreach (var f in Feedbacks)
            if (f) live[n++] = f;
        if (Direction == Directions.Backwards) Array.Reverse(live, 0, n);
        try
        {
            for (int i = 0; i < n; i++) live[i].Play(position, intensity);
        }
        finally
        {
            ArrayPool<Feedback>.Shared.Return(live, clearArray: true);
        }
    }
}
