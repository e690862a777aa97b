/*
 * Checks the text form of versus messages at three levels. PlainJson writes and reads a single
 * MessageData, MessageStream cuts incoming text into messages and the LOOSED word, and
 * SyncManager.TryRead refuses values outside the game's ranges. WaveEnd and WaveStart are the
 * shared samples: an exact text with default values, and a message with its lists filled. Nothing
 * here opens a connection; the pieces are pushed in by hand.
 */
using System.Numerics;
using Orvane.Engine.Storage;
using Orvane.Game.Versus;

namespace Orvane.Tests.Game.Versus;

public sealed class MessageFormatTests
{
    private const string WaveEnd = """{"lostHealth":3,"mercenaryNumber":-1,"selectedBoost":-1,"unitWayPointsList":[],"towers":[]}""";

    /// <summary>
    /// The coordinates include 0.001 and 0.1, which have no exact binary form, so the read-back
    /// checks that floats are written with enough digits to return unchanged.
    /// </summary>
    private static readonly string WaveStart = PlainJson.Write(new MessageData
    {
        mercenaryNumber = 2,
        selectedBoost = 4,
        unitWayPointsList = [new Vector3(-6.5f, 0f, 9.25f), new Vector3(1e-3f, 0.1f, -3f)],
        towers = [new MessageData.TowerData { towerType = MessageData.TOWER_TYPE.ROCKET, attackDamageLevel = 2, nodeID = 125 }],
    });

    /// <summary>
    /// Pushes the pieces in order into one new stream and returns all items found. A refused piece
    /// fails the test with the stream's own reason.
    /// </summary>
    private static List<StreamItem> Feed(params string[] pieces)
    {
        var s = new MessageStream();
        var items = new List<StreamItem>();
        foreach (var p in pieces)
        {
            Assert.True(s.Push(p, items), s.Failure);
        }

        return items;
    }

    [Fact]
    public void A_wave_end_message_is_the_compact_record_text_and_a_wave_start_reads_back_whole()
    {
        Assert.Equal(WaveEnd, PlainJson.Write(new MessageData { lostHealth = 3 }));
        // Whole numbers are written without a decimal part, so 0f appears as 0.
        Assert.Contains("\"unitWayPointsList\":[{\"x\":-6.5,\"y\":0,\"z\":9.25}", WaveStart, StringComparison.Ordinal);

        var back = PlainJson.Read<MessageData>(WaveStart);
        Assert.True(back.IsWaveStart);
        Assert.Equal(new Vector3(1e-3f, 0.1f, -3f), back.unitWayPointsList[1]);
        Assert.Equal((MessageData.TOWER_TYPE.ROCKET, 2, 125), (back.towers[0].towerType, back.towers[0].attackDamageLevel, back.towers[0].nodeID));
        Assert.False(PlainJson.Read<MessageData>(WaveEnd).IsWaveStart);
    }

    [Fact]
    public void Every_split_of_a_legal_stream_gives_the_same_messages()
    {
        // Whitespace between and inside messages, a brace inside a string, and the end word last.
        var spaced = "{ \"lostHealth\" : 1 ,\n \"note\":\"} {LOOSED\" }";
        var stream = WaveStart + "\r\n" + spaced + WaveEnd + " LOOSED";
        var expected = Feed(stream);
        // Three messages and then the end word make four items; the LOOSED inside the string must
        // not count as one.
        Assert.Equal([false, false, false, true], expected.Select(static i => i.Loosed));
        Assert.Equal(WaveStart, expected[0].Json);
        // Whitespace between tokens is dropped, but the space inside the string stays.
        Assert.Equal("{\"lostHealth\":1,\"note\":\"} {LOOSED\"}", expected[1].Json);

        for (var i = 0; i <= stream.Length; i++)
        {
            // The first cut visits every position and the second moves on from it in steps of 7,
            // which makes three pieces. Some are empty: with both cuts at 0, two empty pieces come
            // before the whole text, and they must change nothing.
            for (var j = i; j <= stream.Length; j += 7)
            {
                Assert.Equal(expected, Feed(stream[..i], stream[i..j], stream[j..]));
            }
        }

        Assert.Equal(expected, Feed([.. stream.Select(static c => c.ToString())]));
    }

    /// <summary>
    /// The cases go wrong at different points: at the first character, at the last letter of the
    /// end word, after a complete message, halfway through the end word, and with a control
    /// character. A failed stream stays failed, so even the valid WaveEnd is refused afterwards.
    /// </summary>
    [Theory]
    [InlineData("hello")]
    [InlineData("LOOSEX")]
    [InlineData("{\"lostHealth\":1}}")]
    [InlineData("LO{\"lostHealth\":1}")]
    [InlineData("\u0001")]
    public void Text_that_cannot_become_a_message_makes_the_stream_unusable(string text)
    {
        var s = new MessageStream();
        var items = new List<StreamItem>();
        Assert.False(s.Push(text, items));
        Assert.NotNull(s.Failure);
        Assert.False(s.Push(WaveEnd, items));
    }

    [Fact]
    public void Text_that_never_completes_is_cut_off_at_its_limit_and_nesting_at_its_depth()
    {
        var s = new MessageStream();
        var items = new List<StreamItem>();
        // Opens an array with a number that never ends, so no message completes and all of the
        // text stays pending.
        var chunk = "{\"towers\":[" + new string('1', 1000);
        Assert.True(s.Push(chunk, items));
        var fed = chunk.Length;
        while (s.Push(new string('1', 4096), items))
        {
            fed += 4096;
            // Only accepted text is counted, so the total must stay within the limit. This check
            // also ends the loop if Push never refuses.
            Assert.True(fed <= MessageStream.MaxPendingChars, "the stream kept growing");
        }

        Assert.Contains("KiB", s.Failure, StringComparison.Ordinal);

        // Many small complete messages never count against the limit.
        var ok = new MessageStream();
        // WaveEnd is 91 characters long, so this feeds about 364,000 in total, while each message
        // is complete as soon as it is pushed.
        for (var i = 0; i < 4000; i++)
        {
            Assert.True(ok.Push(WaveEnd, items));
        }

        var deep = new MessageStream();
        // Forty nested arrays are refused by their depth alone, long before length matters.
        Assert.False(deep.Push("{\"a\":" + new string('[', 40), items));
    }

    /// <summary>
    /// Most rows step just outside a range or break the expected shape. Node 126 is refused while
    /// 125 passes in WaveStart, and boost -2 is refused while -1 is the default. 1e39 is beyond the
    /// largest float, about 3.4e38, whereas 20000 is an ordinary number that is too far out.
    /// 99999999999 does not fit an int. The last rows put an object, a null or a number where a
    /// list or a record belongs.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        """{"towers":[{"nodeID":126}]}""",
        """{"towers":[{"nodeID":-1}]}""",
        """{"towers":[{"nodeID":5},{"nodeID":5}]}""",
        """{"towers":[{"nodeID":5,"attackDamageLevel":11}]}""",
        """{"towers":[{"nodeID":5,"attackSpeedLevel":-1}]}""",
        """{"selectedBoost":6}""",
        """{"selectedBoost":-2}""",
        """{"mercenaryNumber":-5}""",
        """{"mercenaryNumber":2000000}""",
        """{"lostHealth":-1}""",
        """{"unitWayPointsList":[{"x":"NaN","y":0,"z":0}]}""",
        """{"unitWayPointsList":[{"x":0,"y":"Infinity","z":0}]}""",
        """{"unitWayPointsList":[{"x":0,"y":0,"z":1e39}]}""",
        """{"unitWayPointsList":[{"x":0,"y":0,"z":20000}]}""",
        """{"lostHealth":99999999999}""",
        """{"lostHealth":"three"}""",
        """{"towers":{"nodeID":1}}""",
        """{"towers":[null]}""",
        """{"towers":[{"nodeID":3},null]}""",
        """{"unitWayPointsList":[null]}""",
        """{"towers":[7]}""",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_value_no_honest_game_sends_makes_the_message_unusable(string json)
    {
        // A bad value must come back as false with a reason, not as an exception.
        Assert.False(SyncManager.TryRead(json, out _, out var problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void Legal_messages_pass_the_check()
    {
        Assert.True(SyncManager.TryRead(WaveStart, out var m, out _));
        Assert.Equal(4, m.selectedBoost);
        Assert.True(SyncManager.IsFullMessage(WaveEnd));
        // Cutting off the closing brace leaves a message that is not yet full.
        Assert.False(SyncManager.IsFullMessage(WaveEnd[..^1]));
        // Returns the text with its whitespace removed, not a yes or no.
        Assert.Equal("{\"a\":1}", SyncManager.ContainsWhitespace(" {\"a\" :\n1}\t"));
        // Cannon Block must come out as WALL although it also contains Cannon, and Tesla gives
        // BASIC just as CANNON does.
        Assert.Equal(
            [MessageData.TOWER_TYPE.WALL, MessageData.TOWER_TYPE.WALL, MessageData.TOWER_TYPE.BASIC, MessageData.TOWER_TYPE.ROCKET, MessageData.TOWER_TYPE.BASIC],
            ((string[])["Cannon Block", "Wall", "CANNON", "Rockets", "Tesla"]).Select(MessageData.TypeFromName));
    }
}
