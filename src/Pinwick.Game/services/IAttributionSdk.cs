namespace Pinwick.Services;

/// <summary>The attribution SDK: tracks events given by their tokens.</summary>
public interface IAttributionSdk
{
    void TrackEvent(AttributionEvent attributionEvent);
}
