namespace Pinwick.Core.Settings;

/// <summary>The remote-configuration service: a string by key, answered at once from the service's cache.</summary>
public interface IRemoteConfigService
{
    /// <summary>The value held for <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue);
}

/// <summary>Where the game finds the remote-configuration service; the boot installs it. Without one, every key has no value.</summary>
public static class RemoteConfig
{
    public static IRemoteConfigService? Service { get; set; }

    public static string GetString(string key, string defaultValue) => Service?.GetString(key, defaultValue) ?? defaultValue;
}
