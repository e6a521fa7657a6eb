using System.Reflection;

namespace Pinwick.Engine;

/// <summary>Delayed calls of a behaviour's method by name; they die with the behaviour.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry(Behaviour target, MethodInfo method, double due, float repeat)
    {
        public readonly Behaviour Target = target;
        public readonly MethodInfo Method = method;
        public double Due = due;
        public readonly float Repeat = repeat;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();

    public void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        var method = FindMethod(target.GetType(), methodName);
        if (method is null)
        {
            Log.Warning($"Invoke: '{target.GetType().Name}' has no parameterless method '{methodName}'.");
            return;
        }
        _entries.Add(new Entry(target, method, GameTime.TimeAsDouble + Math.Max(0f, delay), repeat));
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Target, target) && (methodName is null || e.Method.Name == methodName)) e.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string methodName) =>
        _entries.Exists(e => !e.Cancelled && ReferenceEquals(e.Target, target) && e.Method.Name == methodName);

    public void Run(double time)
    {
        if (_entries.Count == 0) return;
        // Calls scheduled by the callbacks join the list but wait for the next frame; cancelled ones are only
        // marked until the end, so the list never shifts under this loop.
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Target.IsDestroyed || time + 1e-6 < e.Due) continue;
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else e.Cancelled = true;
            try
            {
                e.Method.Invoke(e.Target, null);
            }
            catch (TargetInvocationException ex)
            {
                World.Current.ReportException(e.Target.SceneObject.Name, ex.InnerException ?? ex);
            }
        }
        _entries.RemoveAll(static e => e.Cancelled || e.Target.IsDestroyed);
    }

    public void Clear() => _entries.Clear();

    /// <summary>The parameterless method of that name on the type or its bases, private ones included.</summary>
    private static MethodInfo? FindMethod(Type type, string methodName)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(methodName, Declared, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }
}
