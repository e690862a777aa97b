/*
 * Pins down the JSON text that PlainJson writes and how it reads such text back, using the record
 * types declared for these tests. Writing is compared with literal text, because field order and
 * exact names are part of the format. Reading is checked for what it fills, what it leaves alone
 * and which errors it raises. Read builds a new record, while ReadInto fills one that the caller
 * already holds, so the two differ in what survives from before.
 */
using System.Numerics;
using Orvane.Engine.Storage;

namespace Orvane.Tests.Engine.Storage;

public class PlainJsonTests
{
    [Fact]
    public void A_record_is_written_field_by_field_in_declaration_order_under_exact_names()
    {
        // nickName stays null here and is expected as an empty string in the text. The enum in
        // heroes is expected as its number, 1.
        var p = new Profile { coins = 12, autoStart = true, musicVolume = 0.5f, heroes = [Hero.First] };
        p.completedDiff[2] = true;
        p.itemsData.diamondHamemrDurability = 7;
        p.statistics.heroList.Add(new() { id = Hero.Second, counter = 3 });

        // The property Ignored and the field marked NonSerialized are absent from the expected
        // text: only public fields without that mark are stored.
        Assert.Equal(
            """{"email":"","nickName":"","coins":12,"autoStart":true,"musicVolume":0.5,"completedDiff":[false,false,true],"customLevels":[],"heroes":[1],"itemsData":{"goldHammerCount":0,"diamondHamemrDurability":7},"statistics":{"gameTime":0,"heroList":[{"id":2,"counter":3}]}}""",
            PlainJson.Write(p));
    }

    [Fact]
    public void Base_record_fields_come_first_and_vectors_have_lower_case_members()
    {
        // counter and id come from the generic base class, easyCount from the derived one. The
        // base fields must lead, although the derived type is the one passed in.
        Assert.Equal("""{"id":1,"counter":4,"easyCount":2}""", PlainJson.Write(new LevelStatRecord { id = Hero.First, counter = 4, easyCount = 2 }));

        var board = new Board { size = new Vector2(14, 9), start = new Piece { cell = 3, prefabRotation = new Vector3(0, 90, 0) } };
        Assert.Equal(
            """{"pieces":[],"start":{"prefabRotation":{"x":0,"y":90,"z":0},"cell":3},"size":{"x":14,"y":9},"turn":{"x":0,"y":0,"z":0,"w":1}}""",
            PlainJson.Write(board));
    }

    [Fact]
    public void What_is_written_reads_back_identically()
    {
        // The board's JSON becomes a plain string inside the profile, so its quotes are escaped on
        // writing and must come back unchanged before the inner text can be parsed in turn.
        var map = PlainJson.Write(new Board { pieces = [new Piece { cell = 5, prefabRotation = new Vector3(0, -90, 0) }] });
        var p = new Profile
        {
            email = "árvíztűrő \"tükör\" \\ \n",
            musicVolume = 0.1f,
            customLevels = [map],
            heroes = [Hero.Second, Hero.First],
        };
        p.statistics.gameTime = 1234.5677f;
        p.statistics.heroList.Add(new() { id = Hero.First, counter = int.MaxValue });

        var text = PlainJson.Write(p);
        var back = PlainJson.Read<Profile>(text);

        // Writing the copy again and comparing the texts covers all stored fields at once. The
        // asserts after it look at single values that are easy to damage.
        Assert.Equal(text, PlainJson.Write(back));
        Assert.Equal(map, back.customLevels[0]);
        Assert.Equal(5, PlainJson.Read<Board>(back.customLevels[0]).pieces[0].cell);
        Assert.Equal(p.email, back.email);
        Assert.Equal(p.statistics.gameTime, back.statistics.gameTime);
    }

    /// <summary>
    /// The cases include a subnormal (1e-42), the largest float, negative zero, and NaN and
    /// infinity, for which JSON has no number form.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3)]
    [InlineData(1e-42f)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_read_back_to_the_same_bits(float value)
    {
        var back = PlainJson.Read<Profile>(PlainJson.Write(new Profile { musicVolume = value })).musicVolume;
        // Bits are compared because negative zero equals zero as a float, so a lost sign would
        // pass an ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Reading_fills_only_the_fields_it_finds_by_their_exact_name()
    {
        // Two names miss on purpose: MusicVolume differs in case from musicVolume, and
        // diamondHammerDurability is spelled differently from the field diamondHamemrDurability.
        // Both fields keep their initial values, 1 and 0. Unknown names are skipped together with
        // whatever is nested in them.
        var p = PlainJson.Read<Profile>("""{"coins":5,"MusicVolume":0.2,"itemsData":{"diamondHammerDurability":9,"goldHammerCount":2},"unknown":{"a":[1,2]},"notStored":8,"Ignored":1}""");

        Assert.Equal(5, p.coins);
        Assert.Equal(1f, p.musicVolume);
        Assert.Equal([false, false, false], p.completedDiff);
        Assert.Equal(2, p.itemsData.goldHammerCount);
        Assert.Equal(0, p.itemsData.diamondHamemrDurability);
        // The text offers 8 and 1 for these two, but neither is a stored field, so the initial 3
        // and 5 stay.
        Assert.Equal(3, p.notStored);
        Assert.Equal(5, p.Ignored);
    }

    [Fact]
    public void A_missing_or_null_nested_part_reads_as_an_empty_one_never_as_null()
    {
        // Sparse sets nothing in its constructor, so the non-null parts asserted below must come
        // from the reader and not from field initialisers.
        var empty = PlainJson.Read<Sparse>("""{"a":1}""");
        Assert.NotNull(empty.items);
        Assert.Equal(0, empty.items.goldHammerCount);
        Assert.Empty(empty.numbers!);
        Assert.Equal("", empty.text);

        var nulls = PlainJson.Read<Profile>("""{"email":null,"itemsData":null,"customLevels":null,"statistics":{"heroList":[null]}}""");
        Assert.Equal("", nulls.email);
        Assert.NotNull(nulls.itemsData);
        Assert.Empty(nulls.customLevels);
        // A null list element is not dropped. It becomes a fresh Stat, whose id is the enum's zero
        // value, None.
        Assert.Equal(Hero.None, Assert.Single(nulls.statistics.heroList).id);

        // The writer follows the same rule: a null nested record is written out as an empty one
        // with its fields, not as null.
        Assert.Contains("\"items\":{\"goldHammerCount\":0", PlainJson.Write(new Sparse()));
    }

    [Fact]
    public void Reading_into_a_record_keeps_what_the_text_leaves_out_and_refills_its_lists_in_place()
    {
        var p = new Profile { coins = 40, autoStart = true };
        // Held separately so the test can prove that the list object itself is reused. Code that
        // keeps a reference to it sees the new contents.
        var heroes = p.heroes;
        heroes.Add(Hero.First);

        PlainJson.ReadInto("""{"coins":7,"heroes":[2,2]}""", p);

        Assert.Equal(7, p.coins);
        Assert.True(p.autoStart);
        Assert.Same(heroes, p.heroes);
        // The First added earlier is gone: the list is emptied before it is filled, giving two
        // entries and not three.
        Assert.Equal([Hero.Second, Hero.Second], heroes);
    }

    [Fact]
    public void Struct_records_are_read_in_place_also_inside_lists()
    {
        // turn starts as the identity, (0, 0, 0, 1), and the text names only w. The other three
        // members stay 0 and w becomes 0.5.
        var board = PlainJson.Read<Board>("""{"pieces":[{"cell":1},{"prefabRotation":{"y":180},"cell":2}],"start":{"cell":9},"turn":{"w":0.5}}""");

        Assert.Equal([1, 2], board.pieces.Select(p => p.cell));
        // Piece and Vector3 are structs, so filling a copy would lose the change. The value
        // arrives only if the filled struct is put back into its list or field.
        Assert.Equal(new Vector3(0, 180, 0), board.pieces[1].prefabRotation);
        Assert.Equal(9, board.start.cell);
        Assert.Equal(new Quaternion(0, 0, 0, 0.5f), board.turn);
    }

    /// <summary>
    /// The path is empty when the text as a whole is wrong, and otherwise leads through field names
    /// and list indexes to the bad value. 9999999999 is refused because it exceeds int.MaxValue,
    /// 2147483647, and "First" because enums are read as numbers, not names.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{", "")]
    [InlineData("[]", "")]
    [InlineData("{} {}", "")]
    [InlineData("""{"coins":"many"}""", "coins")]
    [InlineData("""{"coins":1.5}""", "coins")]
    [InlineData("""{"coins":9999999999}""", "coins")]
    [InlineData("""{"completedDiff":[true,3]}""", "completedDiff[1]")]
    [InlineData("""{"statistics":{"heroList":[{"id":"First"}]}}""", "statistics.heroList[0].id")]
    public void Bad_text_is_a_format_error_that_says_where(string json, string path)
    {
        var e = Assert.Throws<PlainJsonException>(() => PlainJson.Read<Profile>(json));
        // The error derives from FormatException, so a caller can catch that without knowing
        // PlainJson.
        Assert.IsAssignableFrom<FormatException>(e);
        Assert.Equal(path, e.Path);
    }

    [Fact]
    public void Fields_that_cannot_be_stored_are_refused_and_a_chain_of_empty_records_stays_finite()
    {
        Assert.Throws<NotSupportedException>(() => PlainJson.Write(new WithDictionary()));

        // Chain contains itself, and a null nested record counts as an empty one, so following
        // that rule without limit would never end. The test passes only if writing and reading
        // both stop, while the level after the last one set is still not null.
        var chain = PlainJson.Read<Chain>(PlainJson.Write(new Chain { value = 1, next = new Chain { value = 2 } }));
        Assert.Equal(2, chain.next!.value);
        Assert.NotNull(chain.next.next);
    }
}
