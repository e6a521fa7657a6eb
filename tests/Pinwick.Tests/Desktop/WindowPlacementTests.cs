/*
 * Round-trips a window placement through a file in a temporary folder and checks that unusable
 * files load as null. xUnit builds a new instance for each case, so a case gets its own folder,
 * and Dispose removes it.
 */
using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheWindowOpensWhereAndAsLargeAsItWasLeft()
    {
        new WindowPlacement(120, -40, 720, 1280).Save(_folder);
        Assert.Equal(new WindowPlacement(120, -40, 720, 1280), WindowPlacement.Load(_folder));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{"X":0,"Y":0,"Width":0,"Height":600}""")]
    [InlineData("""{"X":0,"Y":0,"Width":800,"Height":99999}""")]
    public void NoFileOrABadOneFallsBackToTheCommandLineSize(string? text)
    {
        // The null case writes no file, leaving the folder empty.
        if (text is not null) File.WriteAllText(WindowPlacement.PathIn(_folder), text);
        Assert.Null(WindowPlacement.Load(_folder));
    }
}
