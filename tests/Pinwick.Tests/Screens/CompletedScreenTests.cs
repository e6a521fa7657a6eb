/*
 * Drives the screen shown after a won level: the plain reward, the multiplied claim behind a
 * rewarded ad, the progress towards the next mini game and the panel that unlocks it.
 * ScreensFixture starts the game from JSON for settings and player data, and Dispose tears it down
 * after a test. Complete plays and wins a level and waits for the meter, and the tests then tap
 * buttons or call the screen's handlers. Results are read from the screen, the saved player data
 * and the counts of sent events. The second class uses a save with more games unlocked, which
 * leaves no next game.
 */
using Pinwick.Data;
using Pinwick.Game;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

public sealed class CompletedScreenTests : IDisposable
{
    /// <summary>
    /// Four entries and 100 coins; the expected rewards and balances are built on both numbers.
    /// </summary>
    private const string FourUnlocked = "{\"m_UnlockedMiniGames\":[\"-1\",\"0\",\"1\",\"2\"],\"m_Currencies\":{\"m_Coin\":{\"m_Value\":100}}}";

    private readonly ScreensFixture _ui = new("{\"m_AdditionalReward\":5}", FourUnlocked);

    public void Dispose() => _ui.Dispose();

    private static GameManager Game => GameManager.Instance!;
    private static int Balance => PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value;

    /// <summary>Wins the first level with 15 tickets taken by spin doors; returns once the meter swings.</summary>
    private CompletedScreen Complete()
    {
        _ui.Flow.PlayLevel();
        LevelManager.Instance!.m_PlayerController!.m_TotalInDoorTicketsCount = 15;
        Game.CompleteLevel();
        _ui.Flow.RunUntilState(LevelLoopNames.LevelComplete);
        var screen = CompletedScreen.Instance!;
        _ui.RunUntil(() => screen.m_ChanceMeter!.m_IsWorking, "started the meter");
        return screen;
    }

    [Fact]
    public void ThePlainRewardCountsDoorTicketsAndEntriesAndTheClaimMultipliesIt()
    {
        var screen = Complete();
        // 15 door tickets plus the additional reward of 5 for each of the four unlocked entries:
        // 15 + 4 × 5 = 35. At x3 the offer becomes 105.
        Assert.Equal("35", screen.m_CollectBtnRewardText!.Text);
        _ui.RunUntil(() => screen.m_ClaimBtnMultiplierText!.Text == "x3", "offered x3");
        Assert.Equal(("+105", 105), (screen.m_ClaimBtnRewardText!.Text, screen.m_TempCoin));
    }

    [Fact]
    public void CollectComesAfterThreeSecondsPaysOnceAndMovesOn()
    {
        var screen = Complete();
        Assert.False(screen.m_CollectBtn!.SceneObject.ActiveSelf);
        _ui.Host.RunFor(3.1f);
        Assert.True(screen.m_CollectBtn.SceneObject.ActiveSelf);
        _ui.Tap(screen.m_CollectBtn);
        // This second tap and the one on claim must add nothing: one payment, one event. The
        // balance is read again after the level change to catch a late second payment.
        _ui.Tap(screen.m_CollectBtn);
        _ui.Tap(screen.m_ClaimBtn!);
        Assert.Equal(100 + 35, Balance);
        Assert.Equal((1, 0), (_ui.Sent("collect_reward"), _ui.Sent("rw_multiply_reward")));
        Assert.False(screen.m_ChanceMeter!.m_IsWorking);
        _ui.RunUntil(() => Game.m_State == GameManager.State.NextLevel, "moved to the next level", 5f);
        Assert.Equal(100 + 35, Balance);
    }

    [Fact]
    public void AClaimPaysTheOfferShownAtTheClickAfterTheAd()
    {
        var screen = Complete();
        _ui.WaitForRewardedAd();
        _ui.Host.RunFor(0.7f);
        _ui.Tap(screen.m_ClaimBtn!);
        // The offer depends on where the meter stands at the tap, so it is read here instead of
        // being a fixed number. The last assertion needs a multiplier of at least 2, so 70 or
        // more.
        int offer = screen.m_TempCoin;
        Assert.False(screen.m_ClaimBtn!.Interactable);
        Assert.Equal(1, _ui.Sent("rw_multiply_reward"));
        _ui.RunUntil(() => Game.m_State == GameManager.State.NextLevel, "moved to the next level", 6f);
        Assert.Equal(100 + offer, Balance);
        Assert.True(offer >= 2 * 35);
    }

    [Fact]
    public void ASkippedClaimGivesTheButtonsBackAndKeepsTheOffer()
    {
        var screen = Complete();
        _ui.WaitForRewardedAd();
        screen.OnClickClaimBtn();
        int offer = screen.m_TempCoin;
        _ui.Host.Step();
        SceneObjectAd()!.OnClickClose();
        _ui.Host.Step(3);
        Assert.True(screen.m_ClaimBtn!.Interactable);
        // The meter stays stopped after a skip, which is why the offer is still the same half a
        // second later.
        Assert.False(screen.m_ChanceMeter!.m_IsWorking);
        _ui.Host.RunFor(0.5f);
        Assert.Equal((offer, 100), (screen.m_TempCoin, Balance));
    }

    [Fact]
    public void AFailedClaimAdGivesTheButtonsBackWithoutPaying()
    {
        var screen = Complete();
        _ui.WaitForRewardedAd();
        // A failure rate of 1 makes the claim's ad fail, so the overlay has no current ad, the
        // balance stays at 100 and the game remains in Completed.
        Services.GameServices.SimulatedAds.Settings.m_RewardedFailureRate = 1f;
        screen.OnClickClaimBtn();
        Assert.False(screen.m_ClaimBtn!.Interactable);
        _ui.Host.Step(2);
        Assert.True(screen.m_ClaimBtn.Interactable);
        Assert.Null(SceneObjectAd()!.Current);
        _ui.Host.RunFor(1f);
        Assert.Equal((100, GameManager.State.Completed), (Balance, Game.m_State));
    }

    /// <summary>
    /// Searches the scene anew at each call and gives null when it finds no overlay.
    /// </summary>
    private static AdOverlay? SceneObjectAd() => Pinwick.Engine.SceneObject.FindFirst<AdOverlay>();

    [Theory]
    [InlineData(2, 6, 3, "%25", "%50", false)]
    [InlineData(2, 4, 3, "%50", "%100", true)]
    public void TheProgressCountsOneLevelOnAndOpensThePanelWhenTheNextLevelUnlocks(int min, int max, int index, string first, string last, bool panel)
    {
        var screen = Complete();
        // Hidden beforehand, so that its state at the end tells whether the routine opened it.
        screen.m_MiniGameContainer!.SetActive(false);
        screen.m_NextMiniGame = Game.m_NextMiniGame;
        var seen = new List<string>();
        // The progress goes from index to index + 1 within min and max: (3 - 2) / (6 - 2) = 25% up
        // to 50%. With max 4 it goes from 50% to 100%, and reaching 100% opens the panel.
        screen.StartRoutine(screen.DOMiniGameSliderUpdate(min, max, index));
        for (int i = 0; i < 40; i++)
        {
            // Read before the step, so the first entry is the text set when the routine starts.
            seen.Add(screen.m_GiftBoxProgressText!.Text);
            _ui.Host.Step();
        }
        _ui.Host.RunFor(1.1f);
        Assert.Equal("NEXT: " + Game.m_NextMiniGame!.m_Title.ToUpperInvariant(), screen.m_NextGameText!.Text);
        Assert.Equal(first, seen[0]);
        Assert.Equal(last, seen[^1]);
        Assert.Equal(panel, screen.m_MiniGameContainer.ActiveSelf);
    }

    [Fact]
    public void TheAdUnlockOffersLoseItAfterThreeSecondsAndUnlocksAfterTheAd()
    {
        var screen = Complete();
        screen.m_NextMiniGame = Game.m_NextMiniGame!;
        screen.ShowUnlockMiniGamePanel();
        Assert.Equal(screen.m_NextMiniGame.m_Title.ToUpperInvariant(), screen.m_MiniGameTitleText!.Text);
        Assert.True(screen.m_UnlockMiniGameButtonWithAds!.SceneObject.ActiveSelf);
        Assert.False(screen.m_UnlockMiniGameButton!.SceneObject.ActiveSelf);
        Assert.False(screen.m_LoseItButton!.SceneObject.ActiveSelf);
        _ui.Host.RunFor(3.1f);
        Assert.True(screen.m_LoseItButton.SceneObject.ActiveSelf);
        _ui.WaitForRewardedAd();
        // Kept before the tap, so the check does not depend on what m_NextMiniGame holds after the
        // unlock.
        string id = screen.m_NextMiniGame.m_Id;
        _ui.Tap(screen.m_UnlockMiniGameButtonWithAds);
        // Blocked while the ad is pending, so the game cannot be declined halfway; it is released
        // by the time the panel has closed.
        Assert.False(screen.m_LoseItButton.Interactable);
        _ui.RunUntil(() => !screen.m_MiniGameContainer!.ActiveSelf, "closed the panel", 4f);
        Assert.Contains(id, PlayerData.Instance!.m_Data.m_UnlockedMiniGames);
        Assert.True(screen.m_LoseItButton.Interactable);
    }
}

public sealed class CompletedScreenWithEverythingUnlockedTests : IDisposable
{
    private readonly ScreensFixture _ui = new(
        "{\"m_UnlockMiniGamesWithRewarded\":false}",
        "{\"m_UnlockedMiniGames\":[\"-1\",\"0\",\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\"]}");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void WithoutANextGameTheProgressIsHiddenAndTheMeterStartsAfterAFifthOfASecond()
    {
        _ui.Flow.PlayLevel();
        GameManager.Instance!.CompleteLevel();
        _ui.Flow.RunUntilState(LevelLoopNames.LevelComplete);
        var screen = CompletedScreen.Instance!;
        Assert.Null(GameManager.Instance.m_NextMiniGame);
        // 0.15 s and then 0.25 s after the state is reached bracket the meter's start at a fifth
        // of a second. There is no progress to show first, as the save leaves no next game.
        _ui.Host.RunFor(0.15f);
        Assert.False(screen.m_ChanceMeter!.m_IsWorking);
        _ui.Host.RunFor(0.1f);
        Assert.True(screen.m_ChanceMeter.m_IsWorking);
        Assert.False(screen.m_GiftBoxContainer!.ActiveSelf);
    }

    [Fact]
    public void TheFreeUnlockRecordsTheGame()
    {
        _ui.Flow.PlayLevel();
        var screen = CompletedScreen.Instance!;
        // The id is absent from the save, so finding it later shows that the unlock recorded it.
        // The level is not completed here; the panel is opened directly.
        screen.m_NextMiniGame = new MiniGameData { m_Id = "99" };
        screen.ShowUnlockMiniGamePanel();
        Assert.False(screen.m_UnlockMiniGameButtonWithAds!.SceneObject.ActiveSelf);
        Assert.True(screen.m_UnlockMiniGameButton!.SceneObject.ActiveSelf);
        // Without an ad the unlock must be recorded and the panel closed within this call, as no
        // step follows.
        screen.OnClickUnlockGameBtn();
        Assert.Contains("99", PlayerData.Instance!.m_Data.m_UnlockedMiniGames);
        Assert.False(screen.m_MiniGameContainer!.ActiveSelf);
        Assert.False(screen.m_LoseItButton!.SceneObject.ActiveSelf);
    }
}
