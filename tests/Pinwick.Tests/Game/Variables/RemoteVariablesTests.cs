/*
 * Checks how remote configuration replaces the authored record in RemoteVariables. Serve writes a
 * parameter text into the cache file and installs the services on that folder; Initialize then
 * takes it over, and the tests compare m_Data and m_JsonOutPut. Three sources must be told apart:
 * the authored record (m_StartLoopLevel 11), the defaults of a new record (3) and the served keys.
 * An unusable text leaves the authored record whole, while a usable one starts from the new
 * defaults. The last tests cover the text format and the GlobalVariables view of the same record.
 */
using System.Numerics;
using System.Text.Json;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Game.Variables;

public class RemoteVariablesTests
{
    private static RemoteVariables Remote => RemoteVariables.Instance!;

    /// <summary>Puts <paramref name="parameters"/> under "Parameters" in the remote-configuration cache of the data folder.</summary>
    private static void Serve(GameWorld world, string parameters)
    {
        // The parameters go in as a string value, so broken JSON in them still gives a readable
        // cache file. Call this after the GameWorld is made and before Initialize, or the text is
        // not there to be taken.
        var cache = new Dictionary<string, string> { [RemoteVariables.RemoteKey] = parameters };
        File.WriteAllText(Path.Combine(world.DataDir, LocalRemoteConfig.CacheFileName), JsonSerializer.Serialize(cache));
        GameServices.Install(new ServiceSetup { DataFolder = world.DataDir });
    }

    [Fact]
    public void WithoutARemoteValueTheAuthoredRecordStays()
    {
        using var world = new GameWorld();
        string authored = RecordJson.ToJson(Remote.m_Data);
        Remote.Initialize();
        Assert.True(Remote.m_IsReady);
        Assert.Equal(authored, Remote.m_JsonOutPut);
        Assert.Equal(authored, RecordJson.ToJson(Remote.m_Data));
        Assert.Equal(11, Remote.m_Data.m_StartLoopLevel);
        Assert.DoesNotContain(world.LogLines.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// A remote value of the wrong type, or one the game cannot work with, keeps its key's authored value with one
    /// line in the log naming the key; the other keys of the text are still taken over.
    /// </summary>
    [Theory]
    [InlineData("m_Speed", "0")]
    [InlineData("m_Speed", "-3")]
    [InlineData("m_Speed", "1e30")]
    [InlineData("m_Speed", "1e39")]
    [InlineData("m_Speed", "\"fast\"")]
    [InlineData("m_Speed", "null")]
    [InlineData("m_SpinWheel_RoundDuration", "1e30")]
    [InlineData("m_BasketballRival_ShootDelay", "-1")]
    [InlineData("m_AirhockeyRival_FollowStiffnes", "0")]
    [InlineData("m_Airhockey_MaxGoal", "1000000000")]
    [InlineData("m_SkeeballPlayer_SwipeForwardForceClamp", "{\"x\":900,\"y\":100}")]
    [InlineData("m_SkeeballPlayer_SwipeForwardForceClamp", "{\"x\":\"far\"}")]
    [InlineData("m_MiniGameLevelProperties_Nerf", "[{\"m_TargetSpawnDelay\":1e30}]")]
    [InlineData("m_MiniGameLevelProperties_Nerf", "[]")]
    [InlineData("m_MiniGameLevelProperties_Nerf", "[{\"m_RivalChance\":\"often\"}]")]
    public void AValueThatCannotWorkKeepsItsAuthoredValueAndTheOthersAreTaken(string key, string bad)
    {
        using var world = new GameWorld();
        // Each key must be the exact name of a public field of Data, since GetField finds nothing
        // else and the next line would then throw.
        var field = typeof(RemoteVariables.Data).GetField(key)!;
        string authored = RecordJson.ToJson(field.GetValue(Remote.m_Data));
        // The bad key sits between two good ones, so taking both 12 and 7 shows that reading goes
        // on after it. A number such as 1e30 fits a float and is refused for its size, whereas
        // 1e39 is beyond float range.
        Serve(world, "{\"m_InDoorSpeed\":12,\"" + key + "\":" + bad + ",\"m_Nerf_MaxHit\":7}");
        Remote.Initialize();
        Assert.Equal(authored, RecordJson.ToJson(field.GetValue(Remote.m_Data)));
        // m_StartLoopLevel is missing from the text and reads 3, the new-record default: a missing
        // key does not fall back to its authored value as a bad one does.
        Assert.Equal((12f, 7, 3), (Remote.m_Data.m_InDoorSpeed, Remote.m_Data.m_Nerf_MaxHit, Remote.m_Data.m_StartLoopLevel));
        var warning = Assert.Single(world.LogLines.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("\"" + key + "\"", warning.Message);
    }

    [Fact]
    public void ARemoteTextWithOnlyTheSpeedResetsEverythingElseToTheNewRecordDefaults()
    {
        using var world = new GameWorld();
        Serve(world, """{"m_Speed":31.5}""");
        Remote.Initialize();
        var data = Remote.m_Data;
        Assert.Equal(31.5f, data.m_Speed);
        Assert.Equal(3, data.m_StartLoopLevel);
        Assert.Equal(20f, data.m_InterstitialCooldown);
        Assert.Equal(0, data.m_AdditionalReward);
        Assert.Equal(new Vector2(200f, 750f), data.m_SkeeballPlayer_SwipeForwardForceClamp);
        Assert.Null(data.m_MiniGameLevelProperties_Basketball);
        // The output keeps the served text as it came, not the full record with its defaults
        // filled in.
        Assert.Equal("""{"m_Speed":31.5}""", Remote.m_JsonOutPut);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void ARemoteTextThatIsNoRecordKeepsTheAuthoredOne(string text)
    {
        using var world = new GameWorld();
        string authored = RecordJson.ToJson(Remote.m_Data);
        // None of the three texts is a JSON object: one fails to parse, one is an array and one
        // parses to null. Initialization still has to end ready.
        Serve(world, text);
        Remote.Initialize();
        Assert.True(Remote.m_IsReady);
        Assert.Equal(authored, RecordJson.ToJson(Remote.m_Data));
    }

    [Fact]
    public void TheRemoteTextHasTheRecordsKeysInOrderWithVectorsAsXAndY()
    {
        var data = new RemoteVariables.Data();
        // Whole floats are written without a decimal point. The final comparison takes the text
        // through an object and back to show that nothing is lost or reordered.
        data.m_MiniGameLevelProperties_Airhockey = [new() { m_LevelTitle = "A" }];
        string json = RecordJson.ToJson(data);
        Assert.StartsWith("""{"m_IsDebug":false,"m_TargetFrame":60,"m_StartLevel":1,"m_StartLoopLevel":3,""", json);
        Assert.Contains(""","m_SkeeballRival_SwipeAngleClamp":{"x":-10,"y":10}""", json);
        Assert.Contains(""","m_MiniGameLevelProperties_Airhockey":[{"m_LevelTitle":"A","m_RivalMovementDelay":1,"m_RivalMovementDuration":1}]""", json);
        Assert.EndsWith(""","m_AdditionalReward":0,"m_UnlockMiniGamesWithRewarded":true}""", json);
        Assert.Equal(json, RecordJson.ToJson(RecordJson.FromJson<RemoteVariables.Data>(json)));
    }

    [Fact]
    public void DataToJsonWritesTheCurrentRecord()
    {
        using var world = new GameWorld();
        Remote.m_Data.m_Speed = 9f;
        Remote.DataToJson();
        // The comma after 9 rules out a longer number such as 9.5.
        Assert.Contains("\"m_Speed\":9,", Remote.m_JsonOutPut);
    }

    [Fact]
    public void GlobalVariablesReadAndWriteTheRemoteRecord()
    {
        using var world = new GameWorld();
        GlobalVariables.m_StartLevel = 4;
        Assert.Equal(4, Remote.m_Data.m_StartLevel);
        Remote.m_Data.m_IsDebug = true;
        Remote.m_Data.m_StartLoopLevel = 5;
        Assert.True(GlobalVariables.m_IsDebug);
        Assert.Equal(5, GlobalVariables.m_StartLoopLevel);
        // Once the new text is taken, GlobalVariables must give 30, so it cannot hold on to values
        // from the earlier record.
        Serve(world, """{"m_TargetFrame":30}""");
        Remote.Initialize();
        Assert.Equal(30, GlobalVariables.m_TargetFrame);
        Assert.False(GlobalVariables.m_ShopActive || GlobalVariables.m_PrizesActive);
    }
}
