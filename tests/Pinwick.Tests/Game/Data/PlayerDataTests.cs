/*
 * Tests loading, saving and repairing the player's record, mostly by writing a file into the
 * world's private folder, calling LoadPersistentData and looking at both the record and the disk.
 * Three outcomes must stay distinct: a missing or empty file gives a new record, a corrupt one is
 * also moved aside, and an unreadable one stays put and blocks saving. Further tests cover
 * interrupted and failed writes, the level currencies and deep copies. Player is one shared asset,
 * so changes made through it persist between calls within a test.
 */
using Pinwick.Core.Data;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Tests.Game.Data;

public class PlayerDataTests
{
    /// <summary>
    /// The exact text of a new save, including key order and the absence of spaces. Adding,
    /// renaming or reordering a saved field changes it, so this constant must then be updated on
    /// purpose.
    /// </summary>
    private const string NewRecordJson =
        """{"m_CurrentLevelIndex":0,"m_CurrentHighFinishBoxIndex":0,"m_Settings":{"m_IsSoundOn":true,"m_IsHapticOn":true},"m_Inventory":{},"m_Currencies":{"m_Coin":{"m_Value":0,"m_MaxValue":0},"m_InGameCoin":{"m_Value":0,"m_MaxValue":0},"m_Key":{"m_Value":0,"m_MaxValue":0}},"m_Incremental":{"m_Property_1_Level":1,"m_Property_2_Level":1,"m_Property_3_Level":1},"m_UnlockedMiniGames":["-1","0","1"],"m_MiniGame_AirhockeyLevel":0,"m_MiniGame_BasketballLevel":0,"m_MiniGame_HorseRaceLevel":0,"m_MiniGame_PongLevel":0,"m_MiniGame_SkeeballLevel":0,"m_MiniGame_WhacamoleLevel":0,"m_MiniGame_NerfLevel":0,"m_MiniGame_GolfLevel":0,"m_Looks":{"m_Owned":["blue"],"m_Colour":"blue","m_Hat":"","m_Trail":""}}""";

    private static PlayerData Player => PlayerData.Instance!;

    [Fact]
    public void FirstLaunchMakesANewRecordAndWritesNothingUntilTheFirstSave()
    {
        using var world = new GameWorld();
        // A value other than the default is set first, so that the later zero proves the load
        // replaced the record and did not just leave it alone.
        Player.m_Data.m_CurrentLevelIndex = 7;
        Player.LoadPersistentData();
        var data = Player.m_Data;
        Assert.Equal((0, 0, 1, 1, 1), (data.m_CurrentLevelIndex, data.m_Currencies.m_Coin.m_Value,
            data.m_Incremental.m_Property_1_Level, data.m_Incremental.m_Property_2_Level, data.m_Incremental.m_Property_3_Level));
        Assert.Equal(["-1", "0", "1"], data.m_UnlockedMiniGames);
        Assert.True(data.m_Settings.m_IsSoundOn && data.m_Settings.m_IsHapticOn);
        Assert.True(world.LogLines.Contains("[PlayerData]  Player Data Can't Load. New Data Created"));
        // Loading alone must not create the file; it first appears with the explicit save below.
        Assert.False(File.Exists(world.DataFile));

        data.m_CurrentLevelIndex = 1;
        Player.SavePersistentData();
        Assert.Contains("\"m_CurrentLevelIndex\":1,", File.ReadAllText(world.DataFile));
        Assert.True(world.LogLines.Contains("[PlayerData]  Player Data Saved " + PlayerData.FilePath));
    }

    [Fact]
    public void ANewRecordSavesAsCompactJsonInDeclarationOrder()
    {
        using var world = new GameWorld();
        // ResetData also saves, which is why the file can be read straight afterwards.
        Player.ResetData();
        Assert.Equal(NewRecordJson, File.ReadAllText(world.DataFile));
        Assert.Equal(DataFolder.Path + "/data.json", PlayerData.FilePath);
    }

    [Fact]
    public void MissingKeysKeepTheirDefaultsAndUnknownKeysAreDroppedAtTheNextSave()
    {
        using var world = new GameWorld();
        // Covers gaps at several depths: m_Key is missing whole, m_Coin lacks its maximum, and
        // m_Settings lacks the haptic flag, which must come back as true and not as the false of a
        // bare bool.
        File.WriteAllText(world.DataFile, """{"m_CurrentLevelIndex":5,"m_Currencies":{"m_Coin":{"m_Value":40}},"m_Shiny":true,"m_Settings":{"m_IsSoundOn":false,"m_Old":1}}""");
        Player.LoadPersistentData();
        var data = Player.m_Data;
        Assert.Equal(5, data.m_CurrentLevelIndex);
        Assert.Equal(40, data.m_Currencies.m_Coin.m_Value);
        Assert.Equal(0, data.m_Currencies.m_Key.m_Value);
        Assert.False(data.m_Settings.m_IsSoundOn);
        Assert.True(data.m_Settings.m_IsHapticOn);
        Assert.Equal(1, data.m_Incremental.m_Property_2_Level);
        Assert.True(world.LogLines.Contains("[PlayerData]  Player Data Loaded " + PlayerData.FilePath));
        // Unknown keys are not carried in the record, so the next save writes the file without
        // them.
        Player.SavePersistentData();
        string saved = File.ReadAllText(world.DataFile);
        Assert.DoesNotContain("m_Shiny", saved);
        Assert.DoesNotContain("m_Old", saved);
    }

    /// <summary>
    /// Empty text, white space and a JSON null hold no record but are not treated as corrupt. The
    /// load is logged as successful, the old index 3 gives way to 0, and no .bad copy is made.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    public void AFileHoldingNoRecordGivesANewRecordAndStaysInPlace(string text)
    {
        using var world = new GameWorld();
        File.WriteAllText(world.DataFile, text);
        Player.m_Data.m_CurrentLevelIndex = 3;
        Player.LoadPersistentData();
        Assert.Equal(0, Player.m_Data.m_CurrentLevelIndex);
        Assert.True(world.LogLines.Contains("Player Data Loaded"));
        Assert.False(File.Exists(world.DataFile + ".bad"));
    }

    [Fact]
    public void NullPartsInTheFileReadAsTheirDefaults()
    {
        using var world = new GameWorld();
        // A null is handled like a missing key at whatever depth it stands, while the valid index
        // 2 beside it is kept.
        File.WriteAllText(world.DataFile, """{"m_CurrentLevelIndex":2,"m_Settings":null,"m_Currencies":{"m_Coin":null},"m_UnlockedMiniGames":null}""");
        Player.LoadPersistentData();
        Assert.Equal(2, Player.m_Data.m_CurrentLevelIndex);
        Assert.True(Player.m_Data.m_Settings.m_IsSoundOn);
        Assert.Equal(0, Player.m_Data.m_Currencies.m_Coin.m_Value);
        Assert.Equal(["-1", "0", "1"], Player.m_Data.m_UnlockedMiniGames);
    }

    /// <summary>A saved list that unlocks no real mini-game is repaired like a missing one, so the first levels have games to play.</summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[\"-1\"]")]
    [InlineData("[\"-1\",null,\"-1\"]")]
    public void AnUnlockedListWithoutARealGameIsRepairedLikeAMissingOne(string unlocked)
    {
        using var world = new GameWorld();
        File.WriteAllText(world.DataFile, "{\"m_CurrentLevelIndex\":2,\"m_UnlockedMiniGames\":" + unlocked + "}");
        Player.LoadPersistentData();
        // The index from the file survives, so only the list is replaced and not the whole record.
        // Neither a null entry nor a repeated "-1" counts as a real game.
        Assert.Equal(2, Player.m_Data.m_CurrentLevelIndex);
        Assert.Equal(["-1", "0", "1"], Player.m_Data.m_UnlockedMiniGames);
    }

    /// <summary>
    /// The rows cover JSON cut short, a string where a number belongs, an array in place of the
    /// record, and text that is not JSON. They must all end the same way.
    /// </summary>
    [Theory]
    [InlineData("{\"m_CurrentLevelIndex\":")]
    [InlineData("{\"m_CurrentLevelIndex\":\"four\"}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0001garbage")]
    public void ACorruptFileIsKeptAsideAndNeverOverwritten(string corrupt)
    {
        using var world = new GameWorld();
        File.WriteAllText(world.DataFile, corrupt);
        Player.LoadPersistentData();
        Assert.Equal(0, Player.m_Data.m_CurrentLevelIndex);
        // The corrupt file is moved, not copied, which frees the original path for the next save.
        Assert.False(File.Exists(world.DataFile));
        Assert.Equal(corrupt, File.ReadAllText(world.DataFile + ".bad"));

        Player.m_Data.m_CurrentLevelIndex = 2;
        Player.SavePersistentData();
        Assert.Equal(corrupt, File.ReadAllText(world.DataFile + ".bad"));

        // A second corrupt file must not replace the first backup, so it takes the next free name,
        // ending in .bad.1.
        File.WriteAllText(world.DataFile, "{broken again");
        Player.LoadPersistentData();
        Assert.Equal(corrupt, File.ReadAllText(world.DataFile + ".bad"));
        Assert.Equal("{broken again", File.ReadAllText(world.DataFile + ".bad.1"));
    }

    /// <summary>A file that cannot be read (held by another process, or far too large) is no corrupt file: it stays in place untouched and nothing is saved over it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileThatCannotBeReadIsLeftInPlaceAndNothingIsSaved(bool huge)
    {
        using var world = new GameWorld();
        const string saved = "{\"m_CurrentLevelIndex\":6}";
        File.WriteAllText(world.DataFile, saved);
        // The two cases fail for different reasons: FileShare.None makes the load's own open fail,
        // while the huge case lets others open the file and relies on its length alone.
        using (var held = new FileStream(world.DataFile, FileMode.Open, FileAccess.ReadWrite, huge ? FileShare.ReadWrite : FileShare.None))
        {
            // One byte above the limit is the smallest size that must be refused.
            if (huge) held.SetLength(PlayerData.MaxFileBytes + 1);
            Player.LoadPersistentData();
        }
        Assert.Equal(0, Player.m_Data.m_CurrentLevelIndex);
        Assert.Contains(world.LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[PlayerData]  Player Data Can't Read", StringComparison.Ordinal));
        Player.m_Data.m_CurrentLevelIndex = 1;
        // The handle is closed by now, so the disk would accept this write. That the file keeps
        // its length shows that the failed read itself holds back later saves.
        Player.SavePersistentData();
        Assert.False(File.Exists(world.DataFile + ".bad"));
        Assert.Equal(huge ? PlayerData.MaxFileBytes + 1 : saved.Length, new FileInfo(world.DataFile).Length);
        if (!huge) Assert.Equal(saved, File.ReadAllText(world.DataFile));
    }

    [Fact]
    public void ASaveInterruptedBeforeItsRenameLeavesTheOldFileIntact()
    {
        using var world = new GameWorld();
        Player.m_Data.m_CurrentLevelIndex = 4;
        Player.SavePersistentData();
        string before = File.ReadAllText(world.DataFile);

        Player.m_Data.m_CurrentLevelIndex = 5;
        // Imitates a process that stops in the middle of a save: the first 40 characters reach the
        // temporary file and the rename never happens.
        AtomicFile.WriteTemp(PlayerData.FilePath, Pinwick.Data.RecordJson.ToJson(Player.m_Data)[..40]);
        Assert.Equal(before, File.ReadAllText(world.DataFile));
        Player.LoadPersistentData();
        // The load gives 4, not 5, so a leftover temporary file is ignored.
        Assert.Equal(4, Player.m_Data.m_CurrentLevelIndex);

        Player.m_Data.m_CurrentLevelIndex = 6;
        Player.SavePersistentData();
        Player.LoadPersistentData();
        Assert.Equal(6, Player.m_Data.m_CurrentLevelIndex);
        // The next full save copes with the leftover and leaves no temporary file behind.
        Assert.False(File.Exists(AtomicFile.TempPath(world.DataFile)));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndPlayGoesOnWithTheRecordInMemory()
    {
        using var world = new GameWorld();
        // An ordinary file stands where the data folder should be, so nothing can be created below
        // it and the save has to fail.
        string blocker = Path.Combine(world.DataDir, "not-a-folder");
        File.WriteAllText(blocker, "x");
        DataFolder.Path = blocker;
        Player.m_Data.m_CurrentLevelIndex = 8;
        Player.SavePersistentData();
        Assert.Equal(8, Player.m_Data.m_CurrentLevelIndex);
        Assert.Contains(world.LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[PlayerData]  Player Data Can't Save", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelCurrenciesFollowTheirOwnRules()
    {
        using var world = new GameWorld();
        var currencies = Player.m_Data.m_Currencies;
        currencies.m_Coin.m_Value = 10;
        Player.IncreaseInGameKey();
        Player.IncreaseInGameCoin(5);
        Player.SaveInGameCurrencies();
        // Saving adds the level's coins to the total without clearing them, so calling it twice
        // counts them twice: 10 + 5 + 5 = 20, with 5 still in the level purse.
        Player.SaveInGameCurrencies();
        Assert.Equal(20, currencies.m_Coin.m_Value);
        Assert.Equal(5, currencies.m_InGameCoin.m_Value);

        Player.DecreaseInGameCoin(8);
        // There is no floor at zero: 5 - 8 gives -3.
        Assert.Equal(-3, currencies.m_InGameCoin.m_Value);

        // Starting a new level's currencies zeroes the level coins and the keys but leaves the
        // saved coins at 20.
        Player.CreateInGameCurrencies();
        Assert.Equal((20, 0, 0), (currencies.m_Coin.m_Value, currencies.m_InGameCoin.m_Value, currencies.m_Key.m_Value));
    }

    [Fact]
    public void CloneIsADeepCopy()
    {
        var data = new GameData();
        data.m_Currencies.m_Coin.m_Value = 3;
        var copy = data.Clone()!;
        copy.m_Currencies.m_Coin.m_Value = 9;
        // Adding to the copy's list shows that collections are duplicated too: the source keeps
        // its three entries.
        copy.m_UnlockedMiniGames.Add("2");
        Assert.Equal(3, data.m_Currencies.m_Coin.m_Value);
        Assert.Equal(3, data.m_UnlockedMiniGames.Count);
        Assert.Equal(3, data.m_Currencies.Clone()!.m_Coin.m_Value);
        Assert.Equal(3, data.m_Currencies.m_Coin.Clone()!.m_Value);
    }
}
