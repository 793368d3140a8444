/*
 * Checks how a board is built from CSV text and written back to it, and how the CSV line helpers
 * treat quotes. Most tests pass text to Board.InitFromCsv and then compare Rows(), At() or the
 * captured Logs. Tests of refused layouts first lay a small board with Lay, so that an untouched
 * board can be told from a replaced one. A bad cell costs only that cell, a bad layout is refused
 * before the board changes, and a failure during placing leaves the board empty.
 */
using Engine.Logging;

namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridCsvTests : BoardTestBase
{
    /// <summary>
    /// The text mixes the spellings the reader accepts: CRLF line ends, booleans in any letter
    /// case, and a type given by number, since 3@1 comes out as C3. Rows are stored from the
    /// bottom, so the ship in the first data line ends at (2, 1).
    /// </summary>
    [Fact]
    public void A_layout_builds_its_board_with_the_first_data_line_as_the_top_row()
    {
        var csv = "\"1\",\"2\",\"3\"\r\n\"2@Fish_Clubs@True@True\",\"\",\"1@PlayerShip@false@FALSE\"\r\n\"3@1@TRUE@true\",\"1@Loot@True@False\",\"4@Fish_Hearts@True@True\"\r\n";
        Assert.True(Board.InitFromCsv(csv, new ScriptedGenerator()));
        Assert.Equal((3, 2), (Board.width, Board.height));
        Assert.Equal(new[] { "C2 . P", "C3 L H4" }, Rows());
        Assert.False(At(2, 1).canMove);
        Assert.Equal(BlockGridStatus.Zero, Board.mBlockGridStatus); // no phase is set
    }

    /// <summary>
    /// Each case breaks one part of level@type@canMove@canMerge. Type names are case-sensitive, and
    /// booleans take neither yes nor 1. The load still returns true, because a valid ship stands
    /// beside the bad cell.
    /// </summary>
    [Theory]
    [InlineData("2@Fish_Clubs@True", "单元格格式错误: 2@Fish_Clubs@True，期望格式: level@type@canMove@canMerge")]
    [InlineData("x@Fish_Clubs@True@True", "等级解析失败: x")]
    [InlineData("2@fish_clubs@True@True", "类型解析失败: fish_clubs")]
    [InlineData("2@Fish_Clubs@yes@True", "canMove解析失败: yes")]
    [InlineData("2@Fish_Clubs@True@1", "canMerge解析失败: 1")]
    [InlineData("1@99@True@True", "类型解析失败: 99")] // a number no type has
    [InlineData("1@-1@True@True", "类型解析失败: -1")]
    public void A_malformed_cell_is_logged_and_left_empty(string cell, string warning)
    {
        var csv = "h\n\"1@PlayerShip@False@False\",\"" + cell + "\"\n";
        Assert.True(Board.InitFromCsv(csv, new ScriptedGenerator()));
        Assert.Null(Board.grid![1, 0]);
        Assert.Contains(Logs, l => l.Type == LogType.Warning && l.Message == warning);
    }

    /// <summary>
    /// In order: a header without data, an empty text, no ship and two ships. The rows are compared
    /// afterwards because a refusal must keep the board that was there.
    /// </summary>
    [Theory]
    [InlineData("\"1\",\"2\"", "CSV格式错误：至少需要2行（表头+数据）")]
    [InlineData("", "CSV内容为空")]
    [InlineData("h\n\"1@Fish_Clubs@True@True\"", "关卡配置错误：需要恰好一个PlayerShip，实际为 0 个")]
    [InlineData("h\n\"1@PlayerShip@False@False\",\"1@PlayerShip@False@False\"", "关卡配置错误：需要恰好一个PlayerShip，实际为 2 个")]
    public void A_layout_without_rows_or_without_exactly_one_ship_is_refused_before_anything_is_placed(string csv, string error)
    {
        Lay("P D1");
        Assert.False(Board.InitFromCsv(csv, new ScriptedGenerator()));
        Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message == error);
        Assert.Equal(new[] { "P D1" }, Rows());
    }

    // The save refuses boards over the size limit: a layout over it would lose the board's progress at each start.
    [Theory]
    [InlineData(101, 1, false)]
    [InlineData(1, 101, false)]
    [InlineData(100, 100, true)]
    public void A_layout_over_the_size_a_save_takes_is_refused_when_it_loads(int w, int h, bool taken)
    {
        Lay("P D1");
        var csv = new System.Text.StringBuilder("h");
        for (int y = 0; y < h; y++)
        {
            csv.Append('\n');
            // Only the top-left cell holds a ship, which meets the one-ship rule, so the size
            // alone decides the outcome. The other cells are quoted empty texts.
            for (int x = 0; x < w; x++) csv.Append(x > 0 ? "," : "").Append(x == 0 && y == 0 ? "\"1@PlayerShip@False@False\"" : "\"\"");
        }
        Assert.Equal(taken, Board.InitFromCsv(csv.ToString(), new ScriptedGenerator()));
        if (taken)
        {
            // An accepted board must also pass the check that a save goes through, which ties the
            // layout limit to the save limit.
            Assert.True(BlockGrid.ValidateBase64Data(Board.SerializeToBase64()));
            return;
        }
        Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message == $"关卡配置错误：尺寸 {w}x{h} 超出上限 100x100");
        Assert.Equal(new[] { "P D1" }, Rows());
    }

    /// <summary>A generator whose strategy for one type throws, as a block that cannot be made does.</summary>
    private sealed class ThrowingGenerator : IBlockGenerator
    {
        private readonly CBlock2Type _fails;
        public ThrowingGenerator(CBlock2Type fails) => _fails = fails;
        public override BlockInfo GetNextNewBlock() => new() { type = CBlock2Type.Fish_Spades, level = 1 };
        /// <summary>
        /// Only the strategy path throws, and only for the chosen type, so a layout can pass its
        /// checks and still fail while its blocks are being made.
        /// </summary>
        public override BlockInfo CreateBlockByStrategy(CBlock2Type blockType) =>
            blockType == _fails ? throw new InvalidOperationException("no block of " + blockType) : new() { type = blockType };
    }

    /// <summary>
    /// Unlike a refused layout, this one passes the checks, so the old board is not kept: neither
    /// the earlier P D1 nor any new block may remain.
    /// </summary>
    [Fact]
    public void A_layout_that_fails_while_placing_leaves_no_block_on_the_board()
    {
        Lay("P D1");
        var csv = "h\n\"1@PlayerShip@False@False\",\"2@Fish_Clubs@True@True\",\"3@Fish_Hearts@True@True\"\n";
        Assert.False(Board.InitFromCsv(csv, new ThrowingGenerator(CBlock2Type.Fish_Hearts)));
        Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message.StartsWith("CSV初始化失败: ", StringComparison.Ordinal));
        // The frames give the removal of blocks time to finish before the children are counted.
        Host.Frames(3);
        Assert.Empty(Board.GetComponentsInChildren<CBlock2>());
    }

    /// <summary>
    /// The exported header numbers the columns from 1, lines are joined by a bare line feed, and
    /// none follows the last row. The x1 block is written as a level 1 diamond with canMerge False.
    /// </summary>
    [Fact]
    public void An_exported_board_reads_back_the_same_and_reports_each_empty_cell_once()
    {
        Lay("P D3 .", ". x1 H4");
        At(2, 0).canMove = false;
        var csv = Board.ExportToMatrixCsv();
        Assert.Equal("\"1\",\"2\",\"3\"\n\"1@PlayerShip@False@False\",\"3@Fish_Diamonds@True@True\",\"\"\n\"\",\"1@Fish_Diamonds@True@False\",\"4@Fish_Hearts@False@True\"", csv);
        // Cleared so that the count below covers only the reload.
        Logs.Clear();
        Assert.True(Board.InitFromCsv(csv, new ScriptedGenerator()));
        Assert.Equal(new[] { "P D3 .", ". x1 H4" }, Rows());
        Assert.False(At(2, 0).canMove);
        // An empty cell is exported as two quote characters. The splitter reads a doubled quote as
        // one literal quote, and RemoveQuotes leaves a lone quote alone, so the cell reaches the
        // parser as a single quote and is logged as malformed. Two empty cells give two warnings.
        Assert.Equal(2, Logs.FindAll(l => l.Message.StartsWith("单元格格式错误: \"")).Count);
    }

    /// <summary>
    /// Doubled quotes become one quote even outside a quoted field, and a trailing comma yields a
    /// last empty field.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("\"a,b\",c", new[] { "a,b", "c" })]
    [InlineData("say \"\"hi\"\",x", new[] { "say \"hi\"", "x" })]
    [InlineData("a,b,", new[] { "a", "b", "" })]
    [InlineData("\"\"", new[] { "\"" })]
    public void Lines_split_at_commas_outside_quotes_with_doubled_quotes_as_one(string line, string[] fields) =>
        Assert.Equal(fields, SimpleCsvParser.SplitCsvLine(line));

    /// <summary>
    /// A single quote character is not a pair, so it comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(" \"ab\" ", "ab")]
    [InlineData("\"", "\"")]
    [InlineData("ab", "ab")]
    public void RemoveQuotes_trims_and_drops_one_enclosing_pair(string text, string expected) =>
        Assert.Equal(expected, SimpleCsvParser.RemoveQuotes(text));

    [Fact]
    public void AddQuotes_doubles_inner_quotes_and_quotes_the_empty_text() =>
        Assert.Equal(new[] { "\"\"", "\"a\"\"b\"" }, new[] { SimpleCsvParser.AddQuotes(""), SimpleCsvParser.AddQuotes("a\"b") });

    /// <summary>
    /// Reads the layout files from the assets folder beside the test binaries, so they must be
    /// copied there by the build. An edit that changes the 10 x 10 size or the number of ships
    /// fails here.
    /// </summary>
    [Fact]
    public void The_shipped_layouts_build_their_boards_with_one_ship_each()
    {
        foreach (var name in new[] { "initGrid", "initHCGrid" })
        {
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Cfg", name + ".csv"));
            Assert.True(Board.InitFromCsv(text, new ScriptedGenerator()), name);
            Assert.Equal((10, 10), (Board.width, Board.height));
            Assert.Equal(1, Board.GetBlockCountByType(CBlock2Type.PlayerShip));
        }
    }
}
