namespace Pinwick.Services;

/// <summary>One reported event: which service took it, its name, and its parameters in order.</summary>
public sealed record EventRecord(double Time, string Service, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public object? Get(string key)
    {
        foreach (var p in Parameters)
            if (p.Key == key) return p.Value;
        return null;
    }
}
