/*
 * Checks how a board is written to Base64 JSON text and read back from it. A test lays a board
 * from text rows or builds JSON by hand and encodes it with B64, then looks at the grid, the log
 * or the blocks left under the board. Reading is strict about the record but lenient about single
 * cells: a cell that is out of range, taken, without a level or of unknown type is skipped with a
 * log line, while an unreadable save fails the whole restore. Removed blocks leave on later
 * frames, so frames must run before the blocks under the board are counted.
 */
using System.Text;
using Engine.Logging;

namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridSaveTests : BoardTestBase
{
    /// <summary>
    /// Both constants hold the same record, so a change to a key name, the key order or a number
    /// must be made in both.
    /// </summary>
    private const string ExampleJson = "{\"wdt\":10,\"hgt\":10,\"mod\":1,\"blk\":[{\"x\":0,\"y\":0,\"lvl\":2,\"typ\":1,\"cmv\":true,\"cmr\":true}],\"ver\":3}";
    private const string ExampleBase64 = "eyJ3ZHQiOjEwLCJoZ3QiOjEwLCJtb2QiOjEsImJsayI6W3sieCI6MCwieSI6MCwibHZsIjoyLCJ0eXAiOjEsImNtdiI6dHJ1ZSwiY21yIjp0cnVlfV0sInZlciI6M30=";

    private static string B64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Rows run from the top down, so the last one is y = 0 and bottomLeft lands in cell (0, 0). It
    /// replaces the first dot only: at width 3, ". . ." with "C2" becomes "C2 . .".
    /// </summary>
    private static string[] EmptyRows(int w, int h, string bottomLeft)
    {
        var rows = new string[h];
        for (var i = 0; i < h; i++) rows[i] = string.Join(' ', Enumerable.Repeat(".", w));
        rows[h - 1] = bottomLeft + rows[h - 1].Substring(1);
        return rows;
    }

    [Fact]
    public void A_board_of_one_fish_in_click_mode_writes_the_exact_short_key_text()
    {
        Lay(EmptyRows(10, 10, "C2"));
        Board.SetMode(BlockGridInputMode.Click);
        var s = Board.SerializeToBase64()!;
        Assert.Equal(ExampleJson, Encoding.UTF8.GetString(Convert.FromBase64String(s)));
        Assert.Equal(ExampleBase64, s);
        var info = BlockGrid.GetSaveInfo(s)!;
        Assert.Equal((10, 10, BlockGridInputMode.Click, 3, CBlock2Type.Fish_Clubs), (info.width, info.height, info.mode, info.saveVersion, info.blocks[0].type));
    }

    [Fact]
    public void A_board_comes_back_from_its_save_with_levels_and_flags_and_its_strategy_callbacks()
    {
        Lay("P D3 L", "C2 x1 H4");
        var s = Board.SerializeToBase64()!;
        var gen = new ScriptedGenerator();
        var clicks = 0;
        var strategy = new StrategyGenerator(() => clicks++);
        Board.ClearAllBlocks();
        Assert.True(Board.DeserializeAndPlay(s, strategy));
        Assert.Equal(new[] { "P D3 L", "C2 x1 H4" }, Rows());
        Assert.False(At(1, 0).canMerge); // the saved flag wins over the strategy's
        // The save text has no field for callbacks, so this click can reach the counter only
        // through the block info that the strategy made during the restore.
        At(2, 0).ClickEvent(null);
        Assert.Equal(1, clicks);
        Assert.Equal(BlockGridStatus.Idle, Board.mBlockGridStatus);
        Assert.Equal(0, gen.Asked);
    }

    /// <summary>
    /// Gives back canMerge = true whatever the type, so a false flag after a restore can only have
    /// come from the save.
    /// </summary>
    private sealed class StrategyGenerator : IBlockGenerator
    {
        private readonly Action _click;
        public StrategyGenerator(Action click) => _click = click;
        public override BlockInfo CreateBlockByStrategy(CBlock2Type blockType) =>
            new() { type = blockType, canMerge = true, clickEvent = (_, _) => _click() };
    }

    /// <summary>
    /// A missing version passes while a version of 2 fails. Unknown keys are ignored, but the long
    /// key names leave the record without a size. The 100000 by 100000 case asks for 10,000,000,000
    /// cells, more than an int can count.
    /// </summary>
    [Theory]
    [InlineData("{\"wdt\":10,\"hgt\":10,\"ver\":3}", true)]
    [InlineData("{\"wdt\":10,\"hgt\":10}", true)]
    [InlineData("{\"wdt\":10,\"hgt\":10,\"ver\":2}", false)]
    [InlineData("{\"wdt\":0,\"hgt\":10,\"ver\":3}", false)]
    [InlineData("{\"width\":10,\"height\":10,\"saveVersion\":3}", false)]
    [InlineData("null", false)]
    [InlineData("[1,2]", false)]
    [InlineData("{\"wdt\":100000,\"hgt\":100000}", false)]
    [InlineData("{\"wdt\":10,\"hgt\":10,\"junk\":{\"a\":1}}", true)]
    public void Validation_needs_a_readable_record_with_a_size_and_a_version_above_2(string json, bool valid)
    {
        Assert.Equal(valid, BlockGrid.ValidateBase64Data(B64(json)));
        Assert.Empty(Logs);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("")]
    [InlineData(null)]
    public void Text_that_is_no_save_fails_validation_silently(string? text) => Assert.False(BlockGrid.ValidateBase64Data(text));

    [Fact]
    public void A_restore_skips_duplicate_and_out_of_range_cells_and_counts_only_what_it_placed()
    {
        EngineSettingsDev();
        Lay("P");
        // Of four entries two are placed: the ship at (0, 0) and the level 7 fish at (4, 9). With
        // width 10 the last valid x is 9, so (10, 3) is dropped, and the second entry for (0, 0)
        // loses to the first.
        var json = "{\"wdt\":10,\"hgt\":10,\"mod\":1,\"blk\":[" +
                   "{\"x\":0,\"y\":0,\"lvl\":1,\"typ\":999,\"cmv\":false,\"cmr\":false}," +
                   "{\"x\":10,\"y\":3,\"lvl\":2,\"typ\":1}," +
                   "{\"x\":0,\"y\":0,\"lvl\":5,\"typ\":2}," +
                   "{\"x\":4,\"y\":9,\"lvl\":7,\"typ\":3}]}";
        Assert.True(Board.DeserializeAndPlay(B64(json), new ScriptedGenerator()));
        Assert.Equal(CBlock2Type.PlayerShip, At(0, 0).type);
        Assert.Equal(7, At(4, 9).level);
        Host.Frames(3); // the cleared board's ship leaves on the next frames
        Assert.Equal(2, Board.GetComponentsInChildren<CBlock2>().Count);
        Assert.Contains(Logs, l => l.Message == "跳过无效的方块坐标: (10, 3)");
        Assert.Contains(Logs, l => l.Message == "位置 (0, 0) 已存在方块，跳过重复放置");
        Assert.Contains(Logs, l => l.Message.EndsWith("恢复了 2 个方块"));
    }

    // An entry without a level (missing or null) is damaged, not a fish of level 0; an undefined type is no block.
    [Theory]
    [InlineData("{\"x\":1,\"y\":0,\"typ\":1}", "跳过没有等级的方块: (1, 0)")]
    [InlineData("{\"x\":1,\"y\":0,\"lvl\":null,\"typ\":1}", "跳过没有等级的方块: (1, 0)")]
    [InlineData("{\"x\":1,\"y\":0,\"lvl\":2,\"typ\":99}", "跳过未知类型的方块: (1, 0) 类型 99")]
    public void An_entry_without_a_level_or_with_an_undefined_type_is_skipped(string entry, string warning)
    {
        // The bad entry sits between two good ones, so "P . H3" shows that the loop goes on after
        // a skip.
        var json = "{\"wdt\":3,\"hgt\":1,\"blk\":[{\"x\":0,\"y\":0,\"lvl\":1,\"typ\":999}," + entry + ",{\"x\":2,\"y\":0,\"lvl\":3,\"typ\":2}]}";
        Assert.True(Board.DeserializeAndPlay(B64(json), new ScriptedGenerator()));
        Assert.Equal(new[] { "P . H3" }, Rows());
        Assert.Contains(Logs, l => l.Type == LogType.Warning && l.Message == warning);
    }

    [Theory]
    [InlineData("bm90IGpzb24=")] // "not json"
    [InlineData("{\"wdt\":10,\"hgt\":10,\"blk\":[{\"x\":1,\"y\":1,\"typ\":1},7]}")]
    [InlineData("{\"wdt\":-3,\"hgt\":10}")]
    public void A_damaged_save_fails_logged_and_takes_off_what_it_had_placed(string text)
    {
        Lay("P D1", "C1 H1");
        // Text that starts with a brace is JSON and still needs encoding; the first case is Base64
        // already and goes in as it is.
        var payload = text.StartsWith('{') ? B64(text) : text;
        Assert.False(Board.DeserializeAndPlay(payload, new ScriptedGenerator()));
        Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message.StartsWith("Grid反序列化失败: "));
        Host.Frames(3);
        Assert.Empty(Board.GetComponentsInChildren<CBlock2>());
    }

    private static void EngineSettingsDev() => Engine.Settings.EngineSettings.Current.DevelopmentMode = true;
}
