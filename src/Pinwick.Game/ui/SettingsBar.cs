using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>The settings bar: opens and closes with its feedbacks and flips the sound and haptic switches.</summary>
public sealed class SettingsBar : Behaviour
{
    public FeedbackPlayer? m_ShowFeedback;
    public FeedbackPlayer? m_HideFeedback;
    public SceneObject? m_HapticDisableIcon;
    public SceneObject? m_SoundDisableIcon;

    private bool Shown;

    public bool IsOpen => Shown;

    private static SettingsData Settings => PlayerData.Instance!.m_Data.m_Settings;

    protected override void OnPhysicsStep()
    {
        if (m_HapticDisableIcon != null) m_HapticDisableIcon.SetActive(!Settings.m_IsHapticOn);
        if (m_SoundDisableIcon != null) m_SoundDisableIcon.SetActive(!Settings.m_IsSoundOn);
    }

    public void OnClickBtn()
    {
        var feedback = Shown ? m_HideFeedback : m_ShowFeedback;
        if (feedback != null) feedback.PlayFeedbacks();
        Shown = !Shown;
        GamePause.Instance?.Set(this, Shown);
    }

    protected override void OnDisabled() => GamePause.Instance?.Set(this, false);

    /// <summary>Flips the haptic switch; it reaches the file with the record's next save.</summary>
    public void OnClickBtnHaptic() => Settings.m_IsHapticOn = !Settings.m_IsHapticOn;

    /// <summary>Flips the sound switch; it reaches the file with the record's next save.</summary>
    public void OnClickBtnSound() => Settings.m_IsSoundOn = !Settings.m_IsSoundOn;
}
