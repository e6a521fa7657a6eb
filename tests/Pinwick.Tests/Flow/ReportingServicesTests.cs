/*
 * Covers the event log shared by the publisher, attribution and analytics services, and the remote
 * configuration read from a cache file. Events go to analytics.jsonl in the data folder, one JSON
 * object per line; those that cannot be written wait in memory for a later append. Each test works
 * in its own temporary folder and creates a HeadlessHost before it uses the services or the log.
 */
using Pinwick.Engine;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class ReportingServicesTests
{
    [Fact]
    public void EventsAreAppendedAsJsonLinesToTheDataFolder()
    {
        using var folder = new TempFolder();
        // The host is wanted for what its constructor sets up, so the object itself is discarded.
        // No frame is run, which is why the expected time below is 0.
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
        // A plain file stands where the log's folder would have to be, so the log can neither
        // create the folder nor open a file in it.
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
        // Two appends failed but one error was logged, so a lasting fault does not flood the log.
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Written events leave memory and are read back from the file; events that could not be written wait and go out, in order, once the file can be written.</summary>
    [Fact]
    public void OnlyEventsNotYetWrittenStayInMemory()
    {
        using var folder = new TempFolder();
        _ = new HeadlessHost();
        var blocker = folder.File("logs");
        File.WriteAllText(blocker, "");
        var log = new EventLog(Path.Combine(blocker, "analytics.jsonl"));
        log.Append("publisher", "a", [new AnalyticsParameter("level", 3)]);
        Assert.Equal(1, log.UnwrittenCount);
        // Removing the file clears the path. The next append writes the waiting event ahead of its
        // own, which gives 1 + 100 = 101 lines with "a" still first.
        File.Delete(blocker);
        for (int i = 0; i < 100; i++) log.Append("analytics", "b", [new AnalyticsParameter("currency", "USD")]);
        Assert.Equal(0, log.UnwrittenCount);
        Assert.Equal(101, File.ReadAllLines(log.FilePath!).Length);
        var records = log.Records;
        // The level was appended as the integer 3 but comes back as a double, because the record
        // is read from JSON. The boxed comparison would fail against an integer 3.
        Assert.Equal(("publisher", "a", (object)3.0), (records[0].Service, records[0].Name, records[0].Get("level")!));
        Assert.Equal("USD", records[100].Get("currency"));
    }

    /// <summary>
    /// A string value is returned unescaped and an object value as its JSON text, so the first two
    /// rows give the same answer. A missing key, text that is not JSON and a root that is not an
    /// object all lead to the default, without an exception.
    /// </summary>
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
        // Both files answer to the same key with different values, so the result tells which of
        // them was read.
        File.WriteAllText(folder.File("remote-config.json"), """{"Parameters":"folder"}""");
        File.WriteAllText(folder.File("other.json"), """{"Parameters":"given"}""");
        GameServices.Install(new ServiceSetup { DataFolder = folder.Path, RemoteConfigFile = folder.File("other.json") });
        Assert.Equal("given", GameServices.RemoteConfig.GetString("Parameters", ""));
    }
}
