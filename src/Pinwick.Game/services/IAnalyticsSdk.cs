namespace Pinwick.Services;

/// <summary>The analytics SDK: dependency check, collection switch, default instance and typed events.</summary>
public interface IAnalyticsSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Touching the default application instance initialises the SDK.</summary>
    object DefaultInstance { get; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
