/*
 * Shows a signed ticket count on each of two sides and applies the chosen side's count to the
 * runner's stack. Setup writes the labels and glow colours once before the first frame, so values
 * changed later need another Setup to show. CollisionChecker picks the side by collider name and
 * tests m_isCollected before calling a collect method; the methods themselves do not test it.
 */
using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>A pair of side-by-side gates, each adding or removing its signed number of tickets; only one side counts.</summary>
public sealed class Gate : Behaviour
{
    public int m_LeftGateIncreaseValue = 1;
    public int m_RightGateIncreaseValue = 1;
    public WorldLabel? m_LeftGateText;
    public WorldLabel? m_RightGateText;
    public GlowBillboard? m_LeftGlowFx;
    public GlowBillboard? m_RightGlowFx;
    public FeedbackPlayer? m_LeftGateSetupFeedbacks;
    public FeedbackPlayer? m_LeftGateCollectFeedbacks;
    public FeedbackPlayer? m_RightGateSetupFeedbacks;
    public FeedbackPlayer? m_RightGateCollectFeedbacks;
    public Color m_PositiveColor = Color.Green;
    public Color m_NegativeColor = Color.Red;
    public bool m_isCollected;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        SetupSide(m_LeftGateIncreaseValue, m_LeftGateText, m_LeftGlowFx);
        SetupSide(m_RightGateIncreaseValue, m_RightGateText, m_RightGlowFx);
        m_LeftGateSetupFeedbacks.Play();
        m_RightGateSetupFeedbacks.Play();
    }

    /// <summary>"+N" for a positive value, "-N" otherwise (a value of 0 shows "-0").</summary>
    public static string LabelFor(int value) =>
        (value > 0 ? "+" : "-") + Math.Abs(value).ToString(CultureInfo.InvariantCulture);

    public void Collect_LeftGate() => Collect(m_LeftGateIncreaseValue, m_LeftGateCollectFeedbacks);

    public void Collect_RightGate() => Collect(m_RightGateIncreaseValue, m_RightGateCollectFeedbacks);

    private void SetupSide(int value, WorldLabel? label, GlowBillboard? glow)
    {
        if (Alive(label)) label!.Text = LabelFor(value);
        // Zero counts as not positive here, as in LabelFor, so colour and sign agree.
        if (Alive(glow)) glow!.Color = value > 0 ? m_PositiveColor : m_NegativeColor;
    }

    private void Collect(int value, FeedbackPlayer? feedbacks)
    {
        m_isCollected = true;
        var runner = LevelManager.Instance?.m_PlayerController;
        // One ticket per pass, with the runner checked again each time.
        for (int i = 0; Alive(runner) && i < Math.Abs(value); i++)
        {
            if (value > 0) runner!.IncreaseTicket();
            else if (runner!.GetTickesTotalCount() > 0) runner.DecreaseTicket(runner.GetLastTicket());
        }
        feedbacks.Play();
    }
}
