using Pinwick.Core;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// The pause panel, opened and closed with Esc: resume, the sound and vibration switches, restart the level, quit.
/// The game clock stands still while it is open.
/// </summary>
public sealed class PauseScreen : SingletonComponent<PauseScreen>
{
    public SceneObject? m_Panel;
    public Engine.UI.Button? m_RestartBtn;
    public SceneObject? m_SoundDisableIcon;
    public SceneObject? m_HapticDisableIcon;

    /// <summary>What quitting does; the host that can end the program sets it.</summary>
    public Action? m_OnQuit;

    private bool _restartPending;

    private static InputSystem Input => World.GetSystem<InputSystem>();
    private static SettingsData Settings => PlayerData.Instance!.m_Data.m_Settings;

    public bool IsOpen => m_Panel != null && m_Panel.ActiveSelf;

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Escape) && (IsOpen || !SplashShown)) SetOpen(!IsOpen);
        if (IsOpen) ShowSwitches();
        if (_restartPending && GameManager.Instance is { m_State: GameManager.State.Failed } game)
        {
            _restartPending = false;
            game.RestartLevel();
        }
    }

    protected override void OnDisabled() => GamePause.Instance?.Set(this, false);

    public void SetOpen(bool open)
    {
        if (m_Panel == null) return;
        m_Panel.SetActive(open);
        GamePause.Instance?.Set(this, open);
        if (m_RestartBtn != null) m_RestartBtn.Interactable = CanRestart();
    }

    public void OnClickResume() => SetOpen(false);

    public void OnClickSound() => Settings.m_IsSoundOn = !Settings.m_IsSoundOn;

    public void OnClickHaptic() => Settings.m_IsHapticOn = !Settings.m_IsHapticOn;

    /// <summary>
    /// Starts the level again. A run in progress is given up first (it ends as a failed level, which the loop then
    /// restarts); on the failed screen it restarts at once.
    /// </summary>
    public void OnClickRestart()
    {
        if (!CanRestart()) return;
        var game = GameManager.Instance!;
        SetOpen(false);
        _restartPending = game.m_State == GameManager.State.Playing;
        game.RestartLevel();
    }

    public void OnClickQuit() => m_OnQuit?.Invoke();

    /// <summary>The splash covers the panel, so it does not open under it.</summary>
    private static bool SplashShown => SplashScreen.Instance is { m_State: SplashScreen.State.Shown };

    private static bool CanRestart() => GameManager.Instance?.m_State is GameManager.State.Playing or GameManager.State.Failed;

    private void ShowSwitches()
    {
        if (m_SoundDisableIcon != null) m_SoundDisableIcon.SetActive(!Settings.m_IsSoundOn);
        if (m_HapticDisableIcon != null) m_HapticDisableIcon.SetActive(!Settings.m_IsHapticOn);
    }
}
