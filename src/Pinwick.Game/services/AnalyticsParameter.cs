namespace Pinwick.Services;

/// <summary>One typed parameter of an analytics event: a string or a double.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string key, string value)
    {
        Key = key;
        Value = value;
    }

    public AnalyticsParameter(string key, double value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A <see cref="string"/> or a <see cref="double"/>.</summary>
    public object Value { get; }
}
