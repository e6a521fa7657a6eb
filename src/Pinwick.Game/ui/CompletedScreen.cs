/*
 * Fixes the level's coin reward and lets the player take it plain or multiplied. Show stores the
 * reward in InGameCoin, and AfterShow then starts either the mini-game progress or the chance
 * meter. While the meter works, OnPhysicsStep keeps m_TempCoin at the multiplied amount.
 * Collecting saves InGameCoin as it stands, whereas claiming first overwrites it with m_TempCoin
 * once the advertisement is done. Both ways end in DOReward, which plays the tickets and then asks
 * for the next level, so InGameCoin must be final before SaveInGameCurrencies is called.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Game;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// The completed screen: works out the level's coin reward, shows the progress towards the next mini-game (and its
/// unlock panel when due), runs the chance meter, and pays the plain or the multiplied reward with a burst of tickets.
/// </summary>
public sealed partial class CompletedScreen : LoopScreen<CompletedScreen>
{
    public const int TicketCount = 10;
    public const float CollectDelay = 3f;
    public const float LoseItDelay = 3f;

    public ChanceMeter? m_ChanceMeter;
    public Button? m_CollectBtn;
    public Button? m_ClaimBtn;
    public Slider? m_MiniGameSlider;
    public TextLabel? m_ClaimBtnRewardText;
    public TextLabel? m_ClaimBtnMultiplierText;
    public TextLabel? m_CollectBtnRewardText;
    public Transform? m_TicketMoveTarget;
    public Transform? m_TicketSpawnPoint;
    public FeedbackPlayer? m_TicketHaptic;
    public FeedbackPlayer? m_TicketSpawnHaptic;
    public Prefab? m_TicketPrefab;
    public SceneObject? m_GiftBoxContainer;
    public TextLabel? m_GiftBoxProgressText;
    public SceneObject? m_MiniGameContainer;
    public Button? m_LoseItButton;
    public Button? m_UnlockMiniGameButtonWithAds;
    public Button? m_UnlockMiniGameButton;
    public FeedbackPlayer? m_MiniGamePanelShowFeedback;
    public Image? m_MiniGameIcon;

    /// <summary>Names the mini-game the progress leads to, and shows its icon.</summary>
    public TextLabel? m_NextGameText;
    public Image? m_NextGameIcon;

    /// <summary>Names the mini-game the unlock panel offers.</summary>
    public TextLabel? m_MiniGameTitleText;
    public MiniGameData? m_NextMiniGame;
    public int m_TempCoin;

    protected override string ShowOn => LevelLoopNames.LevelComplete;

    private static Currency InGameCoin => PlayerData.Instance!.m_Data.m_Currencies.m_InGameCoin;

    public override void Show()
    {
        SetActive(m_CollectBtn, false);
        SetActive(m_ChanceMeter, false);
        if (m_MiniGameContainer != null) m_MiniGameContainer.SetActive(false);
        var game = GameManager.Instance!;
        int doorTickets = LevelManager.Instance?.m_PlayerController?.m_TotalInDoorTicketsCount ?? 0;
        // Replaces the level's coins instead of adding to them. With 12 door tickets, 3 unlocked
        // mini-games and an additional reward of 5, the value becomes 12 + 3 * 5 = 27. A missing
        // level manager or player counts as 0 tickets.
        InGameCoin.m_Value = doorTickets + game.m_UnlockedMiniGames.Count * RemoteVariables.Instance!.m_Data.m_AdditionalReward;
        if (m_CollectBtnRewardText != null) m_CollectBtnRewardText.Text = InGameCoin.m_Value.ToString(CultureInfo.InvariantCulture);
        base.Show();
        Utilities.DelayedCall(0.2f, AfterShow);
    }

    private void AfterShow()
    {
        // A next mini-game takes the slider path and returns, so the meter is not started from
        // here in that case.
        if (GameManager.Instance?.m_NextMiniGame is not null)
        {
            SetupMiniGameSlider();
            return;
        }
        if (m_GiftBoxContainer != null) m_GiftBoxContainer.SetActive(false);
        SetupChanceMeter();
    }

    protected override void OnPhysicsStep()
    {
        // When the meter is not working the step leaves m_TempCoin alone, so the last product
        // remains for ClaimAfterAd to pay. At multiplier 3 and 27 coins the labels read "x3" and
        // "+81".
        if (m_ChanceMeter == null || !m_ChanceMeter.m_IsWorking) return;
        m_TempCoin = m_ChanceMeter.m_SelectedMultiplyValue * InGameCoin.m_Value;
        if (m_ClaimBtnMultiplierText != null) m_ClaimBtnMultiplierText.Text = "x" + m_ChanceMeter.m_SelectedMultiplyValue;
        if (m_ClaimBtnRewardText != null) m_ClaimBtnRewardText.Text = "+" + m_TempCoin;
    }

    public void SetupChanceMeter()
    {
        if (m_ChanceMeter == null) return;
        m_ChanceMeter.SceneObject.SetActive(true);
        m_ChanceMeter.StartMeter();
        var collect = m_CollectBtn;
        // The collect button, hidden since Show, comes back CollectDelay seconds after the meter
        // starts.
        Utilities.DelayedCall(CollectDelay, () => SetActive(collect, true));
    }

    public void StartReward() => StartRoutine(DOReward());

    public void OnClickClaimBtn()
    {
        // Both buttons are locked before the advertisement is requested, so a second press cannot
        // start another payout. The last two callbacks unlock them again; after ClaimAfterAd they
        // stay locked until DOReward ends.
        SetButtonsInteractable(false);
        m_ChanceMeter?.StopMeter();
        AdsManager.Instance?.ShowRewarded(ClaimAfterAd, () => SetButtonsInteractable(true), () => SetButtonsInteractable(true));
        LevelEvents.Send("rw_multiply_reward");
    }

    public void OnClickCollectBtn()
    {
        LevelEvents.Send("collect_reward");
        SetButtonsInteractable(false);
        m_ChanceMeter?.StopMeter();
        // InGameCoin still holds the plain reward here. It is saved before the tickets fly, so the
        // payout does not depend on the animation finishing.
        PlayerData.Instance!.SaveInGameCurrencies();
        StartRoutine(DOReward());
    }

    private void ClaimAfterAd()
    {
        // The product replaces the plain reward and must be set before the save: 27 coins at x3
        // are saved as 81, not as 27 + 81.
        InGameCoin.m_Value = m_TempCoin;
        PlayerData.Instance!.SaveInGameCurrencies();
        StartRoutine(DOReward());
    }

    public IEnumerator DOReward()
    {
        yield return Wait.Seconds(0.5f);
        var tickets = SpawnTickets();
        if (m_TicketSpawnHaptic != null) m_TicketSpawnHaptic.PlayFeedbacks();
        // The outward flight at speed 5 needs about 1.1 / 5 = 0.22 seconds, so this wait lets the
        // tickets spread out before they are sent to the target.
        yield return Wait.Seconds(0.3f);
        var target = m_TicketMoveTarget != null ? m_TicketMoveTarget.Position : Vector3.Zero;
        // The last ticket is left out because it is awaited below. Starts are staggered by 0.1
        // seconds, so with ten tickets the last one leaves after 0.9 seconds and NextLevel waits
        // for its arrival. An empty list skips both steps and goes straight on.
        for (int i = 0; i < tickets.Count - 1; i++)
            StartRoutine(DOTicketMove(tickets[i], tickets[i].Transform.Position, target, 5f, 0.1f * i, true));
        if (tickets.Count > 0)
        {
            var last = tickets[^1];
            yield return StartRoutine(DOTicketMove(last, last.Transform.Position, target, 5f, 0.1f * (tickets.Count - 1), true));
        }
        SetButtonsInteractable(true);
        GameManager.Instance?.NextLevel();
    }

    /// <summary>The burst: tickets at the spawn point, each flung to a random point within 10 of the spawn point's units.</summary>
    private List<SceneObject> SpawnTickets()
    {
        var tickets = new List<SceneObject>();
        // Without a prefab, meter or spawn point the list is empty, and DOReward still reaches the
        // next level without a burst.
        if (m_TicketPrefab is null || m_ChanceMeter == null || m_TicketSpawnPoint == null) return tickets;
        var spawn = m_TicketSpawnPoint.Position;
        for (int i = 0; i < TicketCount; i++)
        {
            var ticket = m_TicketPrefab.Instantiate(m_ChanceMeter.Transform);
            ticket.Transform.Position = spawn;
            ticket.SetActive(true);
            var u = GameRandom.InsideUnitCircle;
            var end = m_TicketSpawnPoint.TransformPoint(new Vector3(10f * u.X, 10f * u.Y, 0f));
            StartRoutine(DOTicketMove(ticket, spawn, end, 5f, 0f, false));
            tickets.Add(ticket);
        }
        return tickets;
    }

    /// <summary>
    /// Moves one object in a straight line, with progress growing by frame time multiplied by
    /// _speed, so speed 5 covers the path in 0.2 seconds. The loop bound of 1.1 lies past the end,
    /// and the clamp keeps any pass beyond 1 on _endPos.
    /// </summary>
    public IEnumerator DOTicketMove(SceneObject _obj, Vector3 _startPos, Vector3 _endPos, float _speed, float _delay, bool _autoDestroy)
    {
        if (_delay > 0f) yield return Wait.Seconds(_delay);
        float t = 0f;
        do
        {
            // Tested again on each pass, because the object may be destroyed while the routine is
            // still running.
            if (_obj) _obj.Transform.Position = _startPos + (_endPos - _startPos) * Math.Clamp(t, 0f, 1f);
            t += GameTime.DeltaTime * _speed;
            yield return null;
        }
        while (t < 1.1f);
        if (m_TicketHaptic != null) m_TicketHaptic.PlayFeedbacks();
        yield return null;
        if (_autoDestroy && _obj)
        {
            _obj.SetActive(false);
            World.Destroy(_obj);
        }
    }

    private void SetButtonsInteractable(bool _value)
    {
        if (m_ClaimBtn != null) m_ClaimBtn.Interactable = _value;
        if (m_CollectBtn != null) m_CollectBtn.Interactable = _value;
    }

    private static void SetActive(Component? component, bool _value)
    {
        if (component != null) component.SceneObject.SetActive(_value);
    }
}
