using System.Collections;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Idle;
using Pinwick.Managers;

namespace Pinwick.Controllers;

/// <summary>
/// The player's runner: follows the level's path, is steered sideways by dragging, and owns the ticket stack.
/// Index 0 of the stack follows the runner's base follow point; each later ticket follows the one before it.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public Action? m_OnActivePlayer;
    public Action? m_OnDeactivePlayer;
    public Action? m_OnIncreaseTicket;
    public Action? m_OnDecreaseTicket;
    public Transform? m_Mesh;
    public Animator? m_Animator;
    public WorldLabel? m_TotalTicketText;
    public Transform? m_BaseTicketFollowPos;
    public Transform? m_CameraTarget;
    public Transform? m_TicketsPlaceholder;
    public Prefab? m_RefTicket;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ActiveFeedbacks;
    public FeedbackPlayer? m_DeactiveFeedbacks;
    public FeedbackPlayer? m_IncreaseTicketFeedbacks;
    public FeedbackPlayer? m_DecreaseTicketFeedbacks;
    public FeedbackPlayer? m_RemoveTicketFeedbacks;
    public bool m_isActive;
    public bool m_AllowMove;
    public bool m_inMiniGame;
    public bool m_isFinish;
    public int m_TotalInDoorTicketsCount;
    public List<Ticket> m_Tickets = new();
    public SplineFollower? m_SplineController;
    public SplineFollower? m_CameraTargetSplineController;
    private const float HosePause = 0.025f;
    private readonly List<HoseWave> m_HoseWaves = new();
    private Routine? m_HoseRoutine;

    private static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    public float m_Speed { get => Remote.m_Speed; set => Remote.m_Speed = value; }
    public float m_InDoorSpeed { get => Remote.m_InDoorSpeed; set => Remote.m_InDoorSpeed = value; }
    public float m_SwipeMotionSensitivity { get => Remote.m_SwipeMotionSensitivity; set => Remote.m_SwipeMotionSensitivity = value; }
    public float m_PlatformBoundary { get => Remote.m_PlatformBoundary; set => Remote.m_PlatformBoundary = value; }

    // --- ticket-stack queries ---------------------------------------------------

    public int GetTickesTotalCount() => m_Tickets.Count;

    public Ticket? GetTicket(int _index) => _index > m_Tickets.Count - 1 ? null : m_Tickets[_index];

    public Ticket? GetLastTicket() => m_Tickets.Count == 0 ? null : m_Tickets[^1];

    public int GetTicketIndex(Ticket _ticket) => m_Tickets.FindIndex(t => ReferenceEquals(t, _ticket));

    public List<Ticket> GetNextTickets(Ticket _ticket)
    {
        int index = GetTicketIndex(_ticket);
        return index < 0 ? new List<Ticket>() : m_Tickets.GetRange(index, m_Tickets.Count - index);
    }

    public bool IsLastTicket(Ticket? _ticket) => m_Tickets.Count == 0 ? _ticket is null : ReferenceEquals(GetLastTicket(), _ticket);

    public Transform GetCurrentFollowPosTransform()
    {
        var tail = GetLastTicket();
        return tail is not null && Alive(tail.m_NextTicketFollowPos) ? tail.m_NextTicketFollowPos! : m_BaseTicketFollowPos!;
    }

    // --- ticket-stack changes ---------------------------------------------------

    public void IncreaseTicket()
    {
        if (m_isFinish || m_RefTicket is null) return;
        // made in place: built at the placeholder, every ticket of a burst would enter the broad phase at one
        // point and meet every other
        var follow = GetCurrentFollowPosTransform();
        var rotation = m_TicketsPlaceholder?.Rotation ?? Quaternion.Identity;
        var obj = m_RefTicket.Instantiate(follow.Position, rotation, m_TicketsPlaceholder);
        var ticket = obj.GetComponent<Ticket>()!;
        ticket.Active();
        ticket.m_FollowPos = follow;
        m_Tickets.Add(ticket);
        UpdateLabel();
        StartHoseEffect();
        m_IncreaseTicketFeedbacks.Play();
        m_OnIncreaseTicket?.Invoke();
    }

    public void MultipleIncreaseTicket(int _count)
    {
        var runner = LevelManager.Instance?.m_PlayerController;
        if (!Alive(runner)) return;
        for (int i = 0; i < _count; i++) runner!.IncreaseTicket();
    }

    public void DecreaseTicket(Ticket? _ticket)
    {
        if (_ticket is null) return;
        foreach (var ticket in GetNextTickets(_ticket))
        {
            ticket.Deactive();
            StartRoutine(ticket.IE_ConvertLoot());
            m_Tickets.Remove(ticket);
            Throw(ticket);
        }
        UpdateLabel();
        m_DecreaseTicketFeedbacks.Play();
        m_OnDecreaseTicket?.Invoke();
    }

    /// <summary>Takes one ticket out of the stack; the ticket behind it takes over its follow point, so the chain stays whole.</summary>
    public void RemoveTicket(Ticket _ticket)
    {
        int index = GetTicketIndex(_ticket);
        _ticket.Deactive();
        m_Tickets.Remove(_ticket);
        if (index >= 0 && index < m_Tickets.Count) m_Tickets[index].m_FollowPos = FollowPointOf(index);
        World.Destroy(_ticket.SceneObject);
        UpdateLabel();
        m_RemoveTicketFeedbacks.Play();
        m_OnDecreaseTicket?.Invoke();
    }

    /// <summary>Puts every ticket, the tail too, on its predecessor's follow point (the first on the runner's).</summary>
    public void ResetTicketsFollowers()
    {
        for (int i = 0; i < m_Tickets.Count; i++)
        {
            var follow = FollowPointOf(i);
            if (!Alive(follow)) continue;
            m_Tickets[i].Transform.Position = follow!.Position;
            m_Tickets[i].m_FollowPos = follow;
        }
    }

    /// <summary>Where the ticket at <paramref name="index"/> belongs in the chain.</summary>
    private Transform? FollowPointOf(int index) => index == 0 ? m_BaseTicketFollowPos : m_Tickets[index - 1].m_NextTicketFollowPos;

    /// <summary>A dropped ticket flies off forwards, tumbling, with a little random spread.</summary>
    private static void Throw(Ticket ticket)
    {
        float r = GameRandom.Range(-0.5f, 0.5f);
        int k = GameRandom.Range(3, 5);
        var body = ticket.m_Rigidbody;
        if (!Alive(body)) return;
        body!.AddForce(new Vector3(3f * r, 3f * k, 30f), ForceMode.Impulse);
        body.AddTorque(new Vector3(0.5f * r, 0.5f * k, 5f), ForceMode.Impulse);
    }

    private void UpdateLabel()
    {
        if (Alive(m_TotalTicketText)) m_TotalTicketText!.Text = m_Tickets.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sends a ripple from the tail to the head of the stack, one ticket's pulse every <see cref="HosePause"/>. All
    /// ripples run in one routine; a ripple started in the same frame as another passes every ticket after it and
    /// replaces it, so adding many tickets at once costs one ripple, not one walk of the stack per ticket.
    /// </summary>
    private void StartHoseEffect()
    {
        long frame = GameTime.FrameCount;
        bool running = m_HoseRoutine is { IsDone: false };
        if (!running) m_HoseWaves.Clear();
        m_HoseWaves.RemoveAll(w => w.Frame == frame);
        m_HoseWaves.Add(new HoseWave(m_Tickets.Count - 1, frame));
        if (!running)
        {
            m_HoseRoutine = StartRoutine(IE_StartHoseEffect());
            return;
        }
        var wave = m_HoseWaves[^1];
        if (AdvanceHoseWave(ref wave, GameTime.TimeAsDouble)) m_HoseWaves[^1] = wave;
        else m_HoseWaves.RemoveAt(m_HoseWaves.Count - 1);
    }

    public IEnumerator IE_StartHoseEffect()
    {
        while (m_HoseWaves.Count > 0)
        {
            double now = GameTime.TimeAsDouble;
            for (int i = m_HoseWaves.Count - 1; i >= 0; i--)
            {
                var wave = m_HoseWaves[i];
                if (AdvanceHoseWave(ref wave, now)) m_HoseWaves[i] = wave;
                else m_HoseWaves.RemoveAt(i);
            }
            yield return null;
        }
    }

    /// <summary>Pulses the ripple's next ticket once its pause is over (skipping places emptied meanwhile); false once it has passed the head.</summary>
    private bool AdvanceHoseWave(ref HoseWave wave, double now)
    {
        if (now + 1e-6 < wave.Next) return true;
        while (wave.Index >= 0)
        {
            var ticket = GetTicket(wave.Index--);
            if (ticket is null) continue;
            ticket.m_HoseEffectFeedbacks.Play();
            wave.Next = now + HosePause;
            return true;
        }
        return false;
    }

    /// <summary>One ripple of the hose effect: the stack index it reaches next, when, and the frame it started in.</summary>
    private record struct HoseWave(int Index, long Frame)
    {
        public double Next = double.NegativeInfinity;
    }
}
