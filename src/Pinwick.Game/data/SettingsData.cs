namespace Pinwick.Data;

/// <summary>The player's sound and haptic switches.</summary>
public sealed class SettingsData
{
    public bool m_IsSoundOn = true;
    public bool m_IsHapticOn = true;
}
