/*
 * Checks that the shipped mini-game ladders are usable: enough levels, distinct titles and a rival
 * that never gets weaker. Read turns the ladder named by the theory data into parallel lists of
 * titles and strengths, and the main test walks those. The last test covers how
 * MiniGame.LevelEntry picks an entry for a level outside the list.
 */
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Game.Variables;

public class ShippedLaddersTests
{
    private static RemoteVariables.Data Shipped => RemoteVariables.Instance!.m_Data;

    /// <summary>Each ladder's titles and one value per level that measures how strong the rival is.</summary>
    public static TheoryData<string> Ladders => new() { "Airhockey", "Basketball", "Pong", "Skeeball", "HorseRace", "Nerf", "Whacamole", "Golf" };

    /// <summary>
    /// A larger number means a stronger rival, so waits and delays are negated: delay 1 plus
    /// duration 1 gives -2, and 0.5 plus 0.5 gives -1, which is stronger. Skeeball gives 0
    /// throughout, as it has no strength to compare. Golf is the default arm, so a name added to
    /// Ladders needs its own arm above it.
    /// </summary>
    private static (List<string?> Titles, List<float> Strength) Read(string ladder) => ladder switch
    {
        "Airhockey" => Of(Shipped.m_MiniGameLevelProperties_Airhockey, p => p.m_LevelTitle, p => -(p.m_RivalMovementDelay + p.m_RivalMovementDuration)),
        "Basketball" => Of(Shipped.m_MiniGameLevelProperties_Basketball, p => p.m_LevelTitle, p => p.m_RivalChance),
        "Pong" => Of(Shipped.m_MiniGameLevelProperties_Pong, p => p.m_LevelTitle, p => p.m_RivalChance),
        "Skeeball" => Of(Shipped.m_MiniGameLevelProperties_Skeeball, p => p.m_LevelTitle, _ => 0f),
        "HorseRace" => Of(Shipped.m_MiniGameLevelProperties_HorseRace, p => p.m_LevelTitle, p => -(p.m_RivalRandomShootWaitTime_Min + p.m_RivalRandomShootWaitTime_Max)),
        "Nerf" => Of(Shipped.m_MiniGameLevelProperties_Nerf, p => p.m_LevelTitle, p => p.m_RivalChance + p.m_TargetMoveSpeed - p.m_TargetSpawnDelay),
        "Whacamole" => Of(Shipped.m_MiniGameLevelProperties_Whacamole, p => p.m_LevelTitle, p => -p.m_RandomHitWaitTime),
        _ => Of(Shipped.m_MiniGameLevelProperties_Golf, p => p.m_LevelTitle, p => -p.m_RandomAngle),
    };

    /// <summary>
    /// Both lists keep the ladder's order, so one index means one level in both; a null ladder
    /// throws here.
    /// </summary>
    private static (List<string?>, List<float>) Of<T>(List<T>? list, Func<T, string?> title, Func<T, float> strength) =>
        (list!.ConvertAll(p => title(p)), list.ConvertAll(p => strength(p)));

    [Theory]
    [MemberData(nameof(Ladders))]
    public void EveryLadderHasTitledLevelsAndTheRivalNeverWeakens(string ladder)
    {
        using var world = new GameWorld();
        var (titles, strength) = Read(ladder);
        Assert.True(titles.Count >= 5, $"{ladder} has {titles.Count} levels");
        Assert.All(titles, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(titles.Count, titles.Distinct().Count());
        // Equal neighbours are allowed, so the check after the loop is what makes sure the ladder
        // rises at all.
        for (int i = 1; i < strength.Count; i++) Assert.True(strength[i] >= strength[i - 1], $"{ladder} level {i} is easier than level {i - 1}");
        if (ladder != "Skeeball") Assert.True(strength[^1] > strength[0]);
    }

    [Fact]
    public void TheLevelEntryOfASavedLevelPastTheLadderIsTheLastOne()
    {
        using var world = new GameWorld();
        var ladder = Shipped.m_MiniGameLevelProperties_Basketball!;
        // The index is clamped to the ends, so -1 gives the first entry and Count + 10 the last;
        // with no entries there is no end to clamp to and the result is null.
        Assert.Same(ladder[0], MiniGame.LevelEntry(ladder, 0));
        Assert.Same(ladder[^1], MiniGame.LevelEntry(ladder, ladder.Count + 10));
        Assert.Same(ladder[0], MiniGame.LevelEntry(ladder, -1));
        var single = new List<MiniGame_Pong.MiniGameLevelProperty> { new() };
        Assert.Same(single[0], MiniGame.LevelEntry(single, 3));
        Assert.Null(MiniGame.LevelEntry(new List<MiniGame_Pong.MiniGameLevelProperty>(), 0));
        Assert.Null(MiniGame.LevelEntry<MiniGame_Pong.MiniGameLevelProperty>(null, 0));
    }
}
