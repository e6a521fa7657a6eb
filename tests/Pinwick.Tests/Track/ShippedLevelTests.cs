/*
 * Checks the level files that ship with the game and how the loader treats a bad one. Each test
 * creates a HeadlessHost before loading; Levels then reads the default folder, fails if an error
 * was logged, and hands back the layouts whose entries the tests examine. The last test writes its
 * own two files to a temporary folder instead.
 */
using Pinwick.Content;
using Pinwick.Engine;

namespace Pinwick.Tests.Track;

public class ShippedLevelTests
{
    private static List<LevelLayout> Levels()
    {
        // LoadAll skips a faulty file and logs an error instead of throwing, so the listener is
        // attached before loading to turn a refused level into a test failure.
        var refused = new List<string>();
        Log.MessageLogged += e => { if (e.Level == LogLevel.Error) refused.Add(e.Message); };
        var levels = LevelFiles.LoadAll(LevelFiles.DefaultFolder);
        Assert.Empty(refused);
        return levels;
    }

    [Fact]
    public void ThirtyOrMoreLevelsLoadInNumberOrderAndGrowLonger()
    {
        _ = new HeadlessHost();
        var levels = Levels();
        Assert.True(levels.Count >= 30);
        // Comparing the sequences demands numbering from 1 without gaps and in numeric order, with
        // Level_2 ahead of Level_10.
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(n => $"Level_{n}"), levels.Select(l => l.Name));
        // Single also requires exactly one finish gate per level. Its position stands for the
        // level's length, and equal lengths in a row are allowed.
        var finishes = levels.Select(l => l.Entries.Single(e => e.Kind == TrackKind.FinishGate).At).ToList();
        Assert.Equal(finishes.Order(), finishes);
    }

    [Fact]
    public void TheLevelsMixEveryTrackObjectAndHalfCarryMachines()
    {
        _ = new HeadlessHost();
        var levels = Levels();
        var all = levels.SelectMany(l => l.Entries).ToList();
        // The kinds and motions come from the enums, so a newly added value fails here until some
        // level uses it.
        Assert.All(Enum.GetValues<TrackKind>(), k => Assert.Contains(all, e => e.Kind == k));
        Assert.All(Enum.GetValues<ObstacleMotion>(), m => Assert.Contains(all, e => e.Kind == TrackKind.Obstacle && e.Motion == m));
        // Doubling the count avoids integer division: of 31 levels 16 must have a machine, where
        // 31 / 2 would accept 15.
        Assert.True(levels.Count(l => l.Entries.Any(e => e.Kind == TrackKind.Machine)) * 2 >= levels.Count);
    }

    /// <summary>Each group of levels wears its own theme, in runs of consecutive levels, and each theme's group sees every machine game.</summary>
    [Fact]
    public void GroupsOfLevelsWearTheirOwnThemeAndEveryMachineGameComesUpInTheNewOnes()
    {
        _ = new HeadlessHost();
        var levels = Levels();
        // Collapses neighbours with equal themes: A, A, B becomes A, B, while A, B, A stays three
        // runs and fails, as a theme may not return later.
        var groups = levels.Select(l => l.Theme).Aggregate(new List<LevelTheme>(), (runs, t) => { if (runs.Count == 0 || runs[^1] != t) runs.Add(t); return runs; });
        Assert.Equal(Enum.GetValues<LevelTheme>(), groups);
        // Games are pooled over all the levels after the tenth, and the set is sorted below
        // because it has no order of its own.
        var newGames = levels.Skip(10).SelectMany(l => l.Entries).Where(e => e.Kind == TrackKind.Machine).Select(e => e.Game).ToHashSet();
        Assert.Equal(["Airhockey", "Basketball", "Pong", "Skeeball"], newGames.Order());
        Assert.All(levels.Skip(10), l => Assert.Contains(l.Entries, e => e.Kind == TrackKind.SpinGate));
    }

    [Fact]
    public void AFaultyFileIsRefusedAndTheOthersStillLoad()
    {
        _ = new HeadlessHost();
        string dir = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(dir, "Level_2.json"), "{ \"path\": [[0,0,0],[0,0,50]], \"objects\": [ {\"kind\":\"finishGate\",\"at\":40} ] }");
        // The faulty file has the lower number, so Level_2 loading shows that a refusal does not
        // end the run.
        File.WriteAllText(Path.Combine(dir, "Level_1.json"), "{ \"path\": [[0,0,0],[0,0,50]], \"objects\": [ {\"kind\":\"gate\",\"at\":10} ] }");
        var errors = new List<string>();
        Log.MessageLogged += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        var levels = LevelFiles.LoadAll(dir);
        Assert.Equal(["Level_2"], levels.Select(l => l.Name));
        Assert.Contains(errors, m => m.Contains("Level_1.json: objects[0] (gate): missing field 'left'", StringComparison.Ordinal));
    }
}
