using Pinwick.Engine;

namespace Pinwick.Core.Settings;

/// <summary>One sound per haptic preset, played with the vibration by the haptic feedback's sound operation.</summary>
public sealed class HapticSettings : SingletonAsset<HapticSettings>
{
    public AudioClip? m_SelectionSound;
    public AudioClip? m_HeavySound;
    public AudioClip? m_MediumSound;
    public AudioClip? m_LightSound;
    public AudioClip? m_RigidSound;
    public AudioClip? m_SoftSound;
    public AudioClip? m_SuccessSound;
    public AudioClip? m_WarningSound;
    public AudioClip? m_FailSound;

    /// <summary>The sound of <paramref name="preset"/>; none for <see cref="HapticPreset.None"/> or an unset clip.</summary>
    public AudioClip? SoundFor(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => m_SelectionSound,
        HapticPreset.Success => m_SuccessSound,
        HapticPreset.Warning => m_WarningSound,
        HapticPreset.Failure => m_FailSound,
        HapticPreset.LightImpact => m_LightSound,
        HapticPreset.MediumImpact => m_MediumSound,
        HapticPreset.HeavyImpact => m_HeavySound,
        HapticPreset.RigidImpact => m_RigidSound,
        HapticPreset.SoftImpact => m_SoftSound,
        _ => null,
    };
}
