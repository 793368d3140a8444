/*
 * Checks that PlayerData's piece-by-piece writer and its own reader behave like the whole-object
 * JSON serializer, which acts as the reference throughout. The writing tests change a loaded
 * object, then compare WriteUtf8 or the stored text with GameJson.Serialize. The reading tests
 * give the same bytes to JsonSerializer and to PlayerData.ReadUtf8 and compare the outcomes,
 * refusals included. Results are compared as serialized text, so a difference in a stored field
 * shows up without comparing objects. The last tests check when SlotStoreReader takes a text and
 * pin the list of stored fields.
 */
using System.Text;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>The save text built from kept pieces is, byte for byte, what the JSON writer gives for the object.</summary>
public class PlayerDataWriterTests : SaveTestBase
{
    /// <summary>
    /// Texts that strain escaping: quotes, backslashes, control characters, the U+2028 and U+2029
    /// separators, surrogate pairs, a lone high half and JSON nested inside a string. The run below
    /// sometimes appends the round number, so the lone half is met both at the end of a text and
    /// before a digit.
    /// </summary>
    private static readonly string[] Awkward =
    {
        "", "{}", "深海\"宝藏\"\n\t\\/", "<b>&'</b>", "\u0001\u001f\u007f\u2028\u2029", "🐟🐠" + "\ud83d", "null",
        "{\"k\":{\"name\":\"金鲨号\",\"lv\":3,\"pos\":[1.5,-2,1E-07]}}",
    };

    /// <summary>
    /// One object lives through all 60 rounds, so a kept piece that is not renewed after a change
    /// leaves old text behind and fails the comparison of that round. The fixed seed replays the
    /// same changes on each run.
    /// </summary>
    [Fact]
    public void The_kept_pieces_give_the_text_of_the_whole_object_through_a_run_of_changes()
    {
        PlayerData.Load(User);
        var d = PlayerData.curr!;
        var random = new Random(7);
        for (int round = 0; round < 60; round++)
        {
            // Null in rounds 0, 5, 10 and so on; otherwise a name with a quote in it, so the piece
            // must switch between a bare null and an escaped string.
            d.userId = round % 5 == 0 ? null : "用户\"" + round;
            d.AddItem(random.Next(1, 8000), random.Next(-3, 1000));
            d.AddEvt(random.Next(0, 300_000_000));
            // Values this close to long.MaxValue cannot pass through a double unchanged, so a
            // writer that took that way would lose the last digits.
            d.firstRunDate = long.MaxValue - round;
            // NaN in rounds 0, 7, 14 and so on. JSON has no number token for it, so both writers
            // must render it in the same way and both readers must take that form back.
            d.playTimeLen = round % 7 == 0 ? double.NaN : round * 0.1 + 1e-9;
            d.currLevel = round;
            string text = Awkward[random.Next(Awkward.Length)] + (random.Next(3) == 0 ? round.ToString() : "");
            // Few names are used (four keys, three slots, two direct slots), so later rounds
            // overwrite and remove earlier entries instead of only adding new ones.
            switch (random.Next(5))
            {
                case 0: d.db["key" + random.Next(4)] = text; break;
                case 1: d.db.Remove("key" + random.Next(4)); break;
                case 2: d.SetSlot("世界" + random.Next(3), "Repo" + random.Next(3), new Dictionary<string, string> { ["t"] = text }); break;
                case 3: d.ClearSlot("世界" + random.Next(3)); break;
                default:
                    string slot = "s\"" + random.Next(2);
                    // This case changes slotDb and its inner dictionary directly, without SetSlot.
                    // The kept text must follow such changes too, not only those made through the
                    // methods.
                    if (!d.slotDb.ContainsKey(slot)) d.slotDb[slot] = new OrderedDictionary<string, string>();
                    d.slotDb[slot]["r"] = text;
                    break;
            }
            // Adds a slot without repositories in rounds 0, 11, 22, 33, 44 and 55. ClearSlot is
            // not called with these names, so the empty objects stay and must be written as {}
            // from then on.
            if (round % 11 == 0) d.slotDb["empty" + round] = new OrderedDictionary<string, string>();

            string expected = GameJson.Serialize(d); // the writer's own text of the whole object
            Assert.Equal(expected, Encoding.UTF8.GetString(d.WriteUtf8()));
            var bytes = Encoding.UTF8.GetBytes(expected);
            // The reader is checked on the same bytes: both objects are serialized again, and the
            // two texts must match.
            Assert.Equal(GameJson.Serialize(System.Text.Json.JsonSerializer.Deserialize<PlayerData>(bytes, GameJson.Options)),
                GameJson.Serialize(PlayerData.ReadUtf8(bytes)));
        }
    }

    /// <summary>
    /// Saves twice with only the bag changed in between, so the second text must join the new bag
    /// with the database and slot texts that were already there.
    /// </summary>
    [Fact]
    public void A_save_stores_the_text_of_the_object_and_its_integrity_record()
    {
        PlayerData.Load(User);
        var d = PlayerData.curr!;
        d.Set("OnceService", new Dictionary<string, int> { ["深海"] = 2 });
        d.SetSlot("Main", "ShipRepository", new Dictionary<string, string> { ["a"] = "\"引号\"" });
        d.Save();
        d.AddItem(ItemID.Gold, 5);
        d.Save();

        string stored = Store.GetString(DataKey());
        Assert.Equal(GameJson.Serialize(d), stored);
        // The integrity record is the MD5 of the stored text followed by the salt, kept under the
        // data key plus "_MD5". A change to the text, the salt or the suffix breaks this match.
        Assert.Equal(Utils.ToMD5(stored + PlayerDB.DefaultSalt), Store.GetString(DataKey() + "_MD5"));
        // The gold was added after the first save, so finding 5 after a restart shows that the
        // second save was the one loaded.
        Assert.Equal(5, Restart().GetItem(ItemID.Gold));
    }

    [Fact]
    public void A_save_written_before_pieces_were_kept_loads_and_is_written_back_byte_for_byte()
    {
        // As the whole-object writer wrote it: Chinese as it is, nested texts escaped, ticks beyond double.
        const string old = """{"userId":"42","bag":{"1":1234567890123,"3000":2},"evtCounter":{"22001":9223372036854775806},"firstRunDate":638712345678901237,"playTimeLen":12.5,"currLevel":7,"db":{"OnceService":"{\"深海\":2}"},"slotDb":{"Main":{"ShipRepository":"{\"k\":{\"name\":\"金鲨号\",\"lv\":3,\"id\":\"k\"}}"},"世界1":{}}}""";
        // The old text is put in the store directly through PlayerDB, without going through the
        // piece writer, so the restart reads exactly these bytes.
        PlayerDB.Init(User);
        PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, old);
        Store.Save();

        var back = Restart();
        // The gold is bag entry "1" of the old text. The ticks, 638712345678901237, lie above
        // 2^53, about 9.007e15, so they come back exact only if they are read as a long.
        Assert.Equal(1234567890123, back.GetItem(ItemID.Gold));
        back.Save();

        Assert.Equal(old, Store.GetString(DataKey()));
        Assert.Equal(old, Encoding.UTF8.GetString(back.WriteUtf8()));
    }

    /// <summary>
    /// The rows mix valid, odd and broken saves: repeated and unknown members, nulls, escaped
    /// names, numbers past their range, text cut short and text after the end. No row states its
    /// expected result; the serializer decides it when the test runs.
    /// </summary>
    [Theory]
    [InlineData("}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"bag\":{\"x\":1}}")]
    [InlineData("{\"bag\":{\"1\":1.5}}")]
    [InlineData("{\"bag\":{\"\\u0031\":2,\"-7\":3}}")]
    [InlineData("{\"currLevel\":null}")]
    [InlineData("{\"currLevel\":1,\"currLevel\":2}")]
    [InlineData("{\"userId\":5}")]
    [InlineData("{\"userId\":\"\\u6df1\\\"\"}")]
    [InlineData("{\"bag\":null,\"evtCounter\":null,\"db\":null,\"slotDb\":null}")]
    [InlineData("{\"db\":{\"k\":null,\"j\":\"{}\"},\"slotDb\":{\"s\":null,\"t\":{\"r\":null}}}")]
    [InlineData("{\"other\":[1,{\"y\":[2]}],\"currLevel\":3}")]
    [InlineData("{\"playTimeLen\":1e400,\"firstRunDate\":-9223372036854775808}")]
    [InlineData("{\"firstRunDate\":9223372036854775808}")]
    [InlineData("{\"db\":{\"k\":5}}")]
    [InlineData("{\"currLevel\":3} {}")]
    [InlineData("{\"currLevel\":3")]
    // The slot store, which the quicker reader takes when it is compact and last.
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"a\\\"b\\\\c\\/d\\b\\f\\n\\r\\t深海🐟\u007f\"}}}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"\\u6df1\\ud83d\\udc1f\\u0022\"}}}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"\\ud83d\"}}}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"a\u0001b\"}}}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"a\\xb\"}}}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"abc")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":5}}}")]
    [InlineData("{\"slotDb\":{\"s\":[]}}")]
    [InlineData("{\"slotDb\":{}}}")]
    [InlineData("{\"slotDb\":{},}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"x\",}}}")]
    [InlineData("{\"slotDb\": {\"s\" : {\"r\": \"x\"}} } ")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"x\"}},\"currLevel\":4}")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"1\",\"r\":\"2\"},\"t\":null,\"s\":{\"q\":null}}}")]
    [InlineData("{\"sl\\u006ftDb\":{\"\\u0073\":{\"r\":\"x\"}}}")]
    [InlineData("{\"slotDb\":nul}")]
    public void The_save_reader_takes_and_refuses_what_the_whole_object_reader_does(string text)
    {
        // Each side is reduced to its serialized text or the word "refused". The kind of exception
        // does not count here; a later test compares the types.
        string? expected, actual;
        try { expected = GameJson.Serialize(System.Text.Json.JsonSerializer.Deserialize<PlayerData>(text, GameJson.Options)); }
        catch (Exception) { expected = "refused"; }
        // The surrogate halves in the rows are JSON escapes, six ASCII characters each, so
        // encoding to UTF-8 keeps them as they are and the reader has to decode them.
        try { actual = GameJson.Serialize(PlayerData.ReadUtf8(Encoding.UTF8.GetBytes(text))); }
        catch (Exception) { actual = "refused"; }
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Invalid UTF-8 cannot be carried by a C# string that is encoded afterwards, so the bytes are
    /// given in hex and set into the save by hand.
    /// </summary>
    [Theory]
    [InlineData("C3 28")] // a lead byte without its continuation
    [InlineData("E6 B7")] // a sequence cut short by the closing quote
    [InlineData("ED A0 80")] // a surrogate written as UTF-8
    [InlineData("C0 AF")] // an overlong form
    [InlineData("F4 90 80 80")] // beyond the last code point
    [InlineData("80")] // a continuation byte alone
    [InlineData("1F")] // the last control character, unescaped
    [InlineData("20 7E 7F")] // valid: the first and last plain characters and DEL
    [InlineData("E6 B7 B1 F0 9F 90 9F")] // valid: 深🐟
    public void Raw_bytes_in_a_repository_text_are_taken_and_refused_as_the_whole_object_reader_does(string hex)
    {
        // Sixteen plain characters stand on each side, so the bytes begin at offset 16 of the
        // repository text, well inside it rather than at an edge where a block-wise scan might
        // treat them differently.
        var bytes = new List<byte>(Encoding.UTF8.GetBytes("{\"slotDb\":{\"s\":{\"r\":\"0123456789abcdef"));
        bytes.AddRange(Convert.FromHexString(hex.Replace(" ", "")));
        bytes.AddRange(Encoding.UTF8.GetBytes("0123456789abcdef\"}}}"));
        string? expected, actual;
        try { expected = GameJson.Serialize(System.Text.Json.JsonSerializer.Deserialize<PlayerData>(bytes.ToArray(), GameJson.Options)); }
        catch (Exception) { expected = "refused"; }
        try { actual = GameJson.Serialize(PlayerData.ReadUtf8(bytes.ToArray())); }
        catch (Exception) { actual = "refused"; }
        Assert.Equal(expected, actual);
    }

    // The reader's own InvalidOperationException and FormatException came out where the serializer throws
    // JsonException. "#" in a row stands for the raw bytes given in hex.
    [Theory]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"\\ud83d\"}}}", "")]             // a high half alone
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"a\\udc1fb\"}}}", "")]           // a low half alone
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"\\ud83d\\u0041\"}}}", "")]     // a high half before no low one
    [InlineData("{\"slotDb\":{\"s\":{\"\\udc1f\":\"x\"}}}", "")]             // in a repository's name
    [InlineData("{\"slotDb\":{\"\\ud83d\":{}}}", "")]                           // in a slot's name
    [InlineData("{\"db\":{\"k\":\"\\ud83d\"},\"currLevel\":1}", "")]
    [InlineData("{\"userId\":\"\\udfff\"}", "")]
    [InlineData("{\"bag\":{\"\\ud83d\":1}}", "")]
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"#\"}}}", "C3 28")]                // no UTF-8
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"#\"}}}", "ED A0 80")]
    [InlineData("{\"slotDb\":{\"s\":{\"#\":\"x\"}}}", "80")]
    [InlineData("{\"db\":{\"k\":\"#\"},\"currLevel\":1}", "F4 90 80 80")]
    [InlineData("{\"userId\":\"#\"}", "C0 AF")]
    [InlineData("{\"currLevel\":1.5}", "")]                                        // numbers that do not fit
    [InlineData("{\"bag\":{\"1\":9223372036854775808}}", "")]
    [InlineData("{\"currLevel\":\"3\"}", "")]                                    // a text for a number
    [InlineData("{\"slotDb\":{\"s\":{\"r\":\"\\ud83d\\udc1f\"}}}", "")]     // a whole pair: read, no error
    public void The_save_reader_raises_the_serializers_error_for_texts_and_numbers_it_refuses(string text, string hex)
    {
        // Without "#" the whole text is encoded and hex is not used. In {"userId":"#"} the mark is
        // at index 11, so with C0 AF the result is 11 bytes, the two raw ones and the closing two,
        // 15 in all.
        int at = text.IndexOf('#');
        var bytes = at < 0 ? Encoding.UTF8.GetBytes(text)
            : [.. Encoding.UTF8.GetBytes(text[..at]), .. Convert.FromHexString(hex.Replace(" ", "")), .. Encoding.UTF8.GetBytes(text[(at + 1)..])];
        Exception? expected = null, actual = null;
        try { System.Text.Json.JsonSerializer.Deserialize<PlayerData>(bytes, GameJson.Options); }
        catch (Exception e) { expected = e; }
        try { PlayerData.ReadUtf8(bytes); }
        catch (Exception e) { actual = e; }
        // Two reads without an error give null on both sides and pass, as the row with the whole
        // surrogate pair expects.
        Assert.Equal(expected?.GetType(), actual?.GetType());
        // Matching types alone would also pass if both sides threw something else. This holds the
        // reference itself to exactly JsonException.
        if (expected != null) Assert.IsType<System.Text.Json.JsonException>(expected);
    }

    [Fact]
    public void Long_repository_texts_read_back_exactly_and_compact_ones_without_the_general_reader()
    {
        // Texts long enough to cross many 16-byte blocks, with every kind of character at every offset.
        string[] alphabet = { "a", "Z", "9", " ", "\"", "\\", "/", "\n", "\t", "\u0001", "\u007f", "深", "海", "🐟", "{", ":" };
        var random = new Random(11);
        int taken = 0;
        for (int round = 0; round < 200; round++)
        {
            var d = new PlayerData();
            for (int r = 0; r < 3; r++)
            {
                var text = new StringBuilder();
                for (int n = random.Next(0, 120); n > 0; n--)
                {
                    text.Append(alphabet[random.Next(round % 2 == 0 ? 9 : alphabet.Length)]);
                }
                if (!d.slotDb.ContainsKey("世界")) d.slotDb["世界"] = new OrderedDictionary<string, string>();
                d.slotDb["世界"]["Repo" + r] = text.ToString();
            }
            var bytes = d.WriteUtf8().ToArray();
            Assert.Equal(GameJson.Serialize(System.Text.Json.JsonSerializer.Deserialize<PlayerData>(bytes, GameJson.Options)),
                GameJson.Serialize(PlayerData.ReadUtf8(bytes)));
            // Only texts the writer gave \u escapes are left to the general reader.
            int start = bytes.AsSpan().IndexOf("\"slotDb\":"u8) + "\"slotDb\":"u8.Length;
            // The start handed over is the position right after "slotDb": and its colon, where the
            // value's opening brace stands.
            bool quick = SlotStoreReader.TryRead(bytes, start, out _, out _);
            // The alphabet has no letter u, so an escaped backslash followed by a plain u cannot
            // occur and be mistaken for an escape. Adding "u" to it would break this check.
            Assert.Equal(bytes.AsSpan().IndexOf("\\u"u8) < 0, quick);
            if (quick) taken++;
        }
        // Half of the 200 rounds are even, so at least 100 must be taken. Without this count the
        // test would still pass if the quick reader had hardly been tried.
        Assert.True(taken >= 100, "the even rounds hold no text needing \\u escapes");
    }

    [Fact]
    public void The_save_writer_and_reader_know_every_stored_field()
    {
        // A new stored field must be added to the piece writer and to the one-pass reader as well.
        var fields = typeof(PlayerData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        // Names and order are both compared, so adding, renaming or moving a public instance field
        // fails here until the list is changed too.
        Assert.Equal(new[] { "userId", "bag", "evtCounter", "firstRunDate", "playTimeLen", "currLevel", "db", "slotDb" },
            Array.ConvertAll(fields, f => f.Name));
    }
}
