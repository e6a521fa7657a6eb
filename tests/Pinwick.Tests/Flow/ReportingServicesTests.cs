using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class ReportingServicesTests
{
    [Fact]
    public void EventsAreAppendedAsJsonLinesToTheDataFolder()
    {
        using var folder = new TempFolder();
        _ = new HeadlessHost();
        GameServices.Install(new ServiceSetup { DataFolder = folder.Path });
        GameServices.Publisher.LevelStarted(1);
        GameServices.Attribution.TrackEvent(new AttributionEvent("abc123"));
        GameServices.Analytics.LogEvent("ad_impression", new AnalyticsParameter("value", 0.5), new AnalyticsParameter("currency", "USD"));

        var lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        Assert.Equal("""{"time":0,"service":"publisher","event":"level_started","params":{"level":1}}""", lines[0]);
        Assert.Contains("\"service\":\"attribution\",\"event\":\"track\",\"params\":{\"token\":\"abc123\"}", lines[1]);
        Assert.Contains("\"params\":{\"value\":0.5,\"currency\":\"USD\"}", lines[2]);
    }

    [Fact]
    public void AnUnwritableLogKeepsEventsInMemoryAndLogsOnce()
    {
        using var folder = new TempFolder();
        _ = new HeadlessHost();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var log = new EventLog(Path.Combine(blocker, "analytics.jsonl"));
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            log.Append("publisher", "a", []);
            log.Append("publisher", "b", []);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Equal(2, log.Records.Count);
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("""{"Parameters":"{\"m_Speed\":30}"}""", """{"m_Speed":30}""")]
    [InlineData("""{"Parameters":{"m_Speed":30}}""", """{"m_Speed":30}""")]
    [InlineData("""{"Other":1}""", "fallback")]
    [InlineData("""not json""", "fallback")]
    [InlineData("""[1]""", "fallback")]
    public void TheRemoteCacheAnswersByKeyWithADefault(string cache, string expected)
    {
        using var folder = new TempFolder();
        _ = new HeadlessHost();
        File.WriteAllText(folder.File("remote-config.json"), cache);
        GameServices.Install(new ServiceSetup { DataFolder = folder.Path });
        Assert.Equal(expected, GameServices.RemoteConfig.GetString("Parameters", "fallback"));
    }

    [Fact]
    public void AGivenCacheFileWinsOverTheDataFolder()
    {
        using var folder = new TempFolder();
        _ = new HeadlessHost();
        File.WriteAllText(folder.File("remote-config.json"), """{"Parameters":"folder"}""");
        File.WriteAllText(folder.File("other.json"), """{"Parameters":"given"}""");
        GameServices.Install(new ServiceSetup { DataFolder = folder.Path, RemoteConfigFile = folder.File("other.json") });
        Assert.Equal("given", GameServices.RemoteConfig.GetString("Parameters", ""));
    }
}
