/*
 * Guards the rule that a new world starts from the same state whatever ran before it. One test
 * reduces a fresh world to a string, plays a full game while changing static settings, builds
 * another world and compares the strings. The other checks that building a host disposes the world
 * before it and takes its place as the current one. Since state is reached through static facades,
 * a new static setting is covered only once it is added to the fingerprint.
 */
using Pinwick.Core.Data;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Feedbacks;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.Tests.Flow;
using EngineAudio = Pinwick.Engine.Audio;
using EngineHaptics = Pinwick.Engine.Haptics;

namespace Pinwick.Tests.Engine;

public class ResetTests
{
    /// <summary>What a fresh world of the game holds, read through the static facades the game uses.</summary>
    private static string Fingerprint(HeadlessHost host) => string.Join(" | ",
        string.Join(",", host.World.SystemList.Select(s => s.GetType().Name)),
        (GameTime.FrameCount, GameTime.TimeAsDouble, GameTime.TimeScale, GameTime.FixedDeltaTime, GameTime.PhysicsStepCount),
        (GameRandom.CurrentSeed, GameRandom.Range(0, 1_000_000)),
        (SceneManager.LoadedScenes.Count, SceneCatalog.Count, World.ObjectCount, World.RunningBehaviourCount, World.Exceptions.Count, World.MaxPhysicsStepsPerFrame),
        (AssetRegistry.All.Count, Resources.IsLoaded(Resources.AssetsFolder)),
        (EngineAudio.Backend.GetType().Name, EngineAudio.MasterMute, EngineAudio.MasterVolume, SoundEvent.HasListeners),
        (EngineHaptics.Backend.GetType().Name, EngineHaptics.Enabled, EngineHaptics.IsContinuousPlaying, PinwickFeedbackHaptics.ContinuousPlaying),
        (ScreenInfo.Width, ScreenInfo.Height, ScreenInfo.Dpi, RenderSettings.FogEnabled, RenderSettings.SkyTop),
        (ShapeRenderer.Active.Count, WorldLabel.Active.Count, GlowBillboard.Active.Count),
        (GameStats.LevelsPlayed, GameStats.LevelsEnded, GameStats.MiniGameMatches.Count, GameServices.Events.Records.Count),
        (GameManager.Instance is null, Logger.Instance is null, AnalyticsController.Instance is null, DataFolder.Path));

    [Fact]
    public void TwoWorldsBuiltOneAfterTheOtherHoldTheSameSystemsAndState()
    {
        // Kept as text, because the facades read live state and would show the later changes.
        // Taking it also draws one random number, so each world is fingerprinted once, straight
        // after it is built.
        string fresh = Fingerprint(GameHost.Create());

        // a whole game booted and played for a while, with every piece of process-wide state of old touched
        using (var flow = new FlowFixture())
        {
            var log = new MemoryLogSink();
            Log.AddSink(log);
            flow.Host.RunFor(3f);
            // The handler is never removed here; the new world must drop it for HasListeners to
            // match.
            SoundEvent.Raised += _ => { };
            GameStats.RecordLevelStarted();
            PinwickFeedbackHaptics.ContinuousPlaying = true;
            GameTime.TimeScale = 0.5f;
            GameTime.FixedDeltaTime = 0.1f;
            World.MaxPhysicsStepsPerFrame = 1;
            ScreenInfo.Width = 10;
            RenderSettings.FogEnabled = false;
            EngineHaptics.Enabled = false;
            EngineHaptics.Continuous(1f, 1f, 60f);
            EngineAudio.MasterMute = true;
            SceneCatalog.Register("extra", _ => { });
            // Leaves a destruction pending when the world is replaced, as its 5 s delay is far
            // longer than the three frames that follow.
            World.Destroy(new SceneObject("timed"), 5f);
            flow.Host.Step(3);
            Assert.NotNull(GameManager.Instance);

            // Built while the fixture is still in scope, so the new world has to take over from a
            // live one rather than from one already disposed.
            var next = GameHost.Create();
            Assert.Equal(fresh, Fingerprint(next));
            Log.Info("after");
            Assert.False(log.Contains("after"), "the log of the world before still listens");
        }
    }

    [Fact]
    public void ANewWorldEndsTheOneBeforeIt()
    {
        var old = new HeadlessHost();
        new SceneObject("ball").AddComponent<SphereCollider>();
        var next = new HeadlessHost();
        Assert.True(old.World.IsDisposed);
        Assert.Same(next.World, World.Current);
        // A host stays bound to the world it was built with, so stepping the old one throws and
        // does not drive the new world.
        Assert.Throws<ObjectDisposedException>(() => old.Step());
    }
}
