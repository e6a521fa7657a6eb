/*
 * Follows the level loop from screen to screen and checks that taps, adverts and delays move it
 * on, or leave it alone, as they should. Each test drives the fixture's flow to a state, taps a
 * button or label or calls a click handler, and then reads three things: which content is visible,
 * which state the game is in and how often an event was sent. Running the flow to the next state
 * is itself a check, because that state is only due once the tap was taken. Adverts come from the
 * simulated service, so a test waits for one to load before it asks for it.
 */
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.Tests.Flow;
using Pinwick.UI;
using UIButton = Pinwick.Engine.UI.Button;

namespace Pinwick.Tests.Screens;

public sealed class FlowScreensTests : IDisposable
{
    private readonly ScreensFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// A screen is judged by its first child, not by its own object, so the screen must have its
    /// content as child 0.
    /// </summary>
    private static bool ContentShown(Behaviour screen) => screen.Transform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>
    /// First throws if no button has the name, so a renamed button fails here and not later as a
    /// null.
    /// </summary>
    private static UIButton Find(Behaviour screen, string name) =>
        screen.SceneObject.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == name);

    [Fact]
    public void TheTapToPlayAndTheWaitingScreensFollowTheLoopAndTheirTapsPassIt()
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var tap = TapToPlayScreen.Instance!;
        _ui.Host.Step(20);
        Assert.True(ContentShown(tap));
        Assert.False(ContentShown(SplashScreen.Instance!));
        _ui.Tap(Find(tap, "PlayBtn"));
        _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        _ui.Host.Step(20);
        Assert.False(ContentShown(tap));
        Assert.True(ContentShown(WaitPlayerActScreen.Instance!));
        _ui.Tap(Find(WaitPlayerActScreen.Instance!, "PlayBtn"));
        _ui.Flow.RunUntil(GameManager.State.Playing);
        _ui.Host.Step(20);
        Assert.True(ContentShown(GameScreen.Instance!));
        Assert.False(ContentShown(WaitPlayerActScreen.Instance!));
    }

    [Fact]
    public void ARaiseOfTheFirstUpgradeLeavesTheTapToPlayScreenAsItIs()
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var tap = TapToPlayScreen.Instance!;
        _ui.Host.Step(20);
        // Joins level, cost and value of the three cards into one string. It is a local function,
        // so each call reads the labels afresh.
        string Cards() => string.Join("|", new[] { tap.m_PropertyBtn_1, tap.m_PropertyBtn_2, tap.m_PropertyBtn_3 }
            .Select(b => $"{b!.m_LevelText!.Text} {b.m_CostText!.Text} {b.m_ValueText!.Text}"));
        string before = Cards();
        // Calls the handler directly with a raised value; the cards must read the same a frame
        // later and the screen must stay up.
        tap.OnPropert1Upgrade(new Pinwick.Idle.IdleProperty { m_Value = 5f });
        _ui.Host.Step();
        Assert.Equal(before, Cards());
        Assert.True(ContentShown(tap));
    }

    [Theory]
    [InlineData("TapToPlayScreen", "Text", GameManager.State.WaitingPlayerAct)]
    [InlineData("TapToPlayScreen", "Hint", GameManager.State.WaitingPlayerAct)]
    [InlineData("WaitPlayerActScreen", "Text", GameManager.State.Playing)]
    [InlineData("WaitPlayerActScreen", "Hint", GameManager.State.Playing)]
    public void ATapOnAWaitingScreensWordsPassesTheWait(string screen, string label, GameManager.State next)
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        if (screen == "WaitPlayerActScreen")
        {
            // Passes the first wait by its flag, without touching the first screen, so the tap
            // below is the only input under test.
            FlowFixture.TapAction.m_IsTapToPlayPassed = true;
            _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        }
        _ui.Host.RunFor(0.5f);
        // Picks the label and not the button, because a tap that lands on the words has to pass
        // the wait too.
        var words = SceneObject.Find(screen)!.GetComponentsInChildren<Pinwick.Engine.UI.TextLabel>().First(l => l.SceneObject.Name == label);
        _ui.Tap(words);
        _ui.Flow.RunUntil(next);
    }

    /// <summary>
    /// Plays up to the running level, fails it and returns the failed screen once the loop has
    /// reached LevelFail.
    /// </summary>
    private FailedScreen FailLevel()
    {
        _ui.Flow.PlayLevel();
        Game.FailLevel();
        _ui.Flow.RunUntilState(LevelLoopNames.LevelFail);
        return FailedScreen.Instance!;
    }

    [Fact]
    public void TheRestartButtonComesThreeSecondsAfterTheFailedScreenAndRestartsOnce()
    {
        var failed = FailLevel();
        var restart = failed.m_RestartBtn!.SceneObject;
        Assert.Equal(Pinwick.Core.UI.Screen<FailedScreen>.State.Shown, failed.m_State);
        Assert.False(restart.ActiveSelf);
        // Brackets the three-second delay: the button is still hidden after 2.9 seconds and there
        // after 3.1.
        _ui.Host.RunFor(2.9f);
        Assert.False(restart.ActiveSelf);
        _ui.Host.RunFor(0.2f);
        Assert.True(restart.ActiveSelf);
        _ui.Tap(failed.m_RestartBtn);
        Assert.Equal(1, _ui.Sent("restart_level"));
        _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        // Index 0 means the same level is played again.
        Assert.Equal(0, GameManager.m_CurrentLevelIndex);
        Assert.Equal(Pinwick.Core.UI.Screen<FailedScreen>.State.Hidden, failed.m_State);
    }

    [Fact]
    public void ContinueRestartsAfterTheAdShownOverTheScreens()
    {
        var failed = FailLevel();
        _ui.WaitForRewardedAd();
        _ui.Tap(Find(failed, "ContinueBtn"));
        var overlay = SceneObject.FindFirst<AdOverlay>()!;
        Assert.Equal(AdFormat.Rewarded, overlay.Current!.Format);
        // The overlay has to be read before the flow runs on, as its container is closed by the
        // time RestartLevel is reached.
        Assert.True(overlay.m_Container!.ActiveSelf);
        Assert.Equal("2", overlay.m_CountdownText!.Text);
        Assert.Equal("SKIP", overlay.m_CloseText!.Text);
        _ui.Flow.RunUntil(GameManager.State.RestartLevel);
        Assert.False(overlay.m_Container.ActiveSelf);
        // This flag and the event sent once tell a continue from a plain restart.
        Assert.True(Game.m_isContinue);
        Assert.Equal(1, _ui.Sent("rw_continue_play_mechanic"));
    }

    [Fact]
    public void ASkippedAdLeavesThePlayerOnTheFailedScreen()
    {
        var failed = FailLevel();
        _ui.WaitForRewardedAd();
        failed.OnClickContinue();
        // Gives the overlay a frame to come up before its close button is tapped.
        _ui.Host.Step();
        _ui.Tap(SceneObject.FindFirst<AdOverlay>()!.m_CloseButton!);
        // Leaves time for a late reward or restart to show itself; the game must still be in
        // Failed with no continue event sent.
        _ui.Host.RunFor(3f);
        Assert.Equal(GameManager.State.Failed, Game.m_State);
        Assert.Equal(0, _ui.Sent("rw_continue_play_mechanic"));
        Assert.Equal(Pinwick.Core.UI.Screen<FailedScreen>.State.Shown, failed.m_State);
    }

    [Fact]
    public void SpinAgainIsReportedEvenWithoutAnAdAndThenShowsTheNoVideoPopUp()
    {
        // A fill rate of 0 keeps rewarded adverts from loading. It is set before the level is
        // played, and the check below confirms that none is available.
        GameServices.SimulatedAds.Settings.m_RewardedFillRate = 0f;
        _ui.Flow.PlayLevel();
        _ui.Host.RunFor(0.5f);
        Assert.False(GameServices.SimulatedAds.IsRewardedVideoAvailable);
        var spin = Game.m_SpinUI!;
        spin.SetActive(true);
        _ui.Tap(spin.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "ReRollBtn"));
        // The event counts the press and not a watched advert, so it is sent although the pop-up
        // is all the player gets.
        Assert.Equal(1, _ui.Sent("rw_spin_again"));
        Assert.True(AdsManager.Instance!.m_RewardStatePopup!.m_Container!.ActiveSelf);
        _ui.Tap(spin.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "ApplyBtn"));
        Assert.Equal(1, _ui.Sent("play_mechanic"));
    }

    [Fact]
    public void TheWheelSpinsAgainAFifthOfASecondAfterTheCompletedAd()
    {
        _ui.Flow.PlayLevel();
        var gate = new SceneObject("SpinGate").AddComponent<SpinGate>();
        var wheel = new SceneObject("SpinWheel", gate.Transform).AddComponent<SpinWheel>();
        gate.m_SpinWheel = wheel;
        // The re-roll reaches its wheel through the last gate, so a hand-built gate and wheel are
        // enough and no level gate has to be passed.
        Game.m_LastSpinGate = gate;
        _ui.Host.Step();
        // Forces a standing wheel after its first frame, so that a spin seen later can only come
        // from the re-roll.
        wheel.m_isSpinning = false;
        _ui.WaitForRewardedAd();
        GameScreen.Instance!.OnClickReRoll();
        Assert.Equal(1, _ui.Sent("rw_spin_again"));
        _ui.RunUntil(() => GameServices.SimulatedAds.Current is null, "ended the ad", 5f);
        // Checks both sides of the 0.2 second delay, counted from the end of the advert: still at
        // 0.15, spinning at 0.25.
        _ui.Host.RunFor(0.15f);
        Assert.False(wheel.m_isSpinning);
        _ui.Host.RunFor(0.1f);
        Assert.True(wheel.m_isSpinning);
    }
}
