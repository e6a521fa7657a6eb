using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pinwick.Core;
using Pinwick.Core.Utilities;
using Pinwick.Data;
using Pinwick.Game;
using Pinwick.Services;

namespace Pinwick.Managers;

/// <summary>
/// Every remotely tunable value. The authored record is replaced once at boot by the remote-configuration
/// text under "Parameters"; consumers read the record at each use.
/// </summary>
public sealed class RemoteVariables : SingletonAsset<RemoteVariables>
{
    public const string RemoteKey = "Parameters";

    public bool m_IsReady;
    public Data m_Data = new();
    public string m_JsonOutPut = string.Empty;

    /// <summary>The record; its field order is the key order of the remote text.</summary>
    public sealed class Data
    {
        public bool m_IsDebug;
        public int m_TargetFrame = 60;
        public int m_StartLevel = 1;
        public int m_StartLoopLevel = 3;
        public bool m_ShopActive;
        public bool m_PrizesActive;
        public float m_Speed = 25f;
        public float m_InDoorSpeed = 15f;
        public float m_SwipeMotionSensitivity = 0.5f;
        public float m_PlatformBoundary = 6.5f;
        public List<MiniGame_Airhockey.MiniGameLevelProperty>? m_MiniGameLevelProperties_Airhockey;
        public int m_Airhockey_MaxGoal = 3;
        public float m_AirhockeyPlayer_SwipeSensitivity = 0.5f;
        public float m_AirhockeyPlayer_FollowStiffnes = 1f;
        public float m_AirhockeyRival_StartDelay = 1f;
        public float m_AirhockeyRival_FollowStiffnes = 1f;
        public List<MiniGame_Basketball.MiniGameLevelProperty>? m_MiniGameLevelProperties_Basketball;
        public int m_Basketball_MaxBasket = 3;
        public float m_BasketballRival_ShootDelay = 2f;
        public float m_BasketballRival_Chance = 0.25f;
        public float m_BasketballPlayer_m_SwipeAngleThreshold = 5f;
        public List<MiniGame_Pong.MiniGameLevelProperty>? m_MiniGameLevelProperties_Pong;
        public int m_Pong_MaxBasket = 3;
        public int m_Pong_MaxShoot = 3;
        public float m_PongRival_Chance = 0.5f;
        public List<MiniGame_Skeeball.MiniGameLevelProperty>? m_MiniGameLevelProperties_Skeeball;
        public int m_Skeeball_TargetScore = 100;
        public int m_Skeeball_MaxShoot = 4;
        public float m_SkeeballPlayer_SwipeForwardForceOffset = 0.3f;
        [JsonConverter(typeof(Vector2Json))] public Vector2 m_SkeeballPlayer_SwipeForwardForceClamp = new(200f, 750f);
        public float m_SkeeballPlayer_SwipeAngleOffset = 0.05f;
        [JsonConverter(typeof(Vector2Json))] public Vector2 m_SkeeballPlayer_SwipeAngleClamp = new(-20f, 20f);
        public float m_SkeeballRival_SwipeForwardForceOffset = 0.3f;
        [JsonConverter(typeof(Vector2Json))] public Vector2 m_SkeeballRival_SwipeForwardForceClamp = new(200f, 300f);
        public float m_SkeeballRival_SwipeAngleOffset = 0.05f;
        [JsonConverter(typeof(Vector2Json))] public Vector2 m_SkeeballRival_SwipeAngleClamp = new(-10f, 10f);
        public List<MiniGame_Horse.MiniGameLevelProperty>? m_MiniGameLevelProperties_HorseRace;
        public List<MiniGame_Nerf.MiniGameLevelProperty>? m_MiniGameLevelProperties_Nerf;
        public int m_Nerf_MaxHit = 10;
        public List<MiniGame_Whacamole.MiniGameLevelProperty>? m_MiniGameLevelProperties_Whacamole;
        public List<MiniGame_Golf.MiniGameLevelProperty>? m_MiniGameLevelProperties_Golf;
        public int m_SpinWheel_RoundCount = 3;
        public float m_SpinWheel_RoundDuration = 3f;
        public float m_InterstitialCooldown = 20f;
        public int m_InterstitialStartLevel;
        public int m_AdditionalReward;
        public bool m_UnlockMiniGamesWithRewarded = true;
    }

    /// <summary>Takes the record over from the remote service once per launch.</summary>
    public void Initialize()
    {
        m_IsReady = false;
        JsonToData();
    }

    /// <summary>
    /// Replaces the record by the remote text (the authored record's text is the default), read key by key. Keys
    /// absent from the text take the new-record defaults; a value that is badly typed or cannot work keeps its
    /// authored value. A text that is no JSON object keeps the authored record.
    /// </summary>
    public void JsonToData()
    {
        string authored = RecordJson.ToJson(m_Data);
        m_JsonOutPut = GameServices.RemoteConfig.GetString(RemoteKey, authored);
        var read = RemoteRecordReader.Read(m_JsonOutPut, m_Data);
        if (read is null) Logger.LogWarning("RemoteVariables", "Remote value of \"" + RemoteKey + "\" is not a record; the authored values stay.");
        m_Data = read ?? m_Data;
        m_IsReady = true;
    }

    public void DataToJson() => m_JsonOutPut = RecordJson.ToJson(m_Data);
}
