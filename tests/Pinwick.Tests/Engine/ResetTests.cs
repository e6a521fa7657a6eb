using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class ResetTests
{
    [Fact]
    public void ANewHostKeepsNothingOfTheWorldBefore()
    {
        var old = new HeadlessHost();
        new SceneObject("left over").AddComponent<Probe>();
        World.Destroy(new SceneObject("timed"), 5f);
        GameTime.TimeScale = 0.5f;
        GameTime.FixedDeltaTime = 0.1f;
        World.MaxPhysicsStepsPerFrame = 1;
        ScreenInfo.Width = 10;
        Pinwick.Engine.Haptics.Enabled = false;
        Pinwick.Engine.Audio.MasterMute = true;
        old.Step(3);

        var host = new HeadlessHost(1f / 10f);
        host.Step();

        Assert.Empty(SceneManager.LoadedScenes);
        Assert.Equal(0, World.RunningBehaviourCount);
        Assert.Equal(1, GameTime.FrameCount);
        Assert.Equal((1f, 1f / 50f, 1080), (GameTime.TimeScale, GameTime.FixedDeltaTime, ScreenInfo.Width));
        Assert.Equal(5, GameTime.PhysicsStepCount); // a tenth of a second is five default steps, none dropped
        Assert.True(Pinwick.Engine.Haptics.Enabled);
        Assert.False(Pinwick.Engine.Audio.MasterMute);
    }
}
