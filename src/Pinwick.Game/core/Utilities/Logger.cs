using System.Globalization;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Core.Utilities;

/// <summary>
/// Tagged log lines ("[tag] message") written to the engine's log and, when a logger is in the scene, appended to
/// its on-screen text. The registered logger also appends every exception the engine logs.
/// </summary>
public sealed class Logger : Behaviour
{
    public TextLabel? logText;
    public bool enableTextColor;
    public Color warningColor = Color.White;
    public Color errorColor = Color.White;

    private static readonly WorldLocal<Registration> Registered = new(static () => new Registration());
    private bool _listening;

    private static Logger? instance
    {
        get => Registered.Value.Instance;
        set => Registered.Value.Instance = value;
    }

    private static SceneComponents<Logger> Loggers => Registered.Value.Loggers;

    /// <summary>The registered logger; while none is, the first active one in the loaded scenes is registered.</summary>
    public static Logger? Instance
    {
        get
        {
            if (!Alive(instance)) Loggers.FirstActive()?.Register();
            return Alive(instance) ? instance : null;
        }
    }

    public static string Format(string tag, string message) => string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", tag, message);

    public static void Log(string tag, string message)
    {
        string line = Format(tag, message);
        Engine.Log.Info(line);
        Instance?.Append(line);
    }

    public static void LogWarning(string tag, string message)
    {
        string line = Format(tag, message);
        Engine.Log.Warning(line);
        Instance?.AppendColored(line, Instance.warningColor);
    }

    public static void LogError(string tag, string message)
    {
        string line = Format(tag, message);
        Engine.Log.Error(line);
        Instance?.AppendColored(line, Instance.errorColor);
    }

    protected override void OnCreated()
    {
        if (Alive(instance) && !ReferenceEquals(instance, this))
        {
            LogWarning("Logger", "There is more than one Logger in the scene.");
            return;
        }
        Register();
    }

    protected override void OnDestroyed()
    {
        if (_listening) Engine.Log.MessageLogged -= OnEngineLog;
        _listening = false;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void Register()
    {
        instance = this;
        if (_listening) return;
        Engine.Log.MessageLogged += OnEngineLog;
        _listening = true;
    }

    /// <summary>Exceptions reach the text with their stack trace (less its trailing line feed).</summary>
    private void OnEngineLog(LogEntry entry)
    {
        if (entry.Level != LogLevel.Exception) return;
        string trace = entry.StackTrace.Length > 0 ? entry.StackTrace[..^1] : entry.StackTrace;
        AppendColored(entry.Message + "\n" + trace, errorColor);
    }

    private void AppendColored(string line, Color color) =>
        Append(enableTextColor ? string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", color.ToHex(), line) : line);

    private void Append(string line)
    {
        if (Alive(logText)) logText!.Text = logText.Text + "\n" + line;
    }

    /// <summary>The current world's registered logger and the loggers of its scenes.</summary>
    private sealed class Registration
    {
        public Logger? Instance;
        public readonly SceneComponents<Logger> Loggers = new();
    }
}
