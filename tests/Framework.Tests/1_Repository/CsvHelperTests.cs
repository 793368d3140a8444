/*
 * Feeds small CSV texts to CsvHelper and checks the Row objects, warnings and exceptions that come
 * back. The header line decides which field or property of Row each column fills, and the cell is
 * converted to that member's type. SplitCsvLine, Fengzhuang and UnFengzhuang are also called
 * directly, because quotes are kept when a line is split and removed only when a cell goes into a
 * text field.
 */
using Engine.Logging;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class CsvHelperTests : EngineTest
{
    public enum Kind { Equip = 1, Item = 2 }

    public class Row
    {
        public int id;
        public string name = "";
        public float price;
        public bool isShow;
        public Kind type;
        public string Desc { get; set; } = "";
        public int Lv { get; private set; }
        public int Twice => id * 2;
    }

    [Fact]
    public void Headers_match_fields_and_properties_ignoring_case()
    {
        // Enumeration cells may hold a name or a number: Equip gives Kind.Equip, and 2 gives
        // Kind.Item.
        var rows = CsvHelper.DeserializeArray<Row>("ID,NAME,Price,isshow,TYPE,desc\n1,金鲨号,2.5,TRUE,Equip,快\n2,b,3,false,2,慢");
        Assert.Equal(2, rows.Length);
        Assert.Equal((1, "金鲨号", 2.5f, true, Kind.Equip, "快"), (rows[0].id, rows[0].name, rows[0].price, rows[0].isShow, rows[0].type, rows[0].Desc));
        Assert.Equal((2, Kind.Item, false), (rows[1].id, rows[1].type, rows[1].isShow));
    }

    [Fact]
    public void A_property_with_a_private_setter_is_written_and_a_read_only_one_skipped()
    {
        // The 100 in the twice column is dropped without an error, so Twice stays computed: 3 * 2
        // = 6.
        var rows = CsvHelper.DeserializeArray<Row>("id,lv,twice\n3,7,100");
        Assert.Equal((3, 7, 6), (rows[0].id, rows[0].Lv, rows[0].Twice));
    }

    [Fact]
    public void Quoted_cells_keep_their_commas_and_lose_their_quotes_in_text_fields()
    {
        var rows = CsvHelper.DeserializeArray<Row>("id,desc,name\n1, x ,\"鱼,虾\"");
        Assert.Equal("鱼,虾", rows[0].name);
        Assert.Equal(" x ", rows[0].Desc);
        Assert.Equal(new[] { "1", "\"鱼,虾\"", " x " }, CsvHelper.SplitCsvLine("1,\"鱼,虾\", x "));
        Assert.Equal(new[] { "" }, CsvHelper.SplitCsvLine(""));
    }

    [Fact]
    public void Line_ends_blank_lines_tabs_and_extra_cells()
    {
        // Spaces before the header, empty lines and the final line of spaces vanish, a tab inside
        // a cell is removed, and a third cell under a two-column header is ignored.
        var rows = CsvHelper.DeserializeArray<Row>("  id,name\r\n\r\n1,a\tb,extra\r\n\n2,c\n  ");
        Assert.Equal(new[] { (1, "ab"), (2, "c") }, Array.ConvertAll(rows, r => (r.id, r.name)));
    }

    [Fact]
    public void A_bad_enumeration_cell_warns_and_keeps_the_default()
    {
        // A plain warning in every build, not a tagged development-only line.
        var rows = CsvHelper.DeserializeArray<Row>("id,type\n1,equip");
        // Names are matched by exact case, so equip is not Equip. The field stays 0, which is no
        // declared Kind, and the row is still returned.
        Assert.Equal(default, rows[0].type);
        Assert.Equal(new[] { "Enum.TryParse failed: Kind equip" }, Logs.Of(LogType.Warning));
    }

    [Theory]
    [InlineData("id,name", typeof(ArgumentException), "CSV must have at least a header and one data row.")]
    [InlineData("id,name\n1", typeof(IndexOutOfRangeException), null)]
    [InlineData("id,name\n\"5\",a", typeof(FormatException), null)]
    [InlineData("id,name\n,a", typeof(FormatException), null)]
    public void Broken_tables_raise_the_reader_errors(string csv, Type error, string? message)
    {
        // In order: no data row, a row with fewer cells than the header, a quoted number (quotes
        // are not removed for number fields), and an empty number cell.
        var e = Assert.Throws(error, () => CsvHelper.DeserializeArray<Row>(csv));
        if (message != null) Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("", "\"\"")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("\"x\"", "\"x\"")]
    public void Fengzhuang_quotes_once_and_UnFengzhuang_undoes_it(string text, string quoted)
    {
        Assert.Equal(quoted, CsvHelper.Fengzhuang(text, null));
        Assert.Equal(text.Trim('"'), CsvHelper.UnFengzhuang(quoted));
        // A lone quote is not a pair, so it comes back unchanged.
        Assert.Equal("\"", CsvHelper.UnFengzhuang("\""));
    }
}
