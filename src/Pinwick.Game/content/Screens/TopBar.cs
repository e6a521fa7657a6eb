using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>
/// The one bar along the top of every screen: settings (left), the level (centre), the coin counter (right). It is
/// built over the screens and under the splash, so it never slides in or counts up again with a screen.
/// </summary>
public static class TopBar
{
    public const string Name = "TopBar";
    private const float Y = -100f;

    /// <summary>Builds the bar into <paramref name="screens"/> and returns the coin icon, where rewards fly to.</summary>
    public static Transform Build(Transform screens)
    {
        var bar = UiKit.Stretch(Name, screens).Transform;
        var refresh = bar.SceneObject.AddComponent<TopBarRefresh>();
        refresh.m_LevelBar = LevelPill(bar);
        var (coins, icon) = CoinPill(bar);
        refresh.m_Coins = coins;
        refresh.m_Settings = SettingsMenu.Build(bar, new Vector2(100f, Y));
        return icon;
    }

    /// <summary>The "Level 7" pill at the top centre.</summary>
    public static LevelBar LevelPill(Transform body)
    {
        var pill = UiKit.Image("LevelBar", body, new Vector2(0f, Y), new Vector2(340f, 112f), UiPalette.Pill, Icons.Rounded, UiKit.Top);
        var bar = pill.SceneObject.AddComponent<LevelBar>();
        bar.m_LevelText = UiKit.Label("LevelText", pill.Transform, new Vector2(0f, 4f), new Vector2(320f, 112f), "Level 1", 64f);
        return bar;
    }

    /// <summary>The coin counter at the top right, with its coin icon.</summary>
    public static (CurrencyBar, Transform) CoinPill(Transform body)
    {
        var pill = UiKit.Image("CurrencyBar", body, new Vector2(-190f, Y), new Vector2(300f, 104f), UiPalette.Pill, Icons.Rounded, UiKit.TopRight);
        var icon = UiKit.Icon("CoinIcon", pill.Transform, new Vector2(-102f, 0f), 84f, Icons.Coin);
        var bar = pill.SceneObject.AddComponent<CurrencyBar>();
        bar.m_DataType = PlayerDataType.PersistentData;
        bar.m_IncreaseSpeed = 5f;
        var text = UiKit.Label("CoinText", pill.Transform, new Vector2(36f, 4f), new Vector2(200f, 104f), "0", 60f);
        text.Alignment = TextLabel.Align.Center;
        bar.m_CurrencyText = text;
        return (bar, icon.Transform);
    }
}
