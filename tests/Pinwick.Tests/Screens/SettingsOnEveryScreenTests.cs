/*
 * Opens the settings gear on each of five screens and checks that the sound and haptic switches
 * turn off under taps while the game state stays as it was. ReachScreen plays the game up to the
 * named screen, and Control then looks for the button below the object of that same name. There is
 * no saved record, so the expected false values rely on both switches starting on.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using UIButton = Pinwick.Engine.UI.Button;

namespace Pinwick.Tests.Screens;

/// <summary>The settings gear of the top bar, opened and used by a finger on each screen the loop shows.</summary>
public sealed class SettingsOnEveryScreenTests : IDisposable
{
    private readonly ScreensFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static SettingsData Settings => PlayerData.Instance!.m_Data.m_Settings;

    private void ReachScreen(string screen)
    {
        switch (screen)
        {
            case "TapToPlayScreen":
                _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
                break;
            case "WaitPlayerActScreen":
                _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
                // Setting this static flag takes the place of the tap and lets the flow go on to
                // WaitingPlayerAct.
                Flow.FlowFixture.TapAction.m_IsTapToPlayPassed = true;
                _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
                break;
            case "GameScreen":
                _ui.Flow.PlayLevel();
                break;
            case "FailedScreen":
                _ui.Flow.PlayLevel();
                Game.FailLevel();
                _ui.Flow.RunUntilState(LevelLoopNames.LevelFail);
                break;
            // Any name not listed above lands here, so a new screen needs a case of its own.
            default:
                _ui.Flow.PlayLevel();
                Game.CompleteLevel();
                _ui.Flow.RunUntilState(LevelLoopNames.LevelComplete);
                break;
        }
        _ui.Host.RunFor(0.5f);
    }

    /// <summary>
    /// Inactive buttons are included, so a switch is found even while the drop-down holding it is
    /// closed.
    /// </summary>
    private static UIButton Control(string screen, string name) =>
        SceneObject.Find(screen)!.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == name);

    [Theory]
    [InlineData("TapToPlayScreen")]
    [InlineData("WaitPlayerActScreen")]
    [InlineData("GameScreen")]
    [InlineData("FailedScreen")]
    [InlineData("CompletedScreen")]
    public void TheGearOpensTheSwitchesAndTheyFlipUnderAFinger(string screen)
    {
        ReachScreen(screen);
        var state = Game.m_State;
        _ui.Tap(Control(screen, "GearBtn"));
        _ui.Host.RunFor(0.4f);
        _ui.Tap(Control(screen, "SoundBtn"));
        _ui.Tap(Control(screen, "HapticBtn"));
        Assert.Equal((false, false), (Settings.m_IsSoundOn, Settings.m_IsHapticOn));
        Assert.Equal(state, Game.m_State);
    }
}
