using System.Numerics;

namespace Pinwick.Engine;

/// <summary>
/// Turns the contacts seen in each step into enter, stay and exit callbacks. A pair not seen again ends with an
/// exit, unless both bodies are asleep: the simulation does not re-test sleeping pairs, so a resting solid contact
/// stays, and a trigger pair is checked for overlap here. A pair found by the trigger scan stays while neither side moves.
/// </summary>
internal sealed class ContactTracker(Func<Collider, Collider, bool> overlaps)
{
    private readonly Dictionary<ulong, ContactPair> _pairs = new();
    private readonly List<ContactPair> _buffer = new();
    private readonly Stack<ContactPair> _pool = new();
    private int _step = 1;

    public int Count => _pairs.Count;

    /// <param name="scanned">Found by the trigger scan rather than by the simulation: the pair then stays while neither side moves.</param>
    public void TouchTrigger(Collider a, Collider b, bool scanned = false)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        Touch(a, b, true).Scanned = scanned;
    }

    public void TouchSolid(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        var pair = Touch(a, b, false);
        pair.Point = point;
        pair.Normal = normal;
        pair.RelativeVelocity = relativeVelocity;
    }

    /// <summary>
    /// Raises the callbacks for this step, in the order of the pairs' collider ids, and forgets the pairs that ended.
    /// The simulation finds contacts in an order of its own that varies from run to run.
    /// </summary>
    public void Dispatch()
    {
        _buffer.Clear();
        foreach (var pair in _pairs.Values) _buffer.Add(pair);
        if (_buffer.Count > 1) _buffer.Sort(ByKey);
        foreach (var pair in _buffer) Dispatch(pair);
        _buffer.Clear();
        _step++;
    }

    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        ulong key = ContactPair.KeyOf(a, b);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.A = a;
            pair.B = b;
            pair.Entered = false;
            _pairs.Add(key, pair);
        }
        pair.IsTrigger = trigger;
        pair.Scanned = false;
        pair.SeenStep = _step;
        return pair;
    }

    private void Dispatch(ContactPair pair)
    {
        bool alive = pair.A.IsRegistered && pair.B.IsRegistered;
        if (pair.SeenStep != _step && alive && (Unmoved(pair) || Asleep(pair.A) && Asleep(pair.B) && (!pair.IsTrigger || overlaps(pair.A, pair.B))))
            pair.SeenStep = _step;
        if (pair.SeenStep != _step || !alive)
        {
            if (pair.Entered) Raise(pair, ContactPhase.Exit);
            _pairs.Remove(pair.Key);
            pair.A = pair.B = null!;
            _pool.Push(pair);
            return;
        }
        Raise(pair, pair.Entered ? ContactPhase.Stay : ContactPhase.Enter);
        pair.Entered = true;
    }

    private static bool Unmoved(ContactPair pair) => pair.Scanned && !pair.A.Moved && !pair.B.Moved;

    private static bool Asleep(Collider collider) => collider.Host is { } host && !host.IsActive;

    private static void Raise(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            ContactDelivery.Trigger(pair.A, pair.B, phase);
            ContactDelivery.Trigger(pair.B, pair.A, phase);
            return;
        }
        ContactDelivery.Solid(pair.A, new Collision(pair.B, pair.Point, -pair.Normal, pair.RelativeVelocity), phase);
        ContactDelivery.Solid(pair.B, new Collision(pair.A, pair.Point, pair.Normal, -pair.RelativeVelocity), phase);
    }
}
