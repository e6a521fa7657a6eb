using Pinwick.Engine;

namespace Pinwick.Core.Utilities;

/// <summary>Tagged log lines ("[tag] message") written to the engine's log.</summary>
public static class Logger
{
    public static string Format(string tag, string message) => string.Format("[{0}] {1}", tag, message);

    public static void Log(string tag, string message) => Engine.Log.Info(Format(tag, message));

    public static void LogWarning(string tag, string message) => Engine.Log.Warning(Format(tag, message));

    public static void LogError(string tag, string message) => Engine.Log.Error(Format(tag, message));
}
