/*
 * Gathers the whole save in one object whose field defaults describe a new player. PlayerData
 * serialises it under the public field names, so a renamed field starts again from its default
 * when an older save loads.
 */
namespace Pinwick.Data;

/// <summary>The saved player record. Field order is the key order of data.json.</summary>
public sealed class GameData
{
    public int m_CurrentLevelIndex;
    public int m_CurrentHighFinishBoxIndex;
    public SettingsData m_Settings = new();
    public InventoryData m_Inventory = new();
    public CurrencyData m_Currencies = new();
    public IncrementalData m_Incremental = new();
    /// <summary>
    /// PlayerData copies this default into a loaded record that unlocks no real mini-game.
    /// </summary>
    public List<string> m_UnlockedMiniGames = ["-1", "0", "1"];
    public int m_MiniGame_AirhockeyLevel;
    public int m_MiniGame_BasketballLevel;
    public int m_MiniGame_HorseRaceLevel;
    public int m_MiniGame_PongLevel;
    public int m_MiniGame_SkeeballLevel;
    public int m_MiniGame_WhacamoleLevel;
    public int m_MiniGame_NerfLevel;
    public int m_MiniGame_GolfLevel;
    public LooksData m_Looks = new();

    public GameData? Clone() => RecordJson.DeepCopy(this);
}
