namespace Pinwick.Engine;

/// <summary>
/// The running behaviours that take one per-frame callback, in the order they started running. Types that do not
/// override the callback never enter the list, so a frame costs nothing for the many behaviours that only react to
/// events. A pass walks the list in place: behaviours added meanwhile wait for the next pass (they have not started
/// yet), and stopped ones are only flagged, then dropped once no pass is running.
/// </summary>
internal sealed class RunList(BehaviourCallbacks callback)
{
    private readonly List<Behaviour> _items = new();
    private int _passes;
    private bool _hasStale;

    public void Add(Behaviour b)
    {
        if ((b.Overrides & callback) == 0 || (b.Listed & callback) != 0) return;
        b.Listed |= callback;
        _items.Add(b);
    }

    /// <summary>Notes that a listed behaviour stopped running, to be dropped after the current passes.</summary>
    public void MarkStale() => _hasStale = true;

    public void Run(Action<Behaviour> call)
    {
        int n = _items.Count;
        _passes++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b.IsRunning && b.IsStarted) World.Current.Call(b, call);
            }
        }
        finally
        {
            _passes--;
        }
        Compact();
    }

    public void Clear()
    {
        _items.Clear();
        _passes = 0;
        _hasStale = false;
    }

    private void Compact()
    {
        if (!_hasStale || _passes > 0) return;
        _hasStale = false;
        _items.RemoveAll(b =>
        {
            if (b.IsRunning) return false;
            b.Listed &= ~callback;
            return true;
        });
    }
}
