/*
 * Uses the top bar by finger and checks that opening its gear stops game time and closing it
 * starts time again. ReachScreen brings the game to a named screen, while Control searches below
 * the bar itself, so the lookup is the same on each screen. The saved record gives level index 2
 * and 232 coins, which the last test expects to see on the labels. The time scale is static, so a
 * test has to look at it in step with its taps.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.UI;
using UIButton = Pinwick.Engine.UI.Button;

namespace Pinwick.Tests.Screens;

/// <summary>The one top bar over every screen: its settings gear under a finger, its level label and its coin counter.</summary>
public sealed class TopBarTests : IDisposable
{
    private readonly ScreensFixture _ui = new(savedRecord: """{"m_CurrentLevelIndex":2,"m_Currencies":{"m_Coin":{"m_Value":232}}}""");

    public void Dispose() => _ui.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static SettingsData Settings => PlayerData.Instance!.m_Data.m_Settings;

    public static readonly TheoryData<string> Screens = ["TapToPlayScreen", "WaitPlayerActScreen", "GameScreen", "FailedScreen", "CompletedScreen"];

    /// <summary>
    /// Takes the fixture as an argument and carries on from where that game stands, so one test can
    /// call it for several screens in turn.
    /// </summary>
    internal static void ReachScreen(ScreensFixture ui, string screen)
    {
        switch (screen)
        {
            case "TapToPlayScreen":
                ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
                break;
            case "WaitPlayerActScreen":
                ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
                // Setting this static flag takes the place of the tap that would start play.
                Flow.FlowFixture.TapAction.m_IsTapToPlayPassed = true;
                ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
                break;
            case "GameScreen":
                ui.Flow.PlayLevel();
                break;
            case "FailedScreen":
                ui.Flow.PlayLevel();
                Game.FailLevel();
                ui.Flow.RunUntilState(LevelLoopNames.LevelFail);
                break;
            default:
                ui.Flow.PlayLevel();
                Game.CompleteLevel();
                ui.Flow.RunUntilState(LevelLoopNames.LevelComplete);
                break;
        }
        ui.Host.RunFor(0.5f);
    }

    private static UIButton Control(string name) =>
        SceneObject.Find(Content.Screens.TopBar.Name)!.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == name);

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheGearOpensTheSwitchesAndTheyFlipUnderAFingerWhileTheClockStands(string screen)
    {
        ReachScreen(_ui, screen);
        var state = Game.m_State;
        _ui.Tap(Control("GearBtn"));
        _ui.Host.RunFor(0.4f);
        Assert.Equal(0f, GameTime.TimeScale);
        // Time scale is 0 here, yet the taps still work: the interface does not depend on the game
        // clock.
        _ui.Tap(Control("SoundBtn"));
        _ui.Tap(Control("HapticBtn"));
        Assert.Equal((false, false), (Settings.m_IsSoundOn, Settings.m_IsHapticOn));
        Assert.Equal(state, Game.m_State);
        // The second tap closes the drop-down and gives the clock back.
        _ui.Tap(Control("GearBtn"));
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>The splash would cover the gear of a drop-down left open, with the clock held: it closes instead.</summary>
    [Fact]
    public void AnOpenDropDownClosesWhenTheSplashComesSoTheNextLevelLoads()
    {
        ReachScreen(_ui, "FailedScreen");
        _ui.Tap(Control("GearBtn"));
        Assert.Equal(0f, GameTime.TimeScale);
        Game.RestartLevel();
        // This state is reached just if the drop-down has let go of the clock; with time held, the
        // wait would run out.
        _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void OneBarShowsTheBalanceWithoutCountingAgainAtEveryScreen()
    {
        Assert.Single(SceneObject.FindAll<CurrencyBar>(includeInactive: true));
        Assert.Single(SceneObject.FindAll<LevelBar>(includeInactive: true));
        // Inactive bars are left out this time, so the one bar found above must also be active.
        var coins = SceneObject.FindAll<CurrencyBar>()[0];
        var shown = new List<float>();
        foreach (var screen in new[] { "TapToPlayScreen", "WaitPlayerActScreen", "GameScreen" })
        {
            ReachScreen(_ui, screen);
            // Read half a second after the screen is reached. A counter that began again from zero
            // on each screen could be caught here below 232.
            shown.Add(coins.DisplayedAmount);
        }
        Assert.All(shown, amount => Assert.Equal(232, (int)amount));
        // The label counts from one, so index 2 in the record reads as level 3.
        Assert.Equal("Level 3", SceneObject.FindAll<LevelBar>()[0].m_LevelText!.Text);
    }
}
