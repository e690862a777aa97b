/*
 * Pins down the saved player record: its member names and order, its scrambled text form, and what
 * reading does with absent or unknown members. The first test goes through a running ProfileWorld
 * and its store, while the others call PlainJson, Utils and ProfileSettings directly. The expected
 * names are written out by hand, so renaming or moving a field of the record fails here before it
 * makes existing saves unreadable. Volume conversion is checked here too.
 */
using System.Text;
using System.Text.Json;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;

namespace Orvane.Tests.Game.Profile;

public sealed class RecordTests
{
    /// <summary>
    /// Compared as a sequence, so order counts as well as spelling. A new field of the record needs
    /// its name here at the place where it is written.
    /// </summary>
    private static readonly string[] RecordMembers =
    [
        "email", "password", "coins", "nickName", "exp", "currentLevel", "levelEditorUnlocked", "autoStart", "showLife",
        "musicVolume", "sfxVolume", "qualitySettings", "fpsSettings", "currentDayIndex", "lastCollectedRewardDate", "levelList",
        "storyLevelList", "perkList", "towerDatas", "customLevels", "itemsData", "heroList", "currentlySelectedHeroIndex",
        "skinList", "skinsUnlocked", "ultimateList", "completedAchievements", "statistics",
    ];

    /// <summary>
    /// The heroList and levelList here are the counters inside statistics, apart from the lists of
    /// the same names at the top of the record.
    /// </summary>
    private static readonly string[] StatisticsMembers =
    [
        "enemiesKilledCount", "winCount", "lostCount", "easyCount", "mediumCount", "hardCount", "gameTime", "heroList", "levelList",
        "towerList",
    ];

    private static string[] Members(JsonElement e) => [.. e.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void The_stored_text_unscrambles_to_every_member_in_order_with_enumerations_as_integers()
    {
        using var menu = new ProfileWorld();
        var map = """{"id":"a1","cells":[1,2]}""";
        menu.Record.customLevels.Add(map);
        menu.Record.perkList.Add(new() { id = PERK_TYPE.SLOWER_TOBBLE_2, currentIndex = 1 });
        menu.Record.towerDatas.Add(new() { id = TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER, exp = 4 });
        menu.Record.levelList.Add(new() { levelID = 3, completedDiff = [false, false, true] });
        // The additions above touch only the record in memory; this call also writes it to the
        // store, which is why the text read next holds them. LEVEL_4 is stored as id 3, and
        // difficulty 2 raises hardCount.
        menu.Save.SetStatLevelStartData(LevelID.LEVEL_4, 2);

        // Unscrambles with the local Xor and not with Utils.Decrypt, so a change made alike to
        // Encrypt and Decrypt would still be caught, though a round trip would pass.
        var json = Encoding.UTF8.GetString(Xor(Convert.FromBase64String(menu.Store.GetString("USER_DATA")), "orvane-cairn"));
        var root = JsonDocument.Parse(json).RootElement;

        Assert.Equal(RecordMembers, Members(root));
        Assert.Equal(["goldHammerCount", "goldHammerDurability", "diamondHammerCount", "diamondHamemrDurability"], Members(root.GetProperty("itemsData")));
        Assert.Equal(StatisticsMembers, Members(root.GetProperty("statistics")));
        var levelStat = root.GetProperty("statistics").GetProperty("levelList")[0];
        Assert.Equal(["id", "counter", "easyCount", "mediumCount", "hardCount"], Members(levelStat));
        Assert.Equal("""{"id":3,"counter":1,"easyCount":0,"mediumCount":0,"hardCount":1}""", levelStat.GetRawText());
        Assert.Equal("""{"id":1,"counter":1}""", root.GetProperty("statistics").GetProperty("heroList")[0].GetRawText());
        Assert.Equal("[1]", root.GetProperty("heroList").GetRawText());
        Assert.Equal("[0,1,2]", root.GetProperty("ultimateList").GetRawText());
        Assert.Equal("""[{"heroID":1,"currentIndex":0}]""", root.GetProperty("skinList").GetRawText());
        Assert.Equal("""[{"id":2,"currentIndex":1}]""", root.GetProperty("perkList").GetRawText());
        Assert.Equal("""[{"id":7,"exp":4}]""", root.GetProperty("towerDatas").GetRawText());
        Assert.Equal("""[{"levelID":3,"completedDiff":[false,false,true]}]""", root.GetProperty("levelList").GetRawText());
        // A custom map is itself JSON but is kept as one string. GetString undoes the escaping, so
        // the result must equal the map character for character.
        Assert.Equal(map, root.GetProperty("customLevels")[0].GetString());
        Assert.Equal(1f, root.GetProperty("musicVolume").GetSingle());
        Assert.Equal("", root.GetProperty("email").GetString());
        Assert.Equal(map, menu.Stored().customLevels[0]);
    }

    [Fact]
    public void Text_from_before_a_field_existed_reads_with_its_defaults_and_a_misspelt_member_is_not_taken()
    {
        // The hammer durability is spelt correctly here, but the record's member is
        // diamondHamemrDurability, so the 3 is ignored and the value stays 0. Correcting the
        // member's spelling would lose that value from existing saves.
        var record = PlainJson.Read<UserData>(
            """{"coins":5,"levelList":[{"levelID":2}],"itemsData":{"diamondHammerDurability":3,"goldHammerCount":2},"heroList":[2],"extra":1}""");

        Assert.Equal(5, record.coins);
        Assert.Equal(1f, record.musicVolume);
        Assert.Equal(1, record.qualitySettings);
        // The stored level has no completedDiff, so it gets three false entries, one for each
        // difficulty index from 0 to 2.
        Assert.Equal([false, false, false], record.levelList[0].completedDiff);
        Assert.Equal(0, record.itemsData.diamondHamemrDurability);
        Assert.Equal(2, record.itemsData.goldHammerCount);
        Assert.Equal([HERO_TYPE.SECOND_HERO], record.heroList);
        Assert.NotNull(record.statistics.towerList);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\":1}")]
    [InlineData("árvíztűrő tükörfúrógép — €, 日本")]
    [InlineData("a text much longer than the twelve bytes of the key, so the key comes round several times")]
    public void Unscrambling_gives_back_the_scrambled_text(string text)
    {
        // The cases cover empty text, JSON, characters of several UTF-8 bytes, and text longer
        // than the key.
        var key = ProfileSettings.ScrambleKeyBytes;
        Assert.Equal(text, Utils.Decrypt(Utils.Encrypt(text, key), key));
    }

    [Fact]
    public void The_key_is_the_builds_twelve_characters_and_comes_round_again_from_its_first_byte()
    {
        Assert.Equal("orvane-cairn", ProfileSettings.ScrambleKey);
        var built = typeof(ProfileSettings).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == ProfileSettings.ScrambleKeyMetadata);
        Assert.Equal("orvane-cairn", built.Value);
        // Fourteen equal letters outrun the twelve-byte key by two: bytes 0 to 11 use it once,
        // then byte 12 meets its first character again and byte 13 its second.
        var bytes = Convert.FromBase64String(Utils.Encrypt("aaaaaaaaaaaaaa", ProfileSettings.ScrambleKeyBytes));
        Assert.Equal((byte)('a' ^ 'o'), bytes[12]);
        Assert.Equal((byte)('a' ^ 'r'), bytes[13]);
        Assert.Throws<FormatException>(() => Utils.Decrypt("not base64!", ProfileSettings.ScrambleKeyBytes));
    }

    /// <summary>
    /// Half volume gives 20 · log10(0.5), about -6.02. Zero and below stop at -80, where the
    /// logarithm has no finite value, and above 1 the result stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(1f, 0f)]
    [InlineData(4f, 0f)]
    public void Volumes_become_decibels(float volume, float db) => Assert.Equal(db, Utils.GetDBValue(volume), 0.01f);

    /// <summary>
    /// Changes the array it is given and returns that same array. XOR with the same key undoes
    /// itself, so this both scrambles and unscrambles.
    /// </summary>
    private static byte[] Xor(byte[] bytes, string key)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= (byte)key[i % key.Length];
        }

        return bytes;
    }
}
