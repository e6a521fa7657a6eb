/*
 * Moves the completed screen's slider one level towards the next mini-game and offers that game
 * when its level is reached. SetupMiniGameSlider picks the game and starts the slider routine,
 * which at its end opens the unlock panel if due and then sets up the chance meter. The panel's
 * buttons lead to UnlockNextMiniGame, directly or through a rewarded ad, or close it without
 * unlocking. m_NextMiniGame carries the chosen game between these steps, so the setup has to run
 * first.
 */
using System.Collections;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The completed screen's unlock progress towards the next mini-game and its unlock panel.</summary>
public sealed partial class CompletedScreen
{
    public void SetupMiniGameSlider()
    {
        var game = GameManager.Instance!;
        if (game.m_NextMiniGame is null)
        {
            if (m_MiniGameSlider != null) m_MiniGameSlider.SceneObject.SetActive(false);
            return;
        }
        m_NextMiniGame = game.m_NextMiniGame;
        if (m_NextGameText != null) m_NextGameText.Text = "NEXT: " + m_NextMiniGame.m_Title.ToUpperInvariant();
        if (m_NextGameIcon != null) m_NextGameIcon.Sprite = m_NextMiniGame.m_IconBtn;
        // The bar starts at the last unlocked game's level, or at 0 without one: unlock levels 4
        // and 8 make it span 4 to 8.
        int min = game.m_LasUnlockedMiniGame?.m_UnlockLevel ?? 0;
        StartRoutine(DOMiniGameSliderUpdate(min, m_NextMiniGame.m_UnlockLevel, GameManager.m_CurrentLevelIndex));
    }

    public IEnumerator DOMiniGameSliderUpdate(int _minValue, int _maxValue, int _currentValue)
    {
        float t = 0f, speed = 2f;
        if (m_MiniGameSlider != null)
        {
            m_MiniGameSlider.MinValue = _minValue;
            m_MiniGameSlider.MaxValue = _maxValue;
            m_MiniGameSlider.Value = _currentValue;
        }
        // At speed 2 this lasts about 0.55 s. Running on to 1.1 while the value is clamped at 1
        // lets the full end value be drawn, as long as frames are shorter than 0.05 s.
        while (t < 1.1f)
        {
            if (m_MiniGameSlider != null)
            {
                // Covers exactly one level: from 6, t = 0.5 gives 6.5 and the end is 7.
                m_MiniGameSlider.Value = _currentValue + (_currentValue + 1 - _currentValue) * Math.Clamp(t, 0f, 1f);
                UpdateMiniGameProgress(m_MiniGameSlider.Value);
            }
            t += GameTime.DeltaTime * speed;
            yield return null;
        }
        yield return Wait.Seconds(1f);
        // The bar has stopped at _currentValue + 1, so for an unlock level of 8 the panel opens at
        // 7 but not at 6.
        if (_maxValue == _currentValue + 1) ShowUnlockMiniGamePanel();
        SetupChanceMeter();
    }

    /// <summary>Shows the progress as "%" and the whole percent of the slider's range covered.</summary>
    public void UpdateMiniGameProgress(float _currentValue)
    {
        if (m_GiftBoxProgressText == null || m_MiniGameSlider == null) return;
        float range = m_MiniGameSlider.MaxValue - m_MiniGameSlider.MinValue;
        // An empty range counts as complete, which avoids dividing by zero. Otherwise 6.5 in a
        // range of 4 to 8 gives 0.625, shown as %62 because the fraction is cut off.
        float share = range == 0f ? 1f : (_currentValue - m_MiniGameSlider.MinValue) / range;
        m_GiftBoxProgressText.Text = "%" + (int)MathF.Truncate(share * 100f);
    }

    public void ShowUnlockMiniGamePanel()
    {
        // Hidden first in both cases; only the rewarded branch brings it back, after LoseItDelay.
        SetActive(m_LoseItButton, false);
        if (m_MiniGameIcon != null && m_NextMiniGame != null) m_MiniGameIcon.Sprite = m_NextMiniGame.m_IconBtn;
        if (m_MiniGameTitleText != null && m_NextMiniGame != null) m_MiniGameTitleText.Text = m_NextMiniGame.m_Title.ToUpperInvariant();
        if (m_MiniGameContainer != null) m_MiniGameContainer.SetActive(true);
        if (RemoteVariables.Instance!.m_Data.m_UnlockMiniGamesWithRewarded)
        {
            SetActive(m_UnlockMiniGameButtonWithAds, true);
            SetActive(m_UnlockMiniGameButton, false);
            // The delayed call keeps this button reference instead of reading the field when it
            // fires.
            var loseIt = m_LoseItButton;
            Utilities.DelayedCall(LoseItDelay, () => SetActive(loseIt, true));
        }
        else
        {
            SetActive(m_UnlockMiniGameButtonWithAds, false);
            SetActive(m_UnlockMiniGameButton, true);
        }
        if (m_MiniGamePanelShowFeedback != null) m_MiniGamePanelShowFeedback.PlayFeedbacks();
    }

    public void OnClickUnlockGameBtn() => UnlockNextMiniGame();

    public void OnClickUnlockGameBtnWithAds()
    {
        // The buttons are locked before the ad is requested, and all three callbacks release them;
        // only the first also unlocks the game.
        SetUnlockButtonsInteractable(false);
        AdsManager.Instance?.ShowRewarded(
            () =>
            {
                SetUnlockButtonsInteractable(true);
                UnlockNextMiniGame();
            },
            () => SetUnlockButtonsInteractable(true),
            () => SetUnlockButtonsInteractable(true));
    }

    public void OnClickLoseItBtn()
    {
        if (m_MiniGameContainer != null) m_MiniGameContainer.SetActive(false);
    }

    private void UnlockNextMiniGame()
    {
        // The null check covers only the unlock; the panel closes either way.
        if (m_NextMiniGame != null) GameManager.Instance!.UnlockGame(m_NextMiniGame);
        if (m_MiniGameContainer != null) m_MiniGameContainer.SetActive(false);
    }

    private void SetUnlockButtonsInteractable(bool _value)
    {
        if (m_LoseItButton != null) m_LoseItButton.Interactable = _value;
        if (m_UnlockMiniGameButton != null) m_UnlockMiniGameButton.Interactable = _value;
    }
}
