using System.Collections;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The wheel of a spin gate. In spin mode a swipe spins it; the wedge under the pointer (never the decoy) names
/// the mini-game shown on the result panel, which the player approves or re-rolls.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public enum SpinDirection { Right = 0, Left = 1 }

    public const string IndexParameter = "Index";

    /// <summary>Draws of the stop angle before a wheel covered by decoys gives up.</summary>
    private const int MaxDraws = 10000;

    public SpinDirection m_SpinDirection;
    public Transform? m_SpinWheelMesh;
    public Transform? m_PieChartDataIconsPlaceholder;
    public SceneObject? m_Tutorial;
    public Animator? m_WheelAnimator;
    public SpinGate? m_SpinGate;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_SpinStartFeedbacks;
    public FeedbackPlayer? m_SpinEndFeedbacks;

    /// <summary>Played when the runner arrives and the wheel waits for its spin.</summary>
    public FeedbackPlayer? m_SpinModeFeedbacks;
    public bool m_isSpinMode;
    public bool m_isSpinning;
    public MiniGameData? m_LastMiniGameData;
    public RotationFeedback? m_RotationFeedback;
    public bool m_isSwiping;

    private static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    public int m_SpinWheel_RoundCount { get => Remote.m_SpinWheel_RoundCount; set => Remote.m_SpinWheel_RoundCount = value; }
    public float m_SpinWheel_RoundDuration { get => Remote.m_SpinWheel_RoundDuration; set => Remote.m_SpinWheel_RoundDuration = value; }

    private InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled()
    {
        Input.SwipeStarted += OnSwipeStart;
        Input.SwipeEnded += OnSwipeEnd;
    }

    protected override void OnDisabled()
    {
        Input.SwipeStarted -= OnSwipeStart;
        Input.SwipeEnded -= OnSwipeEnd;
    }

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        SetIndex(0);
        m_RotationFeedback = Alive(m_SpinStartFeedbacks) && m_SpinStartFeedbacks!.Feedbacks.Count > 0 ? m_SpinStartFeedbacks.Feedbacks[0] as RotationFeedback : null;
        if (m_RotationFeedback is not null)
        {
            m_RotationFeedback.AnimateRotationTarget = m_SpinWheelMesh;
            m_RotationFeedback.AnimateRotationDuration = m_SpinWheel_RoundDuration;
        }
        m_SetupFeedbacks.Play();
    }

    public void SpinMode()
    {
        m_isSpinMode = true;
        if (Alive(m_Tutorial)) m_Tutorial!.SetActive(true);
        m_SpinModeFeedbacks.Play();
    }

    public void OnSwipeStart(Swipe swipe)
    {
        if (IsPlaying && m_isSpinMode) m_isSwiping = true;
    }

    public void OnSwipeEnd(Swipe swipe)
    {
        if (!IsPlaying || !m_isSpinMode || !m_isSwiping) return;
        m_isSwiping = false;
        SpinStart(true, 0f);
    }

    public void SpinStart(bool _RndDegree, float _TargetDegree)
    {
        m_isSpinMode = false;
        m_isSpinning = true;
        if (Alive(m_Tutorial)) m_Tutorial!.SetActive(false);
        ShowSpinUI(false);
        float degree = _RndDegree ? DrawStopAngle() : _TargetDegree;
        if (m_RotationFeedback is not null)
        {
            // A re-roll turns on from where the last spin left the wheel instead of jumping back to its rest.
            m_RotationFeedback.StartAngle = m_RotationFeedback.EndAngle % 360f;
            m_RotationFeedback.EndAngle = EndAngle(m_SpinDirection, degree, m_SpinWheel_RoundCount);
            m_RotationFeedback.AnimateRotationDuration = m_SpinWheel_RoundDuration;
        }
        Utilities.DelayedCall(m_SpinWheel_RoundDuration + 0.25f, () => FinishSpin(degree));
        SetIndex(1);
        m_SpinStartFeedbacks.Play();
    }

    /// <summary>The wheel's end angle: whole turns plus the stop angle, negative when turning right.</summary>
    public static float EndAngle(SpinDirection direction, float degree, int rounds) =>
        (direction == SpinDirection.Left ? 1f : -1f) * (degree + rounds * 360f);

    public void SpinEnd()
    {
        m_isSpinning = false;
        ShowSpinUI(true);
        SetIndex(2);
        m_SpinEndFeedbacks.Play();
    }

    public void Approve()
    {
        if (!Alive(m_LastMiniGameData)) return;
        var data = m_LastMiniGameData!;
        if (Alive(m_SpinGate)) m_SpinGate!.m_HideSpinWheelFeedbacks.Play();
        ShowSpinUI(false);
        Utilities.DelayedCall(0.75f, () => PlayMiniGame(data));
    }

    public void PlayMiniGame(MiniGameData _MiniGameData)
    {
        if (_MiniGameData.m_Prefab is null || !Alive(m_SpinGate)) return;
        var obj = _MiniGameData.m_Prefab.Instantiate(m_SpinGate!.m_MiniGamePlaceholder);
        var game = obj.GetComponent<MiniGame>();
        LevelManager.Instance?.m_PlayerController?.Deactive();
        if (game is not null) MiniGameStart.FromSpinWheel(this, game);
    }

    public IEnumerator IE_AnimationTransition()
    {
        int index = 0;
        while (!m_isSpinning)
        {
            SetIndex(index);
            yield return Wait.Seconds(5f);
            index = 1 - index;
        }
    }

    private static bool IsPlaying => GameManager.Instance?.m_State == GameManager.State.Playing;

    /// <summary>
    /// A whole-degree stop angle whose wedge is not the decoy. A wheel on which no whole degree leads to a game
    /// (only decoys) gives up after a bounded number of draws instead of spinning forever.
    /// </summary>
    private float DrawStopAngle()
    {
        var chart = m_SpinGate?.m_PieChart;
        int degree = GameRandom.Range(0, 360);
        for (int draws = 1; Alive(chart) && draws < MaxDraws && chart!.GetDataFromRot(degree)?.Text == WheelGate.DecoyTitle; draws++)
        {
            Logger.Log("SpinWheel", "again");
            degree = GameRandom.Range(0, 360);
        }
        return degree;
    }

    private void FinishSpin(float degree)
    {
        string? title = m_SpinGate?.m_PieChart?.GetDataTitleFromRot(degree);
        m_LastMiniGameData = GameManager.Instance?.m_MiniGameDatas.Find(d => d.m_Title == title);
        SpinEnd();
    }

    private void SetIndex(int index)
    {
        if (Alive(m_WheelAnimator)) m_WheelAnimator!.SetInteger(IndexParameter, index);
    }

    private static void ShowSpinUI(bool show)
    {
        var ui = GameManager.Instance?.m_SpinUI;
        if (Alive(ui)) ui!.SetActive(show);
    }
}
