using System.Numerics;
using Pinwick.Content.Screens;
using Pinwick.Core.Settings;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Content;

/// <summary>
/// The interface and haptic settings assets. Their templates and sounds are made in code, so they are authored
/// here rather than in JSON and join the resource folder beside the JSON assets.
/// </summary>
public static class SettingsAssets
{
    public static IEnumerable<DataAsset> Build() => [Haptics(), Interface()];

    /// <summary>A sound for every haptic preset: ticks for light touches, knocks for heavy ones, tunes for outcomes.</summary>
    public static HapticSettings Haptics() => new()
    {
        m_SelectionSound = InterfaceSounds.Click,
        m_LightSound = InterfaceSounds.Pop,
        m_MediumSound = InterfaceSounds.Pop,
        m_HeavySound = InterfaceSounds.Thud,
        m_RigidSound = InterfaceSounds.Click,
        m_SoftSound = InterfaceSounds.Pop,
        m_SuccessSound = InterfaceSounds.Coin,
        m_WarningSound = InterfaceSounds.Buzz,
        m_FailSound = InterfaceSounds.Lose,
    };

    /// <summary>Templates of the interface's building blocks, each on its own holder the size of the reference screen's bar.</summary>
    public static UISettings Interface() => new()
    {
        m_ButtonBox = Template("ButtonBox", body => ButtonKit.Make("Button", body, Vector2.Zero, new Vector2(480f, 150f), UiPalette.Go, null, "BUTTON")),
        m_ButtonCircle = Template("ButtonCircle", body =>
        {
            var button = ButtonKit.Make("Button", body, Vector2.Zero, new Vector2(150f, 150f), UiPalette.Go, null);
            button.GetComponent<Image>()!.Sprite = Icons.Circle;
        }),
        m_CurrencyBar = Template("CurrencyBar", body => TopBar.CoinPill(body)),
        m_StaticLevelBar = Template("StaticLevelBar", body => TopBar.LevelPill(body)),
        m_SettingsBar = Template("SettingsBar", body => SettingsMenu.Build(body, new Vector2(100f, -100f))),
        m_EmptyContainer = Template("EmptyContainer", _ => { }),
    };

    private static Prefab Template(string name, Action<Transform> build) => new(name, () =>
    {
        var root = RectTransform.Create(name);
        root.SizeDelta = new Vector2(1080f, 220f);
        build(root.Transform);
        return root.SceneObject;
    });
}
