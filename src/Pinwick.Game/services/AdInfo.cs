namespace Pinwick.Services;

/// <summary>What the ads SDK tells about one paid impression; revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue);
