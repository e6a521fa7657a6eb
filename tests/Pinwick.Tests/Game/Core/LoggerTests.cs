/*
 * Checks Logger, which writes tagged lines both to the engine log and to a text label on screen.
 * The static Log methods work through the one active Instance, and that logger also listens to the
 * engine log for exceptions. GameWorld supplies a fresh world with captured log lines, and
 * NewLogger builds a logger wired to its own label.
 */
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Tests.Game.Core;

public class LoggerTests
{
    /// <summary>
    /// Fails on every frame, to show that an exception thrown by a component reaches the logger
    /// through the engine.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private static (Logger Logger, TextLabel Text) NewLogger(string name = "logger")
    {
        // Both are assigned inside the lambda, which the compiler cannot count as an assignment,
        // hence the null! start values.
        Logger logger = null!;
        TextLabel text = null!;
        World.Build(() =>
        {
            var obj = new SceneObject(name);
            text = obj.AddComponent<TextLabel>();
            logger = obj.AddComponent<Logger>();
            logger.logText = text;
        });
        return (logger, text);
    }

    [Fact]
    public void LinesGoToTheEngineLogAndTheLoggersText()
    {
        using var world = new GameWorld();
        var (_, text) = NewLogger();
        Logger.Log("PlayerData", " Player Data Saved x");
        Logger.LogWarning("W", "careful");
        // Each line in the label begins with a line break, while the engine log gets the bare
        // line. The two spaces after the tag are the separator and the message's own leading
        // space.
        Assert.Equal("\n[PlayerData]  Player Data Saved x\n[W] careful", text.Text);
        Assert.Equal(
            [(LogLevel.Info, "[PlayerData]  Player Data Saved x"), (LogLevel.Warning, "[W] careful")],
            world.LogLines.Entries.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void WarningsAndErrorsAreColouredWhenAsked()
    {
        using var world = new GameWorld();
        var (logger, text) = NewLogger();
        logger.enableTextColor = true;
        logger.warningColor = new Color(1f, 0.5f, 0f);
        logger.errorColor = Color.Red;
        Logger.LogWarning("A", "w");
        Logger.LogError("B", "e");
        Logger.Log("C", "plain");
        // Colours are written as RGBA in hexadecimal: 0.5 becomes 80, as 0.5 * 255 = 127.5 is
        // rounded up to 128. The plain line gets no colour tag even with colouring on.
        Assert.Equal("\n<color=#FF8000FF>[A] w</color>\n<color=#FF0000FF>[B] e</color>\n[C] plain", text.Text);
    }

    [Fact]
    public void ASecondLoggerIsWarnedAboutAndStaysPassive()
    {
        using var world = new GameWorld();
        var (first, firstText) = NewLogger("first");
        var (_, secondText) = NewLogger("second");
        Assert.Same(first, Logger.Instance);
        Assert.True(world.LogLines.Contains("[Logger] There is more than one Logger in the scene."));
        Logger.Log("T", "m");
        // Compares only the end, which leaves open what the label held before this line.
        Assert.EndsWith("\n[T] m", firstText.Text);
        Assert.Equal(string.Empty, secondText.Text);
    }

    [Fact]
    public void EngineExceptionsAreAppendedWithTheirTraceAndOtherEngineLinesAreNot()
    {
        using var world = new GameWorld();
        var (_, text) = NewLogger();
        Log.Info("engine chatter");
        Log.Write(new LogEntry(LogLevel.Exception, "Failure", "at A\nat B\n"));
        Log.Write(new LogEntry(LogLevel.Exception, "NoTrace", string.Empty));
        new SceneObject("thrower").AddComponent<Thrower>();
        world.Host.Step();
        // An entry is a line break, the message, a line break and the trace without its final
        // break, so "at B" is followed directly by NoTrace. An empty trace leaves its line break
        // standing, and the next entry's leading one makes the two at the end.
        Assert.StartsWith("\nFailure\nat A\nat B\nNoTrace\n\n", text.Text);
        Assert.Contains("boom", text.Text);
        Assert.DoesNotContain("engine chatter", text.Text);
    }

    [Fact]
    public void ADestroyedLoggerStopsListening()
    {
        using var world = new GameWorld();
        var (logger, text) = NewLogger();
        // Both ways into the label are tried afterwards, the engine's exception and the static
        // call; the latter must also cope with there being no Instance.
        World.DestroyImmediate(logger);
        Log.Write(new LogEntry(LogLevel.Exception, "late", "trace\n"));
        Logger.Log("T", "after");
        Assert.Equal(string.Empty, text.Text);
        Assert.Null(Logger.Instance);
    }
}
