/*
 * Checks which scene is played when the test scene is open beside the boot scene. With debug set
 * remotely, the level loop plays the test scene and its debug keys work; without it, the loop
 * closes that scene and loads Level_1. Both tests reach the playing state through
 * FlowFixture.PlayLevel.
 */
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Flow;

/// <summary>The shipped test scene, opened beside the boot scene as a developer would, with debug set remotely.</summary>
public class DebugSceneTests
{
    [Fact]
    public void InDebugTheTestSceneIsPlayedWithItsDebugKeys()
    {
        using var flow = new FlowFixture(remoteParameters: """{"m_IsDebug":true}""", testScene: true);
        var keys = ScriptedInput.Attach();
        flow.PlayLevel();
        Assert.True(SceneManager.IsLoaded(GameManager.TestLevelScene));
        Assert.False(SceneManager.IsLoaded("Level_1"));
        // The test scene is played without being in the level list, so it can't turn up in the
        // normal sequence.
        Assert.DoesNotContain(GameManager.TestLevelScene, FlowFixture.Game.m_Levels);
        var runner = LevelManager.Instance!.m_PlayerController!;
        Assert.Equal(GameManager.TestLevelScene, runner.SceneObject.Scene.Name);
        Assert.Equal(GameManager.TestLevelScene, SceneManager.ActiveScene!.Name);
        int held = runner.GetTickesTotalCount();
        keys.PressKey(Key.D);
        flow.Host.Step(3);
        // The comparison is with the count held before the press, so the test doesn't depend on
        // how many the runner starts with.
        Assert.Equal(held + 15, runner.GetTickesTotalCount());
        Assert.True(flow.Host.RunUntil(() => !runner.m_isActive, 30f), "the test track never ends");
        // World collects exceptions in a list, so a failing component would go unnoticed without
        // this check.
        Assert.Empty(World.Exceptions);
    }

    [Fact]
    public void OutsideDebugTheFirstClearClosesTheTestSceneAndTheLevelsArePlayed()
    {
        using var flow = new FlowFixture(testScene: true);
        flow.PlayLevel();
        Assert.False(SceneManager.IsLoaded(GameManager.TestLevelScene));
        Assert.True(SceneManager.IsLoaded("Level_1"));
    }
}
