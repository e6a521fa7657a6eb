namespace Pinwick.Services;

/// <summary>The publisher's remote-configuration service: a text by key, answered at once from its local cache.</summary>
public interface IRemoteConfig
{
    /// <summary>The value held for <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue);
}
