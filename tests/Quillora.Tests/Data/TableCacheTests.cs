/*
 * Follows server tables from an answer through the cache file and back into memory, and checks
 * what happens when the answer or the file is bad. Download runs the whole path in one go; tests
 * that need a damaged or hand-written file put it in the data folder before the tables are loaded.
 * Restart separates what was cached from what was merely in memory. The remaining tests cover
 * options and texts, which have their own rules for missing or odd values.
 */
namespace Quillora.Tests.Data;

public class TableCacheTests : StateStory
{
    /// <summary>
    /// The id and the price are in quotes and the coins are not, so the reader has to accept
    /// numbers in both forms.
    /// </summary>
    private const string NewCoins = """{"m_SPEC_COIN":[{"lid":"1","coin":77,"price":"1.5"}]}""";

    [Fact]
    public void ADownloadedTableIsCachedEncipheredAndTheOthersStayBuiltIn()
    {
        Download(NewCoins);
        Restart();

        // Read after Restart, so the 77 coins have to come from the cached file and not from the
        // answer itself.
        Assert.Equal((77, 1.5f), Tables.m_dicTableCoin.Values.Select(row => (row.coin, row.price)).Single());
        // The column name would appear in plain JSON, so its absence shows that the stored text is
        // enciphered.
        Assert.DoesNotContain("coin", DataFolder.ReadText("SpecCoin.txt"), StringComparison.Ordinal);
        Assert.Equal(["coin"], LocalDataManager.FileOfTable.Keys.Where(LocalDataManager.ExistLocalTableFile));
        Assert.NotEmpty(Tables.m_dicTableEvent);
    }

    [Fact]
    public void OverlappingDownloadsBothReachTheCache()
    {
        // The steps of Download are spelt out because two answers must arrive before the one load.
        // The second, which holds only options, must not push out the coins still waiting from the
        // first.
        Tables.InitTable();
        Tables.SetTable(WireJson.Read<ResPacketLoadGameTable>(NewCoins));
        Tables.SetTable(
            WireJson.Read<ResPacketLoadGameTable>("""{"m_SPEC_OPTION":[{"option_id":"MAX_LEVEL","option_value":7}]}""")
        );
        Tables.LoadTableFromLocalFile();
        Restart();

        Assert.Equal((77, 7), (Tables.m_dicTableCoin[1].coin, ServerDataTable.MAX_LEVEL));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"m_SPEC_COIN":[{"lid":1,""")]
    [InlineData("""{"m_SPEC_COIN":"none"}""")]
    [InlineData("""{"m_SPEC_COIN":[null],"m_SPEC_OPTION":[null],"m_SPEC_GAME":[null],"m_SPEC_AB_TEST":[null]}""")]
    [InlineData("""{"m_SPEC_COIN":[{}],"m_SPEC_OPTION":[{}],"m_SPEC_GAME":[{}],"m_SPEC_MAP":[]}""")]
    // Numbers past the range of their field, as a number and in quotes: they would read as infinity.
    [InlineData("""{"m_SPEC_COIN":[{"lid":"1","coin":77,"price":1e400}]}""")]
    [InlineData("""{"m_SPEC_COIN":[{"lid":"1","coin":77,"price":"-1e39"}]}""")]
    public void ANonsensicalAnswerChangesNeitherTablesNorCache(string answer)
    {
        // A good table is cached first, so there is something for the bad answer to damage.
        Download(NewCoins);
        string? cached = DataFolder.ReadText("SpecCoin.txt");

        Download(answer);

        Assert.Equal(cached, DataFolder.ReadText("SpecCoin.txt"));
        Assert.Equal(["coin"], LocalDataManager.FileOfTable.Keys.Where(LocalDataManager.ExistLocalTableFile));
        // The level boards are counted too, because one of the answers carries an empty
        // m_SPEC_MAP, which must not wipe the shipped levels.
        Assert.Equal(
            (77, ShippedTables.Levels.Count),
            (Tables.m_dicTableCoin[1].coin, MapData.dicArrayServerMapData.Count)
        );
    }

    [Theory]
    [InlineData("not the cipher's", false)]
    [InlineData("""[{"lid":1,""", true)]
    public void ADamagedCacheGivesWayToTheBuiltInTableAndCountsAsMissing(string text, bool enciphered)
    {
        // Written before Tables is first touched, since that first access does the loading. One
        // case cannot be deciphered at all; the other deciphers well but holds JSON that breaks
        // off.
        DataFolder.WriteText("SpecCoin.txt", enciphered ? DataEncryption.EncryptString(text) : text);

        Assert.Equal(50, Tables.m_dicTableCoin[1].coin);
        Assert.False(LocalDataManager.ExistLocalTableFile("coin"));
    }

    [Theory]
    [InlineData("""[{"gid":1,"move_count":33}]""")]
    [InlineData("""{"game":[{"gid":1,"move_count":33}]}""")]
    public void TheLevelCacheHoldsRowsOrAWholeAnswer(string text)
    {
        LocalDataManager.SaveFile(false, "LevelData.txt", text);
        Assert.True(Tables.LoadGameLevelDataFromLocalFile());
        // Single also proves that the cached rows replace the shipped levels instead of being
        // merged into them.
        Assert.Equal(33, MapData.dicServerGameData.Values.Single().move_count);
    }

    [Fact]
    public void OptionsAreReadByTheirTypeAndKeepTheirLastValue()
    {
        SetOptions("AD_REWARD_LEVEL=12", "SESSION_TIME_MINUTE=9", "TUTORIAL_LV_3=14");
        // The second batch overrides only what it names, so AD_REWARD_LEVEL stays 12. "soon" is no
        // number and gives 0, not the earlier 9, and the word "true" does not switch CP_ENABLE on.
        SetOptions("SESSION_TIME_MINUTE=soon", "CP_ENABLE=true", "ABTEST_NAME=2X2", "LOCAL_PUSH_ENABLE_INDEX=1,x,3");

        Assert.Equal(
            (12, 0, false, "2X2"),
            (Tables.AD_REWARD_LEVEL, Tables.SessionTimeMinute, Tables.EnableTobrinthCrossPromotion, Tables.ABTEST_NAME)
        );
        // Tutorial numbers start at 1 in the option name and at 0 in the index, so TUTORIAL_LV_3
        // comes back as 2.
        Assert.Equal(2, Tables.GetTutorialIndex(14));
        // The "x" in "1,x,3" counts as 0, which is why index 0 is enabled beside 1 and 3.
        Assert.Equal([0, 1, 3], Enumerable.Range(0, 5).Where(Tables.IsEnableLocalPush));
    }

    [Fact]
    public void ServerTextsFallBackToEnglishAndFillTheirPlaceholders()
    {
        // After JSON parsing the value holds a backslash and an n, which the lookup turns into a
        // line break. The second HI row has no text and must not displace the first.
        LocalDataManager.SaveFile(
            false,
            "LangEN.txt",
            """[{"lang_key":"HI","lang_value":" [USER_NAME]\\n[COIN] [CURRENCY] "},{"lang_key":"HI"}]"""
        );
        Language = "fr";
        Restart();
        Tables.LoadLangTableFromLocalFile();

        // The outer spaces are trimmed, and [CURRENCY] stays as written because no value is passed
        // for it.
        Assert.Equal("Ada\n5 [CURRENCY]", Tables.GetLangValueParam("HI", user_name: "Ada", coin: 5));
        Assert.Equal("", Tables.GetLangValue("BYE"));
    }

    [Fact]
    public void AnXmlStringTableGivesOneLanguageAndRefusesARepeatedIndex()
    {
        const string Xml = "<table><StrIndex><Index>A</Index><en>Yes</en><de>Ja</de></StrIndex></table>";
        var table = new StringDataTable();

        Assert.True(table.LoadXML(Xml, LanguageCode.de));
        // Index A is already loaded, so the second load is refused and the German text stays.
        Assert.False(table.LoadXML(Xml, LanguageCode.en));
        ExpectError("duplicate StringData id : A");
        Assert.True(table.LookupData("A", out var text) && text.m_strData == "Ja");
    }

    /// <summary>
    /// The order matters: SetTable takes the answer in, and the final load reads the tables back
    /// from the local files, so a test sees what went through the cache.
    /// </summary>
    private static void Download(string answer)
    {
        Tables.InitTable();
        Tables.SetTable(WireJson.Read<ResPacketLoadGameTable>(answer));
        Tables.LoadTableFromLocalFile();
    }
}
