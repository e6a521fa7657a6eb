namespace Pinwick.Services;

/// <summary>The attribution stand-in: each tracked event goes to the event log with its token.</summary>
public sealed class LocalAttributionSdk(EventLog log) : IAttributionSdk
{
    public const string ServiceName = "attribution";

    public void TrackEvent(AttributionEvent attributionEvent) =>
        log.Append(ServiceName, "track", [new AnalyticsParameter("token", attributionEvent.Token)]);
}
