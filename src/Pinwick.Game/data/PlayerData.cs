using System.Text.Json;
using Pinwick.Core;
using Pinwick.Core.Data;
using Pinwick.Core.Utilities;
using Pinwick.Game;

namespace Pinwick.Data;

/// <summary>
/// Holds the player record and keeps it in data.json in the persistent data folder. A save goes through a
/// temporary file and a rename; a file that is not a record is kept aside as data.json.bad; a file that cannot be
/// read (no permission, locked, too large) is left as it is and this launch plays on without saving; a failed write
/// is logged and play goes on with the record in memory.
/// </summary>
public sealed class PlayerData : SingletonAsset<PlayerData>
{
    private const string Tag = "PlayerData";
    public const string FileName = "data.json";

    /// <summary>A player file larger than this is not a record of this game and is not read into memory.</summary>
    public const long MaxFileBytes = 4L << 20;

    public GameData m_Data = new();

    /// <summary>False after the player file could not be read: the file is kept as it is and nothing is saved over it.</summary>
    public bool m_CanSave = true;

    public static string FilePath => DataFolder.FilePath(FileName);

    public void LoadPersistentData()
    {
        string path = FilePath;
        m_CanSave = true;
        if (!File.Exists(path))
        {
            Logger.Log(Tag, " Player Data Can't Load. New Data Created");
            m_Data = new GameData();
            return;
        }
        m_Data = ReadRecord(path);
    }

    public void SavePersistentData()
    {
        string path = FilePath;
        if (!m_CanSave) return;
        try
        {
            AtomicFile.WriteAllText(path, RecordJson.ToJson(m_Data));
            Logger.Log(Tag, " Player Data Saved " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(Tag, " Player Data Can't Save " + path + ": " + ex.Message);
        }
    }

    public void CreateInGameCurrencies()
    {
        m_Data.m_Currencies.m_InGameCoin = new Currency();
        m_Data.m_Currencies.m_Key = new Currency();
    }

    public void SaveInGameCurrencies() => m_Data.m_Currencies.m_Coin.m_Value += m_Data.m_Currencies.m_InGameCoin.m_Value;

    public void IncreaseInGameCoin(int _amount) => m_Data.m_Currencies.m_InGameCoin.m_Value += _amount;

    public void DecreaseInGameCoin(int _amount) => m_Data.m_Currencies.m_InGameCoin.m_Value -= _amount;

    public void IncreaseInGameKey() => m_Data.m_Currencies.m_Key.m_Value += 1;

    public void ResetData()
    {
        m_Data = new GameData();
        SavePersistentData();
    }

    /// <summary>
    /// The record in the file; a new one when the file holds none, is not a record (the file is then kept aside) or
    /// cannot be read (the file is then left in place and saving is off for this launch).
    /// </summary>
    private GameData ReadRecord(string path)
    {
        try
        {
            long size = new FileInfo(path).Length;
            if (size > MaxFileBytes) throw new IOException($"the file holds {size} bytes, more than a player record can");
            var data = RecordJson.FromJson<GameData>(File.ReadAllText(path));
            Logger.Log(Tag, " Player Data Loaded " + path);
            return data is null ? new GameData() : Repaired(data);
        }
        catch (JsonException ex)
        {
            KeepAside(path, ex);
            return new GameData();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            m_CanSave = false;
            Logger.LogError(Tag, " Player Data Can't Read " + path + " (" + ex.Message + "); the file is left as it is and this game is not saved. New Data Created");
            return new GameData();
        }
    }

    private static void KeepAside(string path, Exception problem)
    {
        try
        {
            string aside = AtomicFile.MoveAside(path);
            Logger.LogWarning(Tag, " Player Data Unreadable (" + problem.Message + "), kept as " + aside + ". New Data Created");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(Tag, " Player Data Unreadable and can't be kept aside (" + ex.Message + "). New Data Created");
        }
    }

    /// <summary>Explicit nulls in the file stand for the defaults of their parts.</summary>
    private static GameData Repaired(GameData data)
    {
        data.m_Settings ??= new SettingsData();
        data.m_Inventory ??= new InventoryData();
        data.m_Currencies ??= new CurrencyData();
        data.m_Currencies.m_Coin ??= new Currency();
        data.m_Currencies.m_InGameCoin ??= new Currency();
        data.m_Currencies.m_Key ??= new Currency();
        data.m_Incremental ??= new IncrementalData();
        if (!UnlocksAGame(data.m_UnlockedMiniGames))
        {
            Logger.LogWarning(Tag, " Player Data unlocks no mini-game; the first ones are unlocked again");
            data.m_UnlockedMiniGames = new GameData().m_UnlockedMiniGames;
        }
        return data;
    }

    /// <summary>A saved list without a real mini-game (absent, empty or the decoy alone) leaves nothing to play.</summary>
    private static bool UnlocksAGame(List<string>? unlocked) => unlocked is not null && unlocked.Exists(id => id is not null && id != MiniGameData.DecoyId);
}
