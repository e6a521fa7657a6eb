/*
 * Turns command-line arguments into a DesktopOptions record or a single error message. Parse
 * splits each argument, finds its entry in the Rules table, fetches the value and lets the entry's
 * delegate return an updated copy of the options. Once all arguments are read, Validate checks the
 * combinations. The helpers report bad input by throwing the private OptionException, which Parse
 * catches, so the first mistake ends the reading. Usage prints the same table, which keeps the
 * help and the accepted names together.
 */
using System.Globalization;
using Pinwick.UI;

namespace Pinwick.Desktop;

/// <summary>The result of reading the command line: options, or the message explaining why not.</summary>
public readonly record struct ParsedOptions(DesktopOptions? Options, string? Error)
{
    /// <summary>
    /// Parse sets exactly one of Options and Error, so a true result here also means there is no
    /// message.
    /// </summary>
    public bool Ok => Options is not null;
}

/// <summary>Reads "--name value" and "--name=value" options; every mistake gives one clear message.</summary>
public static class OptionParser
{
    /// <summary>
    /// Inclusive limit for each side; WindowPlacement.Load applies it too, so a saved size beyond
    /// it is ignored.
    /// </summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Returns a changed copy instead of altering its argument; options without a value receive an
    /// empty string.
    /// </summary>
    private delegate DesktopOptions Apply(DesktopOptions options, string value);

    /// <summary>
    /// A null ValueName marks a plain switch: ValueOf then refuses a value, and Usage prints the
    /// name alone.
    /// </summary>
    private sealed record OptionRule(string Name, string? ValueName, string Help, Apply Apply);

    /// <summary>
    /// Table order is the order of the help text. A delegate sees only the value, so each one
    /// repeats its option name for error messages. Defaults quoted in the help are plain text and
    /// must be changed together with the constants they describe.
    /// </summary>
    private static readonly OptionRule[] Rules =
    [
        new("--size", "WxH", "window size in pixels (default 540x960)", (o, v) => WithSize(o, v)),
        new("--data-dir", "DIR", "the persistent data folder", (o, v) => o with { DataDir = NonEmpty("--data-dir", v) }),
        new("--remote-config", "FILE", "the remote-configuration cache to read", (o, v) => o with { RemoteConfigFile = ExistingFile("--remote-config", v) }),
        new("--seed", "N", "the random seed", (o, v) => o with { Seed = Int("--seed", v, int.MinValue) }),
        new("--frames", "N", "quit after N frames", (o, v) => o with { Frames = Int("--frames", v, 1) }),
        new("--levels", "N", "quit after N levels have ended (completed or failed)", (o, v) => o with { Levels = Int("--levels", v, 1) }),
        new("--screenshot", "FILE", "save the last frame as PNG before quitting", (o, v) => o with { ScreenshotFile = WritableFile("--screenshot", v) }),
        new("--report", "FILE", "write a JSON run report on exit", (o, v) => o with { ReportFile = WritableFile("--report", v) }),
        new("--headless", null, "no window and no sound; the loop runs on the fixed clock as fast as it can", (o, _) => o with { Headless = true }),
        new("--autoplay", null, "a bot drives the fingers", (o, _) => o with { Autoplay = true }),
        new("--test-scene", null, "open the test scene; with debug on in the remote configuration it is played instead of the levels", (o, _) => o with { TestScene = true }),
        new("--bench-draw", null, "draw benchmark: 300 boxes, 50 spheres, 20 labels for 600 frames", (o, _) => o with { BenchDraw = true }),
        new("--boxes", "N", "the draw benchmark's number of boxes (default 300)", (o, v) => o with { BenchBoxes = Int("--boxes", v, 1) }),
        new("--screen", "NAME", "end the first level at once to show a screen: completed or failed", (o, v) => o with { Screen = OneOf("--screen", v, ScreenJump.Screens) }),
        new("--demo", null, "show the engine demo scene instead of the game", (o, _) => o with { Demo = true }),
        new("--help", null, "show this help", (o, _) => o with { ShowHelp = true }),
    ];

    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds the rule's name rather than the typed text, so "-h --help" counts as a repeat, and
        // so does "--seed 1 --seed=2".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                var (name, inline) = Split(args[i]);
                var rule = Find(name) ?? throw new OptionException($"unknown option '{args[i]}'");
                if (!seen.Add(rule.Name)) throw new OptionException($"{rule.Name} is given more than once");
                // ValueOf advances i when it takes the following argument. For "--seed 7 --demo"
                // it moves i from 0 to 1, and the loop then continues at 2 with --demo.
                options = rule.Apply(options, ValueOf(rule, inline, args, ref i));
            }
            // Runs after the loop so that the order of the options does not matter: --boxes may
            // come before --bench-draw.
            Validate(options);
        }
        catch (OptionException ex)
        {
            return new ParsedOptions(null, ex.Message);
        }
        return new ParsedOptions(options, null);
    }

    /// <summary>The option list for --help and error messages.</summary>
    public static string Usage()
    {
        var lines = new List<string> { "Usage: Pinwick.Desktop [options]", "Options:" };
        foreach (var s in Rules)
        {
            string left = s.ValueName is null ? s.Name : $"{s.Name} {s.ValueName}";
            // Pads the left column to 22 characters; the longest entry, "--remote-config FILE",
            // takes 20, and one beyond 22 would push its help text out of line.
            lines.Add($"  {left,-22} {s.Help}");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        int eq = arg.IndexOf('=', StringComparison.Ordinal);
        // Cuts at the first '=' only, so "--report=a=b.json" keeps "a=b.json" as its value.
        // "--seed=" gives an empty value, not null, and so never takes the next argument. Anything
        // not starting with two dashes stays whole.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static OptionRule? Find(string name)
    {
        if (name == "-h") name = "--help";
        foreach (var s in Rules)
            if (s.Name == name) return s;
        return null;
    }

    private static string ValueOf(OptionRule rule, string? inline, IReadOnlyList<string> args, ref int i)
    {
        // Even an empty inline value, as in "--demo=", is refused for a switch.
        if (rule.ValueName is null)
            return inline is null ? string.Empty : throw new OptionException($"{rule.Name} takes no value");
        if (inline is not null) return inline;
        // A following argument with two dashes is read as the next option, so "--seed --demo"
        // reports a missing value, while "--seed -5" passes. A value that itself starts with two
        // dashes has to be given with '='.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionException($"{rule.Name} needs a value ({rule.ValueName})");
        return args[++i];
    }

    private static void Validate(DesktopOptions o)
    {
        if (o.BenchBoxes is not null && !o.BenchDraw) throw new OptionException("--boxes is an option of --bench-draw");
        // The remaining rules concern only runs without a window.
        if (!o.Headless) return;
        if (o.ScreenshotFile is not null) throw new OptionException("--screenshot needs a window; it cannot be used with --headless");
        if (o.BenchDraw) throw new OptionException("--bench-draw needs a window; it cannot be used with --headless");
    }

    private static DesktopOptions WithSize(DesktopOptions o, string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None admits digits alone, so signs and spaces fail, as does a number too
        // large for an int. "800x600x2" splits into three parts and is refused.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 1 || h < 1 || w > MaxWindowSide || h > MaxWindowSide)
            throw new OptionException($"--size expects WxH with both sides from 1 to {MaxWindowSide} pixels, not '{value}'");
        return o with { WindowWidth = w, WindowHeight = h, SizeGiven = true };
    }

    private static int Int(string name, string value, int min)
    {
        // With int.MinValue as the minimum, the range test can never fail, so that value means "no
        // lower limit" and selects the shorter message. --frames and --levels pass 1, because 0
        // stands for "no limit" in DesktopOptions and is not accepted as input.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new OptionException(min == int.MinValue
                ? $"{name} expects a whole number, not '{value}'"
                : $"{name} expects a whole number of at least {min}, not '{value}'");
        return n;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"{name} needs a non-empty value") : value;

    private static string OneOf(string name, string value, IReadOnlyList<string> allowed) =>
        allowed.Contains(value) ? value : throw new OptionException($"{name} expects one of {string.Join(", ", allowed)}, not '{value}'");

    /// <summary>
    /// Blank input is refused before the disk is asked; the path is returned as typed, not
    /// expanded.
    /// </summary>
    private static string ExistingFile(string name, string value) =>
        File.Exists(NonEmpty(name, value)) ? value : throw new OptionException($"{name}: no such file '{value}'");

    /// <summary>
    /// Checks the target before the run begins, so a mistyped folder is reported at once and not
    /// when the file is due to be written. Nothing is created here, and the file itself need not
    /// exist.
    /// </summary>
    private static string WritableFile(string name, string value)
    {
        string full = Path.GetFullPath(NonEmpty(name, value));
        if (Directory.Exists(full)) throw new OptionException($"{name}: '{value}' is a folder, not a file");
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder)) throw new OptionException($"{name}: the folder of '{value}' does not exist");
        return value;
    }

    private sealed class OptionException(string message) : Exception(message);
}
