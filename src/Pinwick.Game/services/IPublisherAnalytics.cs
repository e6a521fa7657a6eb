namespace Pinwick.Services;

/// <summary>The publisher's analytics SDK: level events and custom events, each with the 1-based level number.</summary>
public interface IPublisherAnalytics
{
    void LevelStarted(int level);

    void LevelCompleted(int level);

    void LevelFailed(int level);

    void CustomEvent(string name, int level);
}
