/*
 * Checks the upgrade ladders: how step costs are computed, how a raise is paid for or given free,
 * and how a saved level maps to a step. Tests that buy open a GameWorld, which supplies the player
 * data and its save file, then build a manager with a hand-made second ladder through NewManager.
 * IncrementProperty_2 works on the shared coin balance, and the tests compare level, coins, event
 * and save file.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Idle;

namespace Pinwick.Tests.Game.Upgrades;

public class IncrementalManagerTests
{
    /// <summary>
    /// Fills only the second ladder, with values 5, 6, 7 and so on; the first is left empty, which
    /// the empty-ladder checks rely on.
    /// </summary>
    private static IncrementalManager NewManager(params float[] costs)
    {
        var manager = new SceneObject("upgrades").AddComponent<IncrementalManager>();
        manager.m_Property_2 = costs.Select((c, i) => new IdleProperty { m_Value = 5 + i, m_Cost = c }).ToList();
        return manager;
    }

    private static Currency Coins => PlayerData.Instance!.m_Data.m_Currencies.m_Coin;

    [Fact]
    public void CalculatePropertyGrowsLinearlyAfterTheBaseCost()
    {
        // Step 0 costs the base and step i costs base × factor × i, each cut to a whole number.
        // With 33.3 and 1.1 the third step is 73.26, so 73; starting from an already cut 33 would
        // give 72.
        var ladder = Enumerable.Range(0, 5).Select(_ => new IdleProperty()).ToList();
        IncrementalManager.CalculateProperty(ladder, 1.5f, 100f);
        Assert.Equal([100f, 150f, 300f, 450f, 600f], ladder.Select(s => s.m_Cost));
        IncrementalManager.CalculateProperty(ladder, 1.1f, 33.3f);
        Assert.Equal([33f, 36f, 73f, 109f, 146f], ladder.Select(s => s.m_Cost));
    }

    [Fact]
    public void TheShippedLaddersHaveTenStepsOrMoreCostedByCalculateProperty()
    {
        using var world = new GameWorld();
        var manager = new SceneObject("upgrades").AddComponent<IncrementalManager>();
        manager.Author(GameContent.First<UpgradeLadders>()!);
        foreach (var (ladder, recalculate) in new (List<IdleProperty>, Action)[]
                 {
                     (manager.m_Property_1, manager.CalculateProperty_1),
                     (manager.m_Property_2, manager.CalculateProperty_2),
                     (manager.m_Property_3, manager.CalculateProperty_3),
                 })
        {
            Assert.True(ladder.Count >= 10);
            // The costs are copied out first because recalculating overwrites m_Cost in the same
            // steps.
            var authored = ladder.Select(s => s.m_Cost).ToList();
            recalculate();
            Assert.Equal(authored, ladder.Select(s => s.m_Cost));
            Assert.Equal(ladder.Select(s => s.m_Value).Order(), ladder.Select(s => s.m_Value));
        }
    }

    [Fact]
    public void BuyingWithExactlyTheCostRaisesSavesAndAnnouncesTheNewStep()
    {
        using var world = new GameWorld();
        var manager = NewManager(100f, 150f, 300f);
        IdleProperty? announced = null;
        manager.onProperty_2_Upgrade += step => announced = step;
        // Levels count from 1, so level 1 stands on index 0 and the price of the raise is the 150
        // of index 1, not the 100 of the current step.
        Coins.m_Value = 150;
        Assert.Same(manager.m_Property_2[1], manager.m_NextProperty_2);
        manager.IncrementProperty_2(false);
        Assert.Equal(0, Coins.m_Value);
        Assert.Equal(2, manager.m_Property_2_Level);
        Assert.Same(manager.m_Property_2[1], manager.m_CurrentProperty_2);
        Assert.Same(manager.m_Property_2[1], announced);
        Assert.Contains("\"m_Property_2_Level\":2", File.ReadAllText(world.DataFile));
    }

    [Theory]
    [InlineData(150.5f, 150, false, 150)]
    [InlineData(150.5f, 151, true, 1)]
    [InlineData(150f, 149, false, 149)]
    public void TheBalanceIsCheckedAgainstTheExactCostAndPaidTruncated(float cost, int balance, bool raised, int left)
    {
        // A cost of 150.5 refuses 150 coins, but takes only 150 from 151 and leaves 1. The save
        // file appears only after a raise that went through.
        using var world = new GameWorld();
        var manager = NewManager(100f, cost);
        Coins.m_Value = balance;
        manager.IncrementProperty_2(false);
        Assert.Equal(raised ? 2 : 1, manager.m_Property_2_Level);
        Assert.Equal(left, Coins.m_Value);
        Assert.Equal(raised, File.Exists(world.DataFile));
    }

    [Fact]
    public void ARewardedRaiseIsFreeAndStopsAtTheTop()
    {
        using var world = new GameWorld();
        var manager = NewManager(100f, 5000f);
        int announcements = 0;
        manager.onProperty_2_Upgrade += _ => announcements++;
        // Level 2 is the top of a two-step ladder, so the second call must neither raise nor
        // announce.
        manager.IncrementProperty_2(true);
        manager.IncrementProperty_2(true);
        Assert.Equal(2, manager.m_Property_2_Level);
        Assert.Equal(0, Coins.m_Value);
        Assert.Equal(1, announcements);
        Assert.Null(manager.m_NextProperty_2);
    }

    [Fact]
    public void AOneStepOrEmptyLadderOffersNothingToBuy()
    {
        using var world = new GameWorld();
        var manager = NewManager(100f);
        Coins.m_Value = 1000;
        manager.IncrementProperty_2(false);
        Assert.Equal(1, manager.m_Property_2_Level);
        Assert.Null(manager.m_NextProperty_2);
        Assert.Null(manager.m_CurrentProperty_1);
        Assert.Null(manager.m_NextProperty_1);
        manager.IncrementProperty_1(true);
        Assert.Equal(1, manager.m_Property_1_Level);
    }

    [Theory]
    [InlineData(99, 2, false)]
    [InlineData(0, 0, true)]
    public void ASavedLevelOutsideTheLadderReadsAsItsNearestEnd(int saved, int currentIndex, bool hasNext)
    {
        using var world = new GameWorld();
        var manager = NewManager(100f, 150f, 300f);
        // The stored level is clamped only when read: 99 picks index 2 and stays 99 at the top,
        // while 0 counts as level 1, so one raise stores 2 and not 1.
        manager.m_Property_2_Level = saved;
        Assert.Same(manager.m_Property_2[currentIndex], manager.m_CurrentProperty_2);
        Assert.Equal(hasNext, manager.m_NextProperty_2 is not null);
        manager.IncrementProperty_2(true);
        Assert.Equal(hasNext ? 2 : saved, manager.m_Property_2_Level);
    }
}
