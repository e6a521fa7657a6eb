using System.Globalization;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>The coin counter: shows the balance or the level's coins, counting towards the amount frame by frame.</summary>
public sealed class CurrencyBar : Behaviour
{
    public TextLabel? m_CurrencyText;
    public FeedbackPlayer? m_ShowFeedback;
    public PlayerDataType m_DataType;
    public float m_IncreaseSpeed = 4f;
    public bool m_AutoUpdate = true;

    private float Currency;
    private int _shownAmount;
    private string? _shownText;

    /// <summary>The amount on display, fractional while counting.</summary>
    public float DisplayedAmount => Currency;

    protected override void OnEnabled()
    {
        if (!m_AutoUpdate) UpdateCurrency(false);
    }

    protected override void OnFrame()
    {
        if (PlayerData.Instance != null && m_AutoUpdate) UpdateCurrency(true);
    }

    protected override void OnDisabled()
    {
        if (m_ShowFeedback != null) m_ShowFeedback.ResetFeedbacks();
    }

    public void StartUpdate() => m_AutoUpdate = true;

    public void StopUpdate() => m_AutoUpdate = false;

    /// <summary>
    /// Moves the display towards the amount: aiming one above it while counting up lets the truncated display reach
    /// it; counting down approaches it from above. Without <paramref name="_lerp"/> the amount shows at once.
    /// </summary>
    public void UpdateCurrency(bool _lerp)
    {
        var currencies = PlayerData.Instance!.m_Data.m_Currencies;
        float target = m_DataType == PlayerDataType.TempData ? currencies.m_InGameCoin.m_Value : currencies.m_Coin.m_Value;
        if (_lerp)
        {
            float aim = Currency <= target ? target + 1f : target;
            Currency = MathUtil.Lerp(Currency, aim, Math.Clamp(m_IncreaseSpeed * GameTime.DeltaTime, 0f, 1f));
        }
        else
        {
            Currency = target;
        }
        if (m_CurrencyText != null) Show((int)MathF.Truncate(Currency), m_CurrencyText);
    }

    /// <summary>Writes the amount into the text unless the text still holds what was last written for it.</summary>
    private void Show(int amount, TextLabel text)
    {
        if (amount != _shownAmount || !ReferenceEquals(text.Text, _shownText))
        {
            _shownAmount = amount;
            _shownText = amount.ToString(CultureInfo.InvariantCulture);
        }
        text.Text = _shownText;
    }
}
