namespace Pinwick.Data;

/// <summary>The coin balance, and the coins and keys of the level in progress.</summary>
public sealed class CurrencyData
{
    public Currency m_Coin = new();
    public Currency m_InGameCoin = new();
    public Currency m_Key = new();

    public CurrencyData? Clone() => RecordJson.DeepCopy(this);
}
