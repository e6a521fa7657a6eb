/*
 * Plays scripted keys into a running game and checks how the screens and the runner answer. xUnit
 * builds a new instance of the class for each test case, so each case starts from its own
 * ScreensFixture and disposes it at the end. A test first drives the flow to a stage through
 * _ui.Flow, then sends keys with Press or with hold and release, and then reads the singletons.
 * Those Instance properties are dereferenced without a check, so the flow has to be brought to its
 * stage first.
 */
using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.Tests.Flow;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

/// <summary>The keys a desktop player expects: Esc pauses, Space and Enter press the main button, arrows and A/D steer.</summary>
public sealed class DesktopKeysTests : IDisposable
{
    private readonly ScreensFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Runs three frames after the key goes down, so callers can assert on the effect at once.
    /// </summary>
    private void Press(Key key)
    {
        _ui.Script.PressKey(key);
        _ui.Host.Step(3);
    }

    [Fact]
    public void EscStopsTheGameClockUntilResumedAndTheRunnerStandsStill()
    {
        _ui.Flow.PlayLevel();
        _ui.Host.RunFor(0.5f);
        var runner = LevelManager.Instance!.m_PlayerController!.m_SplineController!;
        Press(Key.Escape);
        Assert.True(PauseScreen.Instance!.IsOpen);
        // Both values are read after the pause took hold and compared exactly a second later, so
        // even a tiny creep of runner or clock fails the test.
        float distance = runner.Distance, clock = GameTime.Time;
        _ui.Host.RunFor(1f);
        Assert.Equal((distance, clock), (runner.Distance, GameTime.Time));
        Press(Key.Space); // the resume button is the main button in front
        Assert.False(PauseScreen.Instance.IsOpen);
        _ui.Host.RunFor(0.5f);
        Assert.True(runner.Distance > distance);
    }

    [Fact]
    public void EscDoesNotOpenThePanelUnderTheSplash()
    {
        // Stops early on purpose: at LevelSetup the splash still covers the screens, which the
        // next assertion pins down as the precondition.
        _ui.Flow.RunUntilState(LevelLoopNames.LevelSetup);
        Assert.Equal(SplashScreen.State.Shown, SplashScreen.Instance!.m_State);
        Press(Key.Escape);
        Assert.False(PauseScreen.Instance!.IsOpen);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void RestartFromThePausePanelPlaysTheSameLevelAgain()
    {
        _ui.Flow.PlayLevel();
        Press(Key.Escape);
        PauseScreen.Instance!.OnClickRestart();
        Assert.Equal(1f, GameTime.TimeScale);
        // Going through LevelClear shows that the restart really runs the loop again, and the
        // index still at 0 afterwards shows that it did not move on to the next level.
        _ui.Flow.RunUntilState(LevelLoopNames.LevelClear);
        _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        Assert.Equal(0, GameManager.m_CurrentLevelIndex);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void SpaceAndEnterPressTheMainButtonOfEachScreen(Key key)
    {
        _ui.Flow.RunUntil(GameManager.State.WaitingTapToPlay);
        _ui.Host.RunFor(0.5f);
        Press(key);
        Assert.True(FlowFixture.TapAction.m_IsTapToPlayPassed);
        _ui.Flow.RunUntil(GameManager.State.WaitingPlayerAct);
        _ui.Host.RunFor(0.5f);
        Press(key);
        _ui.Flow.RunUntil(GameManager.State.Playing);
        Game.FailLevel();
        _ui.Flow.RunUntilState(LevelLoopNames.LevelFail);
        _ui.Host.RunFor(0.5f);
        // Continue needs a loaded advert, so the key is pressed only once one is ready.
        _ui.WaitForRewardedAd();
        Press(key); // continue, after a rewarded advert
        _ui.Flow.RunUntil(GameManager.State.RestartLevel);
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    public void ArrowsAndADSteerLikeADragTheSameWay(Key key, int side)
    {
        _ui.Flow.PlayLevel();
        var runner = LevelManager.Instance!.m_PlayerController!.m_SplineController!;
        float start = runner.Offset;
        _ui.Script.HoldKey(key);
        _ui.Host.RunFor(0.3f);
        _ui.Script.ReleaseKey(key);
        _ui.Host.Step(2);
        float byKey = runner.Offset - start;
        // A side of 1 drags x from 540 to 840 and a side of -1 from 540 to 240, while y stays put.
        _ui.Script.Drag(new Vector2(540f, 1400f), new Vector2(540f + side * 300f, 1400f), 18);
        _ui.Host.Step(22);
        // Takes the key's share out again: with a start of 0, 2 after the key and 5 after the
        // drag, byDrag is 3.
        float byDrag = runner.Offset - start - byKey;
        // Without this check two zero movements would have equal signs and pass.
        Assert.NotEqual(0f, byKey);
        Assert.Equal(MathF.Sign(byDrag), MathF.Sign(byKey));
    }
}
