using System.Text.Json;
using Pinwick.Core;
using Pinwick.Core.Data;
using Pinwick.Core.Utilities;

namespace Pinwick.Data;

/// <summary>
/// Holds the player record and keeps it in data.json in the persistent data folder. A save goes through a
/// temporary file and a rename; an unreadable file is kept aside as data.json.bad; a failed write is logged
/// and play goes on with the record in memory.
/// </summary>
public sealed class PlayerData : SingletonAsset<PlayerData>
{
    private const string Tag = "PlayerData";
    public const string FileName = "data.json";

    public GameData m_Data = new();

    public static string FilePath => DataFolder.FilePath(FileName);

    public void LoadPersistentData()
    {
        string path = FilePath;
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

    /// <summary>The record in the file; a new one when the file holds none or cannot be read (the file is then kept aside).</summary>
    private static GameData ReadRecord(string path)
    {
        try
        {
            var data = RecordJson.FromJson<GameData>(File.ReadAllText(path));
            Logger.Log(Tag, " Player Data Loaded " + path);
            return data is null ? new GameData() : Repaired(data);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(path, ex);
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
        data.m_UnlockedMiniGames ??= ["-1", "0", "1"];
        return data;
    }
}
