namespace Pinwick.Services;

/// <summary>An attribution event, known to the service by its token alone.</summary>
public sealed record AttributionEvent(string Token);
