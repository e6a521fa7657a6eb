/*
 * Holds the state and label of one tower box, which FinishController creates, numbers, links to
 * the next box and fills in.
 */
using System.Globalization;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>One numbered box of the finish tower.</summary>
public sealed class FinishBox : Behaviour
{
    public ShapeRenderer? m_MeshRenderer;
    public WorldLabel? m_Text;
    public Transform? m_TicketBase;
    public bool m_isActive = true;
    public bool m_isFailArea;
    public float m_Value;
    public int m_ListIndex;
    public bool m_HighScore;
    public FinishBox? m_NextFinishBox;

    public void SetText(float _value, string _extention)
    {
        m_Value = _value;
        // Seven significant digits and the invariant culture keep a decimal point everywhere: 2.5
        // with "Ft." reads "2.5Ft.".
        SetLabel(_value.ToString("G7", CultureInfo.InvariantCulture) + _extention);
    }

    public void SetText(string _text)
    {
        // A box with plain text has no number, so −1 takes its place.
        m_Value = -1f;
        SetLabel(_text);
    }

    public void Setup() => m_isActive = true;

    public void Active() => m_isActive = true;

    public void Deactive() => m_isActive = false;

    private void SetLabel(string text)
    {
        if (Alive(m_Text)) m_Text!.Text = text;
    }
}
