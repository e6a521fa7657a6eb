namespace Pinwick.Services;

/// <summary>The analytics stand-in: events go to the event log while collection is enabled.</summary>
public sealed class LocalAnalyticsSdk(EventLog log, DependencyStatus dependencyStatus = DependencyStatus.Available) : IAnalyticsSdk
{
    public const string ServiceName = "analytics";

    private object? _instance;

    public bool IsCollectionEnabled { get; private set; } = true;

    public bool IsInitialized => _instance is not null;

    /// <summary>Completes at once with the configured status.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(dependencyStatus);

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public object DefaultInstance => _instance ??= new object();

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (IsCollectionEnabled) log.Append(ServiceName, name, parameters);
    }
}
