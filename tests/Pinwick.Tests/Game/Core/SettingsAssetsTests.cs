/*
 * Checks the authored settings assets by using them: haptic presets must resolve to sounds,
 * interface templates must instantiate with the component they are named after, and a material
 * change must reach the renderer. The tests read assets through static instances, which depend on
 * the world held in a field of the class. xUnit constructs the class anew for each test case and
 * disposes it afterwards, so cases do not share a world.
 */
using System.Numerics;
using Pinwick.Core.Settings;
using Pinwick.Core.UI;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Feedbacks;
using Pinwick.Idle;
using Pinwick.UI;

namespace Pinwick.Tests.Game.Core;

public sealed class SettingsAssetsTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryHapticPresetHasASoundThatItsFeedbackPlays()
    {
        var settings = HapticSettings.Instance!;
        // None is filtered out because it is the one preset that is not required to have a sound.
        var presets = Enum.GetValues<HapticPreset>().Where(p => p != HapticPreset.None).ToList();
        Assert.All(presets, p => Assert.NotNull(settings.SoundFor(p)));
        var audio = new SilentAudioBackend();
        Pinwick.Engine.Audio.Backend = audio;
        var haptic = new SceneObject("Haptic").AddComponent<PinwickFeedbackHaptics>();
        haptic.HapticType = HapticPreset.Warning;
        haptic.PlayHapticSound();
        _world.Host.Step();
        Assert.Same(settings.m_WarningSound, Assert.Single(audio.Plays).Clip);
    }

    [Fact]
    public void TheInterfaceTemplatesBuildTheirElements()
    {
        var ui = UISettings.Instance!;
        Assert.NotNull(ui.m_ButtonBox!.Instantiate().GetComponentInChildren<CoreButton>());
        Assert.Equal(Icons.Circle, ui.m_ButtonCircle!.Instantiate().GetComponentInChildren<CoreButton>()!.GetComponent<Pinwick.Engine.UI.Image>()!.Sprite);
        Assert.NotNull(ui.m_CurrencyBar!.Instantiate().GetComponentInChildren<CurrencyBar>());
        Assert.NotNull(ui.m_StaticLevelBar!.Instantiate().GetComponentInChildren<LevelBar>());
        Assert.NotNull(ui.m_SettingsBar!.Instantiate().GetComponentInChildren<SettingsBar>());
        // The empty container must have no children, since it is meant to be filled by its user.
        Assert.Equal(0, ui.m_EmptyContainer!.Instantiate().Transform.ChildCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ChangeMaterialReplacesTheShapesOnlyMaterial(int index, bool changed)
    {
        var shape = new SceneObject("Box").AddComponent<ShapeRenderer>();
        shape.Color = Color.White;
        // The renderer has one material, at index 0. Index 1 leaves the colour white, yet the same
        // renderer is still returned.
        Assert.Same(shape, Utilities.ChangeMaterial(shape, Color.Red, index));
        Assert.Equal(changed ? Color.Red : Color.White, shape.Color);
    }
}
