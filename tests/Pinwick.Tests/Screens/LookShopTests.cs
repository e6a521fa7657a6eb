/*
 * Drives the look shop with taps on a booted game and checks what reaches the player data, the
 * cards and the runner. Each test starts from a record holding 200 coins. The helpers read the
 * PlayerData and LevelManager instances afresh on each call, so they follow whichever game is
 * booted at that moment. OpenShop has to run before a card is tapped. A second class boots a
 * record without a looks entry and checks that its other values load and the looks take their
 * defaults.
 */
using Pinwick.Controllers;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

/// <summary>The shop of runner looks, opened from the tap-to-play screen and kept in the player file.</summary>
public sealed class LookShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test disposes this fixture and puts a second one in its
    /// place; Dispose then releases the current one.
    /// </summary>
    private ScreensFixture _ui;

    public LookShopTests() => _ui = new ScreensFixture(savedRecord: """{"m_Currencies":{"m_Coin":{"m_Value":200}}}""");

    public void Dispose() => _ui.Dispose();

    private static RunnerLook Look(string id) => LookShop.All.Single(l => l.Id == id);

    private static LooksData Looks => PlayerData.Instance!.m_Data.m_Looks;

    /// <summary>
    /// Inactive cards are searched too, so a card is found whichever category is showing. Single
    /// also fails the test when two cards share an id.
    /// </summary>
    private static LookCard Card(string id) => SceneObject.FindAll<LookCard>(includeInactive: true).Single(c => c.m_Look!.Id == id);

    private void OpenShop()
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        _ui.Host.RunFor(0.5f);
        _ui.Tap(SceneObject.Find("ShopBtn")!.GetComponent<Pinwick.Engine.UI.Button>()!);
        _ui.Host.RunFor(0.5f);
        Assert.Equal(ShopScreen.State.Shown, ShopScreen.Instance!.m_State);
    }

    private static Color RunnerTorso() =>
        LevelManager.Instance!.m_PlayerController!.SceneObject.GetComponentsInChildren<ShapeRenderer>().First(s => s.SceneObject.Name == "Torso").Color;

    [Fact]
    public void ACoinLookIsPaidChosenShownOnTheRunnerAndStillThereAfterARestart()
    {
        OpenShop();
        _ui.Tap(Card("mint").m_Button!);
        // The price follows from the two balances: 200 coins before, 50 after, so mint costs 150.
        Assert.Equal(50, PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value);
        Assert.Equal(("mint", true), (Looks.m_Colour, Looks.m_Owned.Contains("mint")));
        Assert.Equal(ShopItem.State.Purchased, Look("mint").m_Item!.m_DynamicData.m_State);
        Assert.Equal(LookCard.WornText, Card("mint").m_PriceText!.Text);
        Assert.Equal(Look("mint").m_Body, RunnerTorso());
        Assert.False(Card("royal").m_Button!.Interactable); // 300 coins are more than the 50 left

        // The file is read before the fixture goes and is passed to the next one as its record, so
        // the second boot knows just what the first one had written to disk.
        string saved = File.ReadAllText(_ui.Flow.DataFile);
        _ui.Dispose();
        _ui = new ScreensFixture(savedRecord: saved);
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        _ui.Host.RunFor(0.5f);
        Assert.Equal(("mint", 50), (Looks.m_Colour, PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value));
        Assert.Equal(Look("mint").m_Body, RunnerTorso());
    }

    [Fact]
    public void AnAdvertLookIsOwnedAfterTheAdAndAHatOrTrailComesOffWhenChosenAgain()
    {
        OpenShop();
        // The simulated ad takes time to initialise and load, so the test waits for it before
        // tapping a card that is paid for with an ad.
        _ui.WaitForRewardedAd();
        _ui.Tap(SceneObject.Find("HATSBtn")!.GetComponent<Pinwick.Engine.UI.Button>()!);
        var party = Card("party");
        Assert.True(party.SceneObject.ActiveInHierarchy);
        _ui.Tap(party.m_Button!);
        // The simulated video lasts two seconds, so the hat is owned some time after the tap; the
        // limit of five seconds leaves room for that.
        _ui.RunUntil(() => Looks.m_Owned.Contains("party"), "owned the party hat after the ad", 5f);
        Assert.Equal("party", Looks.m_Hat);
        Assert.Contains(LevelManager.Instance!.m_PlayerController!.SceneObject.GetComponentsInChildren<ShapeRenderer>(), s => s.SceneObject.Name == "Pompom");
        // The hat is owned and worn by now, so the same button takes it off. The balance of 200
        // below shows that neither tap cost coins.
        _ui.Tap(party.m_Button!);
        Assert.Equal(string.Empty, Looks.m_Hat);
        Assert.Equal(200, PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value);
    }

    [Fact]
    public void TheShopHasSixLooksOrMoreInColoursHatsAndTrails()
    {
        var looks = LookShop.All;
        Assert.True(looks.Count >= 6);
        // Both sides are sorted, so order does not matter, but a missing or an extra category
        // fails.
        Assert.Equal(new[] { RunnerLook.ColourCategory, RunnerLook.HatCategory, RunnerLook.TrailCategory }.Order(), looks.Select(l => l.Category).Distinct().Order());
        Assert.Contains(looks, l => l.m_Trail == RunnerLook.Trail.Tickets);
        Assert.Contains(looks, l => l.ForAnAd);
    }
}

public sealed class OldPlayerFileTests : IDisposable
{
    /// <summary>A file from before the shop: no looks in it.</summary>
    private const string OldFile =
        """{"m_CurrentLevelIndex":4,"m_Settings":{"m_IsSoundOn":false,"m_IsHapticOn":true},"m_Currencies":{"m_Coin":{"m_Value":321}},"m_UnlockedMiniGames":["-1","0","1","2"],"m_MiniGame_GolfLevel":2}""";

    private readonly ScreensFixture _ui = new(savedRecord: OldFile);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void LoadsAsBeforeWithTheDefaultLook()
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var data = PlayerData.Instance!.m_Data;
        Assert.Equal((4, false, 321, 2), (data.m_CurrentLevelIndex, data.m_Settings.m_IsSoundOn, data.m_Currencies.m_Coin.m_Value, data.m_MiniGame_GolfLevel));
        Assert.Equal(["-1", "0", "1", "2"], data.m_UnlockedMiniGames);
        // These values come from the defaults, as the record has no looks: one owned colour, which
        // is also the one worn, and empty strings for no hat and no trail.
        Assert.Equal(["blue"], data.m_Looks.m_Owned);
        Assert.Equal(("blue", "", ""), (data.m_Looks.m_Colour, data.m_Looks.m_Hat, data.m_Looks.m_Trail));
    }
}
