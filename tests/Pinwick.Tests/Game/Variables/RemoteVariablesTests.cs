using System.Numerics;
using System.Text.Json;
using Pinwick.Data;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Game.Variables;

public class RemoteVariablesTests
{
    private static RemoteVariables Remote => RemoteVariables.Instance!;

    /// <summary>Puts <paramref name="parameters"/> under "Parameters" in the remote-configuration cache of the data folder.</summary>
    private static void Serve(GameWorld world, string parameters)
    {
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
        Assert.Equal("""{"m_Speed":31.5}""", Remote.m_JsonOutPut);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"m_Speed":"fast"}""")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void ARemoteTextThatIsNoRecordKeepsTheAuthoredOne(string text)
    {
        using var world = new GameWorld();
        string authored = RecordJson.ToJson(Remote.m_Data);
        Serve(world, text);
        Remote.Initialize();
        Assert.True(Remote.m_IsReady);
        Assert.Equal(authored, RecordJson.ToJson(Remote.m_Data));
    }

    [Fact]
    public void TheRemoteTextHasTheRecordsKeysInOrderWithVectorsAsXAndY()
    {
        var data = new RemoteVariables.Data();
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
        Serve(world, """{"m_TargetFrame":30}""");
        Remote.Initialize();
        Assert.Equal(30, GlobalVariables.m_TargetFrame);
        Assert.False(GlobalVariables.m_ShopActive || GlobalVariables.m_PrizesActive);
    }
}
