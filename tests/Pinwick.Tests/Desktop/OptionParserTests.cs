/*
 * Feeds argument lists to the option parser and checks the two possible outcomes: a filled set of
 * options, or no success and one message that begins by naming the mistake. Parsing looks at the
 * disk, since files and folders named in the arguments are checked, so the accepting test first
 * creates what it refers to. The usage text is checked against a list written out by hand.
 */
using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public class OptionParserTests
{
    [Fact]
    public void NoArgumentsGiveThePortraitDefaults()
    {
        var parsed = OptionParser.Parse([]);
        Assert.True(parsed.Ok);
        // Two separate instances are compared, so this holds only while the options type compares
        // by value.
        Assert.Equal(new DesktopOptions(), parsed.Options);
        Assert.Equal((540, 960), (parsed.Options!.WindowWidth, parsed.Options.WindowHeight));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The data folder and the config file are created because a missing config file is
        // refused. The screenshot and report files need not exist, only the folder they go in.
        string folder = Directory.CreateTempSubdirectory().FullName;
        string config = Path.Combine(folder, "remote.json");
        File.WriteAllText(config, "{}");
        // Both ways of giving a value appear here, "--seed=-7" and "--frames 120". The --boxes
        // option is accepted only because --bench-draw is present as well.
        var parsed = OptionParser.Parse(
        [
            "--size", "720x1280", "--data-dir", folder, "--remote-config", config, "--seed=-7", "--frames", "120",
            "--levels", "3", "--screenshot", Path.Combine(folder, "s.png"), "--report", Path.Combine(folder, "r.json"),
            "--autoplay", "--bench-draw", "--boxes", "1000", "--demo", "--screen", "failed", "--test-scene",
        ]);
        Assert.Null(parsed.Error);
        var o = parsed.Options!;
        Assert.Equal((720, 1280, folder, config, -7), (o.WindowWidth, o.WindowHeight, o.DataDir, o.RemoteConfigFile, o.Seed));
        Assert.Equal((120, 3, true, true, 1000, true), (o.Frames, o.Levels, o.Autoplay, o.BenchDraw, o.BenchBoxes, o.Demo));
        Assert.EndsWith("s.png", o.ScreenshotFile);
        Assert.EndsWith("r.json", o.ReportFile);
        Assert.Equal("failed", o.Screen);
        Assert.True(o.TestScene);
        // Headless is left out of the list on purpose, as it cannot be combined with --screenshot
        // or --bench-draw.
        Assert.False(o.Headless);
    }

    /// <summary>
    /// The first text is the start of the expected message and the rest are the arguments. After an
    /// option that needs a value, "--headless" counts as the next option, so the value is missing,
    /// but "-2" is taken as the value and then refused for its range. Conflicts with --headless are
    /// found whichever option comes first.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'shot.png'", "shot.png")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames expects a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames expects a whole number of at least 1, not 'ten'", "--frames=ten")]
    [InlineData("--levels expects a whole number of at least 1, not '-2'", "--levels", "-2")]
    [InlineData("--seed expects a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--size expects WxH", "--size", "540")]
    [InlineData("--size expects WxH", "--size", "0x960")]
    [InlineData("--size expects WxH", "--size", "540x-960")]
    [InlineData("--size expects WxH", "--size", "99999x960")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--frames is given more than once", "--frames", "1", "--frames=2")]
    [InlineData("--remote-config: no such file", "--remote-config", "/nonexistent/remote.json")]
    [InlineData("--screenshot: the folder of", "--screenshot", "/nonexistent/dir/shot.png")]
    [InlineData("--report: '/tmp' is a folder", "--report", "/tmp")]
    [InlineData("--data-dir needs a non-empty value", "--data-dir=")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "shot.png")]
    [InlineData("--bench-draw needs a window", "--bench-draw", "--headless")]
    [InlineData("--screen expects one of", "--screen", "shop")]
    [InlineData("--boxes is an option of --bench-draw", "--boxes", "300")]
    [InlineData("--boxes expects a whole number of at least 1, not '0'", "--bench-draw", "--boxes", "0")]
    public void MistakesAreRefusedWithAClearMessage(string expected, params string[] args)
    {
        var parsed = OptionParser.Parse(args);
        Assert.False(parsed.Ok);
        // Only the start is compared, so a row can leave out the tail of a message, such as a path
        // or the list of allowed names.
        Assert.StartsWith(expected, parsed.Error);
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        string usage = OptionParser.Usage();
        // The names are not read from the parser, so a new option is covered here only once it is
        // added to this list.
        foreach (var name in new[] { "--size WxH", "--data-dir DIR", "--remote-config FILE", "--seed N", "--frames N", "--levels N",
                     "--screenshot FILE", "--headless", "--autoplay", "--report FILE", "--bench-draw", "--boxes N", "--demo", "--screen NAME", "--test-scene", "--help" })
            Assert.Contains(name, usage);
    }
}
