/*
 * Turns level progress calls into events that all pass through Send, which appends them to the
 * shared event log under one service name.
 */
namespace Pinwick.Services;

/// <summary>The publisher-analytics stand-in: every event goes to the event log with its level number.</summary>
public sealed class LocalPublisherAnalytics(EventLog log) : IPublisherAnalytics
{
    public const string ServiceName = "publisher";
    public const string LevelStartedEvent = "level_started";
    public const string LevelCompletedEvent = "level_completed";
    public const string LevelFailedEvent = "level_failed";

    public void LevelStarted(int level) => Send(LevelStartedEvent, level);

    public void LevelCompleted(int level) => Send(LevelCompletedEvent, level);

    public void LevelFailed(int level) => Send(LevelFailedEvent, level);

    public void CustomEvent(string name, int level) => Send(name, level);

    /// <summary>
    /// The int widens to double because AnalyticsParameter holds only strings and doubles; level 3
    /// is written as the number 3.
    /// </summary>
    private void Send(string name, int level) => log.Append(ServiceName, name, [new AnalyticsParameter("level", level)]);
}
