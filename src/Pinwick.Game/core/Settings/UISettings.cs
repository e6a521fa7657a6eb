using Pinwick.Engine;

namespace Pinwick.Core.Settings;

/// <summary>Templates for building interface elements by hand; the running game reads none of them.</summary>
public sealed class UISettings : SingletonAsset<UISettings>
{
    public Prefab? m_ButtonBox;
    public Prefab? m_ButtonCircle;
    public Prefab? m_CurrencyBar;
    public Prefab? m_StaticLevelBar;
    public Prefab? m_SettingsBar;
    public Prefab? m_EmptyContainer;
}
