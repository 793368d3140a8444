/*
 * Checks RecordMapReader, a quick reader for a repository's compact text, against the general JSON
 * serializer. TryRead either gives the same records as the serializer or returns false with a null
 * map, which leaves the text to the general reader. The nested record types set what it accepts:
 * AllKindsVo has only members it can read, and the other three each have one that makes it refuse.
 * The last test takes both ways through real repositories and expects the save back byte for byte.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class RecordMapReaderTests : SaveTestBase
{
    /// <summary>
    /// Stored as numbers in AllKindsVo, so 2 in a record is Pearl. One row uses 99, which has no
    /// name, and it must still be read as the general reader reads it.
    /// </summary>
    public enum Kind { None, Gold, Pearl }

    /// <summary>
    /// The initial values of name and lv differ from the type defaults, so a record without lv must
    /// show 1. A reader that skipped the initializers would give 0 and fail the comparison.
    /// </summary>
    public class AllKindsVo : IDomainEntity
    {
        public string? name = "";
        public int lv = 1;
        public long count;
        public float percent;
        public double ratio;
        public bool isNew;
        public Kind kind;
        public int Slot { get; set; }
    }

    public class WithMapVo : IDomainEntity { public Dictionary<Kind, int>? counts; }

    public class WithConverterVo : IDomainEntity { [JsonConverter(typeof(JsonStringEnumConverter))] public Kind kind; }

    /// <summary>
    /// Next has no setter. Its presence in the type is enough for a refusal, even when the text
    /// does not mention it.
    /// </summary>
    public class WithComputedVo : IDomainEntity
    {
        public int lv;
        public int Next => lv + 1;
    }

    /// <summary>
    /// The key is the name under which the repository's text sits in the slot; the save built in
    /// the last test uses the same two names under "Main".
    /// </summary>
    private class Repo : IRepository<AllKindsVo> { public override string GetDBKey() => "Repo"; }

    private class MapRepo : IRepository<WithMapVo> { public override string GetDBKey() => "MapRepo"; }

    /// <summary>
    /// Holds short escapes, raw Chinese and an emoji, the largest long, and a float that needs all
    /// its digits. Slot comes near the end here, though the serializer writes it first.
    /// </summary>
    private const string Record =
        "{\"name\":\"深海宝箱 \\\"七\\\" \\\\ \\/ \\n 🐟\",\"lv\":-7,\"count\":9223372036854775807,\"percent\":0.14285715," +
        "\"ratio\":-2.5E-300,\"isNew\":true,\"kind\":2,\"Slot\":3,\"id\":\"a1\"}";

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"a1\":" + Record + "}")]
    [InlineData("{\"a1\":" + Record + ",\"b2\":{\"id\":\"b2\"},\"c3\":{}}")] // missing members keep their initial values
    [InlineData("{\"k\":{\"id\":\"other\",\"isNew\":false,\"lv\":0,\"name\":null}}")] // any member order, an id apart from its key
    [InlineData("{\"k\":{\"lv\":-0,\"count\":-9223372036854775808,\"kind\":99,\"percent\":-0,\"ratio\":1e308}}")]
    [InlineData("{\"k\":{\"lv\":2147483647,\"percent\":3.4028235E+38,\"ratio\":5e-324,\"name\":\"\"}}")]
    [InlineData("{\"k\":{\"lv\":-2147483648,\"percent\":1.5e-45,\"ratio\":0.1}}")]
    public void A_compact_text_reads_as_the_general_reader_reads_it(string text)
    {
        // The quick reader must accept the text itself; a refusal fails the test even if the
        // general reader would have managed.
        Assert.True(RecordMapReader<AllKindsVo>.TryRead(text, out var fast));
        var general = JsonSerializer.Deserialize<OrderedDictionary<string, AllKindsVo>>(text, GameJson.SlotOptions);
        // Comparing serialized text also shows the sign of a zero and the last digit of a float,
        // which a comparison of values could let pass.
        Assert.Equal(JsonSerializer.Serialize(general, GameJson.SlotOptions), JsonSerializer.Serialize(fast, GameJson.SlotOptions));
    }

    /// <summary>
    /// Some of these rows are valid JSON and some are broken; the quick reader need not tell them
    /// apart. The number limits are tried one step outside, such as 2147483648 for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ }")]
    [InlineData("{\"k\":null}")] // a null record (the general reader keeps it, the repository then drops it with a log line)
    [InlineData("{\"k\":{\"lv\":1},\"k\":{\"lv\":2}}")] // a repeated id
    [InlineData("{\"k\":{\"lv\":1,\"lv\":2}}")] // a repeated member
    [InlineData("{\"k\":{\"level\":1}}")] // a member the record does not have
    [InlineData("{\"$id\":{\"lv\":1}}")]
    [InlineData("{\"k\":{\"\\u006cv\":1}}")]
    [InlineData("{\"k\":{\"name\":\"\\u4e03\"}}")]
    [InlineData("{\"k\":{\"lv\":2147483648}}")]
    [InlineData("{\"k\":{\"lv\":-2147483649}}")]
    [InlineData("{\"k\":{\"count\":9223372036854775808}}")]
    [InlineData("{\"k\":{\"count\":-9223372036854775809}}")]
    [InlineData("{\"k\":{\"count\":10000000000000000000}}")]
    [InlineData("{\"k\":{\"lv\":-}}")]
    [InlineData("{\"k\":{\"lv\":1.0}}")]
    [InlineData("{\"k\":{\"lv\":01}}")]
    [InlineData("{\"k\":{\"lv\":null}}")]
    [InlineData("{\"k\":{\"kind\":\"Gold\"}}")]
    [InlineData("{\"k\":{\"isNew\":1}}")]
    [InlineData("{\"k\":{\"percent\":1e39}}")] // not finite as a float: the general reader logs it and reads 0
    [InlineData("{\"k\":{\"ratio\":1e400}}")]
    [InlineData("{\"k\":{\"ratio\":1.}}")]
    [InlineData("{\"k\":{\"lv\":1}}x")]
    [InlineData("{\"k\":{\"lv\":1}")]
    [InlineData("{\"k\":{\"name\":\"\u0001\"}}")]
    public void Anything_else_is_left_to_the_general_reader(string text)
    {
        Assert.False(RecordMapReader<AllKindsVo>.TryRead(text, out var map));
        // The map must be null after a refusal, even when the fault comes after good records, so a
        // caller cannot pick up a half-read result.
        Assert.Null(map);
    }

    /// <summary>
    /// These are real lone halves in the string, not JSON escapes. They stand in the method body
    /// because attribute arguments are stored as UTF-8, which cannot hold them. The halves are
    /// tried before the closing quote, at the start of the text and after a short escape.
    /// </summary>
    [Fact]
    public void A_lone_surrogate_is_left_to_the_general_reader()
    {
        Assert.False(RecordMapReader<AllKindsVo>.TryRead("{\"k\":{\"name\":\"a\uD83D\"}}", out _));
        Assert.False(RecordMapReader<AllKindsVo>.TryRead("{\"k\":{\"name\":\"\uDC1Fa\"}}", out _));
        Assert.False(RecordMapReader<AllKindsVo>.TryRead("{\"k\":{\"name\":\"\\n\uDC1F\"}}", out _));
    }

    /// <summary>
    /// The texts are simple, with a null or small numbers, so it is the record type that causes
    /// each refusal: a dictionary member, a converter attribute and a computed property.
    /// </summary>
    [Fact]
    public void Records_with_members_of_other_kinds_are_left_to_the_general_reader()
    {
        Assert.False(RecordMapReader<WithMapVo>.TryRead("{\"k\":{\"counts\":null,\"id\":\"k\"}}", out _));
        Assert.False(RecordMapReader<WithConverterVo>.TryRead("{\"k\":{\"kind\":1,\"id\":\"k\"}}", out _));
        Assert.False(RecordMapReader<WithComputedVo>.TryRead("{\"k\":{\"lv\":1,\"id\":\"k\"}}", out _));
    }

    [Fact]
    public void An_old_save_reads_and_writes_back_the_same_bytes_once_every_record_was_read_and_saved_again()
    {
        // As the save writer has always written it: repositories read by either reader and written again.
        string repo = "{\"a1\":{\"Slot\":3,\"name\":\"深海宝箱 \\\"七\\\" \\\\ \\n\",\"lv\":-7,\"count\":9223372036854775807," +
                      "\"percent\":0.14285715,\"ratio\":-2.5E-300,\"isNew\":true,\"kind\":2,\"id\":\"a1\"}," +
                      "\"b2\":{\"Slot\":0,\"name\":\"\",\"lv\":1,\"count\":0,\"percent\":0,\"ratio\":0,\"isNew\":false,\"kind\":0,\"id\":\"b2\"}}";
        string maps = "{\"m\":{\"counts\":{\"Gold\":5},\"id\":\"m\"}}";
        // The repository texts are strings inside the save, so they are serialized a second time
        // to gain the escapes that a stored save has.
        string save = "{\"userId\":\"42\",\"bag\":{\"5\":7},\"evtCounter\":{},\"firstRunDate\":3,\"playTimeLen\":1.5,\"currLevel\":2," +
                      "\"db\":{},\"slotDb\":{\"Main\":{\"Repo\":" + JsonSerializer.Serialize(repo, GameJson.Options) + ",\"MapRepo\":" +
                      JsonSerializer.Serialize(maps, GameJson.Options) + "}}}";
        // Makes sure the first repository really goes the quick way. The second holds a dictionary
        // member, which the test above shows is refused, so both readers take part.
        Assert.True(RecordMapReader<AllKindsVo>.TryRead(repo, out _));
        PlayerDB.Init(User);
        PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, save);
        var loaded = Restart();

        // The repositories load only after the restart, because they read their texts from the
        // save that is then current.
        var records = new Repo();
        records.LoadFromDB();
        var mapRecords = new MapRepo();
        mapRecords.LoadFromDB();
        Assert.Equal(2, records.GetAll().Count);
        Assert.Equal("深海宝箱 \"七\" \\ \n", records.GetEntity("a1").name);
        Assert.Equal(0.14285715f, records.GetEntity("a1").percent);
        Assert.Equal(5, mapRecords.GetEntity("m").counts![Kind.Gold]);
        // Both repositories must write their texts back before the save is stored. Without these
        // two calls the old texts would just be copied through, and the last comparison would
        // prove nothing about the records.
        records.Save2DB();
        mapRecords.Save2DB();
        loaded.Save();

        Assert.Equal(save, Store.GetString(DataKey()));
    }
}
