/*
 * Plays sound, haptic and spawn feedbacks through a FeedbackPlayer and checks what reaches the
 * recording backends or the OnSpawn event. The constructor puts the silent backends into the
 * engine's static properties, so it has to run before any feedback plays. Each test builds its
 * player and feedback with the Feedback helper, changes settings or timing if needed, plays, and
 * then reads _audio.Plays, _haptics.Calls or the spawned objects. Time only passes when a test
 * steps _world.Host, which the pool and vibration tests rely on.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Feedbacks;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.Screens;

public sealed class EffectFeedbackTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SilentAudioBackend _audio = new();
    private readonly SilentHapticBackend _haptics = new();

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the backends are
    /// set and cannot replace them while it is being built.
    /// </summary>
    public EffectFeedbackTests()
    {
        Pinwick.Engine.Audio.Backend = _audio;
        Pinwick.Engine.Haptics.Backend = _haptics;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clip is silent and has 8000 samples for each second, so Clip(5f) holds 40000 samples and
    /// lasts five seconds.
    /// </summary>
    private static AudioClip Clip(float seconds = 1f) => new("tone", new float[(int)(8000 * seconds)], 8000);

    /// <summary>
    /// Puts player and feedback on one object and returns both, ready to play. The author callback
    /// sets the feedback's fields.
    /// </summary>
    private static (FeedbackPlayer Player, T Feedback) Feedback<T>(Action<T>? author = null) where T : Feedback, new()
    {
        var obj = new SceneObject("feedbacks");
        var player = obj.AddComponent<FeedbackPlayer>();
        var feedback = obj.AddComponent<T>();
        // Has to come before Initialise: the sound and spawn pools are already there when this
        // method returns, and they depend on the fields set here.
        author?.Invoke(feedback);
        player.Initialise();
        return (player, feedback);
    }

    private static SettingsData Settings => PlayerData.Instance!.m_Data.m_Settings;

    [Theory]
    [InlineData(PinwickFeedbackSound.PlayMethods.Event)]
    [InlineData(PinwickFeedbackSound.PlayMethods.Cached)]
    [InlineData(PinwickFeedbackSound.PlayMethods.OnDemand)]
    [InlineData(PinwickFeedbackSound.PlayMethods.Pool)]
    public void TheSoundSwitchSilencesEverySoundButNotHapticsOrSpawns(PinwickFeedbackSound.PlayMethods method)
    {
        var (sound, _) = Feedback<PinwickFeedbackSound>(f => (f.Sfx, f.PlayMethod) = (Clip(), method));
        var (haptic, _) = Feedback<PinwickFeedbackHaptics>(f => f.HapticType = HapticPreset.Success);
        var (spawn, spawner) = Feedback<PinwickFeedbackInstantiateObject>(f => f.TemplateToInstantiate = new Prefab("spark", () => new SceneObject("spark")));
        int spawned = 0;
        spawner.OnSpawn += _ => spawned++;
        sound.PlayFeedbacks();
        // One play with the switch on proves that this play method makes a sound at all, so the
        // unchanged count further down means silence and not a broken setup.
        Assert.Single(_audio.Plays);
        Settings.m_IsSoundOn = false;
        sound.PlayFeedbacks();
        haptic.PlayFeedbacks();
        spawn.PlayFeedbacks();
        Assert.Single(_audio.Plays);
        Assert.Equal([HapticPreset.Success], _haptics.Calls.Select(c => c.Preset));
        Assert.Equal(1, spawned);
    }

    [Fact]
    public void TheHapticSwitchSilencesHapticFeedbacks()
    {
        var (haptic, _) = Feedback<PinwickFeedbackHaptics>(f => f.HapticType = HapticPreset.HeavyImpact);
        // Switched off after the player was initialised, so the setting must be looked up when the
        // feedback plays.
        Settings.m_IsHapticOn = false;
        haptic.PlayFeedbacks();
        Assert.Empty(_haptics.Calls);
    }

    [Fact]
    public void APooledSoundDropsThePlayWhenAllTenSourcesAreBusy()
    {
        var (player, sound) = Feedback<PinwickFeedbackSound>(f => (f.Sfx, f.PlayMethod) = (Clip(5f), PinwickFeedbackSound.PlayMethods.Pool));
        Assert.Equal(10, sound.PooledSources.Count);
        // The names count from zero, so the last of ten sources ends in 9.
        Assert.Equal("PooledAudioSource9", sound.PooledSources[9].SceneObject.Name);
        // No frame runs between these plays, so no source can finish: ten plays take the ten
        // sources and the eleventh is dropped.
        for (int i = 0; i < 11; i++) player.PlayFeedbacks();
        Assert.Equal(10, _audio.Plays.Count);
        // Outlasts the five-second clips, which frees the sources for one more play.
        _world.Host.RunFor(5.1f);
        player.PlayFeedbacks();
        Assert.Equal(11, _audio.Plays.Count);
    }

    [Fact]
    public void AReversedSoundStartsFromItsLastSampleWithNegativePitch()
    {
        var clip = Clip();
        var (player, _) = Feedback<PinwickFeedbackSound>(f =>
        {
            (f.Sfx, f.PlayMethod) = (clip, PinwickFeedbackSound.PlayMethods.Cached);
            // Equal bounds leave 1.5 as the only possible pitch, so the result can be compared
            // exactly.
            f.MinPitch = f.MaxPitch = 1.5f;
        });
        player.Direction = FeedbackPlayer.Directions.Backwards;
        player.PlayFeedbacks();
        var play = Assert.Single(_audio.Plays);
        // The one-second clip has 8000 samples, so a backwards play starts at sample 7999 and
        // turns the pitch of 1.5 into -1.5.
        Assert.Equal((clip.SampleCount - 1, -1.5f), (play.StartSample, play.Pitch));
    }

    [Fact]
    public void TheVolumeFollowsThePlayIntensityUnlessItIsConstant()
    {
        var (player, sound) = Feedback<PinwickFeedbackSound>(f => (f.Sfx, f.PlayMethod) = (Clip(), PinwickFeedbackSound.PlayMethods.OnDemand));
        player.PlayFeedbacks(Vector3.Zero, 0.5f);
        // The second play passes the same 0.5, so only this flag can raise the volume from 0.5 to
        // 1.
        sound.Timing.ConstantIntensity = true;
        player.PlayFeedbacks(Vector3.Zero, 0.5f);
        Assert.Equal([0.5f, 1f], _audio.Plays.Select(p => p.Volume));
        Assert.Equal(1f, sound.LastDuration);
    }

    [Fact]
    public void ASpawnPoolWithoutANameIsCalledFeedbackObjectPoolAndLendsItsCopies()
    {
        var (player, spawner) = Feedback<PinwickFeedbackInstantiateObject>(f =>
        {
            f.TemplateToInstantiate = new Prefab("spark", () => new SceneObject("spark"));
            f.VfxCreateObjectPool = true;
            f.VfxObjectPoolSize = 2;
            f.PositionMode = PinwickFeedbackInstantiateObject.PositionModes.Script;
            f.VfxPositionOffset = new Vector3(0, 1, 0);
        });
        Assert.Equal(PinwickFeedbackInstantiateObject.DefaultPoolName, spawner.Pool!.SceneObject.Name);
        var spawned = new List<SceneObject>();
        // Three plays follow with a pool of two and nothing handed back in between, so the third
        // finds no free copy and raises no OnSpawn.
        spawner.OnSpawn += spawned.Add;
        for (int i = 0; i < 3; i++) player.PlayFeedbacks(new Vector3(4, 0, 0));
        Assert.Equal(2, spawned.Count);
        // The script position (4, 0, 0) plus the offset (0, 1, 0) gives (4, 1, 0).
        Assert.All(spawned, s => Assert.Equal(new Vector3(4, 1, 0), s.Transform.Position));
    }

    [Fact]
    public void AdvancedContinuousPlaysNothingAndStopEndsARunningContinuousVibration()
    {
        var (none, _) = Feedback<PinwickFeedbackHaptics>(f => f.HapticMethod = PinwickFeedbackHaptics.HapticMethods.AdvancedContinuous);
        none.PlayFeedbacks();
        Assert.Empty(_haptics.Calls);
        var (continuous, _) = Feedback<PinwickFeedbackHaptics>(f => f.HapticMethod = PinwickFeedbackHaptics.HapticMethods.Continuous);
        var (stop, _) = Feedback<PinwickFeedbackHaptics>(f => f.HapticMethod = PinwickFeedbackHaptics.HapticMethods.Stop);
        continuous.PlayFeedbacks();
        // The running vibration sends its updates as frames pass, so the host is stepped before
        // the stop.
        _world.Host.Step(3);
        Assert.True(PinwickFeedbackHaptics.ContinuousPlaying);
        stop.PlayFeedbacks();
        _world.Host.Step(2);
        Assert.False(PinwickFeedbackHaptics.ContinuousPlaying);
        var kinds = _haptics.Calls.Select(c => c.Kind).ToList();
        Assert.Equal((HapticCallKind.Continuous, HapticCallKind.StopContinuous), (kinds[0], kinds[^1]));
        Assert.All(kinds[1..^1], k => Assert.Equal(HapticCallKind.UpdateContinuous, k));
        // Start and stop make two calls, so at least three updates lie between them. This also
        // keeps the check above from passing on an empty slice.
        Assert.True(kinds.Count >= 5);
    }

    [Fact]
    public void APatternPlaysThePhoneWaveForm()
    {
        var wave = new HapticWaveForm { m_Pattern = [0, 100, 50, 100], m_Amplitudes = [0, 255, 0, 128] };
        var (player, _) = Feedback<PinwickFeedbackHaptics>(f => (f.HapticMethod, f.AndroidWaveFormFile) = (PinwickFeedbackHaptics.HapticMethods.AdvancedPattern, wave));
        player.PlayFeedbacks();
        var call = Assert.Single(_haptics.Calls);
        // The pattern is in milliseconds: 0 + 100 + 50 + 100 is 250, or 0.25 seconds.
        Assert.Equal(0.25f, call.Pattern!.Duration, 3);
    }
}
