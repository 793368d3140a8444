/*
 * Turns level layout text into a board and a board back into such text. InitFromCsv parses and
 * checks the whole layout in a temporary array, using ParseCellData for each cell, and only then
 * clears the old blocks and places new ones from the pool. ExportToMatrixCsv writes the same cell
 * format. Text rows run from the top while grid y counts from the bottom, so both directions flip
 * the rows.
 */
using System.Globalization;
using System.Text;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    /// <summary>
    /// Splitting at either character with empty entries removed copes with both kinds of line end,
    /// and drops blank lines instead of making them empty rows.
    /// </summary>
    private static readonly char[] LineEnds = { '\n', '\r' };

    /// <summary>
    /// Builds the board from a level layout: a header line, then one line per row from the top. Sets no phase.
    /// A layout without exactly one ship is refused, since the board's idle and the ship's moves need it.
    /// </summary>
    public bool InitFromCsv(string? csvContent, IBlockGenerator mBlockGenerator)
    {
        blockGenerator = mBlockGenerator;
        if (string.IsNullOrEmpty(csvContent))
        {
            LogStream.Error("CSV内容为空");
            return false;
        }
        try
        {
            var lines = csvContent.Split(LineEnds, StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length < 2)
            {
                LogStream.Error("CSV格式错误：至少需要2行（表头+数据）");
                return false;
            }
            var rows = new List<string[]>();
            // Starts at 1 because the header's content is not used; the sizes come from the data
            // rows.
            for (var i = 1; i < lines.Length; i++)
            {
                var fields = SimpleCsvParser.SplitCsvLine(lines[i]);
                if (fields.Length > 0) rows.Add(fields);
            }
            if (rows.Count == 0)
            {
                LogStream.Error("没有找到有效的数据行");
                return false;
            }
            // The first data row fixes the width: longer rows are cut to it, and shorter ones
            // leave empty cells on the right.
            var w = rows[0].Length;
            var h = rows.Count;
            if (w > MaxSide || h > MaxSide)
            {
                LogStream.Error(string.Format("关卡配置错误：尺寸 {0}x{1} 超出上限 {2}x{2}", w, h, MaxSide));
                return false;
            }
            // Parsing goes here and not into the grid, so a layout refused by the checks leaves
            // the present blocks and queue untouched.
            var cells = new CsvBlockData?[w, h];
            var ships = 0;
            for (var i = 0; i < h; i++)
            for (var j = 0; j < Math.Min(rows[i].Length, w); j++)
            {
                var value = SimpleCsvParser.RemoveQuotes(rows[i][j])?.Trim();
                if (string.IsNullOrEmpty(value)) continue;
                var cell = ParseCellData(value);
                // A malformed cell becomes an empty one after its warning; it does not refuse the
                // layout.
                if (cell == null) continue;
                // With 3 rows, text row 0 goes to y = 2 and text row 2 to y = 0.
                cells[j, h - 1 - i] = cell;
                if (cell.type == CBlock2Type.PlayerShip) ships++;
            }
            // A ship cell that failed to parse was not counted, so it leads to a refusal here.
            if (ships != 1)
            {
                LogStream.Error(string.Format("关卡配置错误：需要恰好一个PlayerShip，实际为 {0} 个", ships));
                return false;
            }
            // Actions queued for the old board must not run when the new one becomes idle.
            nextIdleActions.Clear();
            // Walks the present array, so it has to come before NewArray replaces it.
            ClearAllBlocks();
            // NewArray takes no size arguments, so both fields are set before it is called.
            width = w;
            height = h;
            var array = NewArray();
            for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
            {
                var cell = cells[x, y];
                if (cell == null) continue;
                var block = TakeBlockUnit();
                if (block == null)
                {
                    // h - 1 - y gives back the text row, counted from 0 at the top. The cell stays
                    // empty and the rest of the board is still built.
                    LogStream.Error(string.Format("创建方块失败，位置: ({0}, {1})", x, h - 1 - y));
                    continue;
                }
                Utils.SetLayerAllSon(block.SceneObject, SceneObject.Layer);
                var info = CreateBlockInfoForCsvType(cell.type, cell.level);
                // The layout's flags replace those of the type, and must be set before SetDataAuto
                // copies them to the block.
                info.canMove = cell.canMove;
                info.canMerge = cell.canMerge;
                SetDataAuto(x, y, block, info);
                array[x, y] = block;
            }
            LogUtils.Log(TAG, string.Format("CSV网格初始化完成，尺寸: {0}x{1}", w, h));
            OnGridStart?.Invoke(this);
            return true;
        }
        catch (Exception e)
        {
            // As a refused save: no block placed before the failure stays on the board.
            LogStream.Error("CSV初始化失败: " + e.Message);
            ClearAllBlocks();
            return false;
        }
    }

    /// <summary>"level@type@canMove@canMerge"; none (with a warning) for anything else.</summary>
    public CsvBlockData? ParseCellData(string cellValue)
    {
        try
        {
            // "3@PlayerShip@True@False" gives level 3, a ship, movable and not mergeable.
            var parts = cellValue.Split('@');
            if (parts.Length != 4)
            {
                LogStream.Warning("单元格格式错误: " + cellValue + "，期望格式: level@type@canMove@canMerge");
                return null;
            }
            // The invariant culture makes a layout read the same under any regional setting.
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                LogStream.Warning("等级解析失败: " + parts[0]);
                return null;
            }
            // Enum.TryParse takes any number ("99") as well as the names: only defined types are blocks.
            if (!Enum.TryParse(parts[1], false, out CBlock2Type type) || !Enum.IsDefined(type))
            {
                LogStream.Warning("类型解析失败: " + parts[1]);
                return null;
            }
            if (!bool.TryParse(parts[2], out var canMove))
            {
                LogStream.Warning("canMove解析失败: " + parts[2]);
                return null;
            }
            if (!bool.TryParse(parts[3], out var canMerge))
            {
                LogStream.Warning("canMerge解析失败: " + parts[3]);
                return null;
            }
            return new CsvBlockData { level = level, type = type, canMove = canMove, canMerge = canMerge };
        }
        catch (Exception e)
        {
            LogStream.Error("解析单元格数据失败: " + cellValue + ", 错误: " + e.Message);
            return null;
        }
    }

    /// <summary>The board as a level layout text; the empty text on failure.</summary>
    public string ExportToMatrixCsv()
    {
        if (grid == null)
        {
            LogStream.Error("网格为空，无法导出");
            return "";
        }
        try
        {
            var w = grid.GetLength(0);
            var h = grid.GetLength(1);
            var sb = new StringBuilder();
            // The header is the column numbers from 1 to w; InitFromCsv expects a first line and
            // skips it.
            for (var x = 0; x < w; x++)
            {
                if (x > 0) sb.Append(',');
                sb.Append(SimpleCsvParser.AddQuotes((x + 1).ToString(CultureInfo.InvariantCulture)));
            }
            // Runs from the highest y down, so the top row is written first, as InitFromCsv reads
            // it.
            for (var y = h - 1; y >= 0; y--)
            {
                sb.Append('\n');
                for (var x = 0; x < w; x++)
                {
                    if (x > 0) sb.Append(',');
                    var b = grid[x, y];
                    // An empty cell is written as quoted empty text, which keeps the columns
                    // aligned and is read back as no block.
                    sb.Append(SimpleCsvParser.AddQuotes(b == null ? "" :
                        b.level.ToString(CultureInfo.InvariantCulture) + "@" + b.type + "@" + (b.canMove ? "True" : "False") + "@" + (b.canMerge ? "True" : "False")));
                }
            }
            LogUtils.Log(TAG, string.Format("网格导出完成，尺寸: {0}x{1}", w, h));
            return sb.ToString();
        }
        catch (Exception e)
        {
            LogStream.Error("CSV导出失败: " + e.Message);
            return "";
        }
    }
}
