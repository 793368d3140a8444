using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    /// <summary>The board save record: short keys in this order, enumerations as numbers.</summary>
    public sealed class GridSaveData
    {
        [JsonPropertyName("wdt")] public int width;
        [JsonPropertyName("hgt")] public int height;
        [JsonPropertyName("mod")] public BlockGridInputMode mode = BlockGridInputMode.Drag;
        [JsonPropertyName("blk")] public List<BlockSaveData> blocks = new();
        [JsonPropertyName("ver")] public int saveVersion = 3;
    }

    /// <summary>One block of the save record.</summary>
    public sealed class BlockSaveData
    {
        [JsonPropertyName("x")] public int posInGrid_X;
        [JsonPropertyName("y")] public int posInGrid_Y;
        // Null when the save has none: such an entry is damaged, not a block of level 0.
        [JsonPropertyName("lvl")] public int? level;
        [JsonPropertyName("typ")] public CBlock2Type type;
        [JsonPropertyName("cmv")] public bool canMove = true;
        [JsonPropertyName("cmr")] public bool canMerge = true;
    }

    /// <summary>
    /// Boards larger than this on either side are refused as damaged, and level layouts larger than this are
    /// refused when they load: a layout the save would refuse would lose the board's progress at every start.
    /// </summary>
    public const int MaxSide = 100;

    // Settings of its own (none of the game's converters), with the game's descriptions of the types.
    private static readonly JsonSerializerOptions SaveJson = new()
    {
        IncludeFields = true, WriteIndented = false, TypeInfoResolver = GameJson.Options.TypeInfoResolver,
    };

    /// <summary>Base64 of the compact UTF-8 JSON of the board; none on failure.</summary>
    public string? SerializeToBase64()
    {
        try
        {
            var data = new GridSaveData { width = width, height = height, mode = mBlockGridMode };
            if (grid != null)
                for (var x = 0; x < grid.GetLength(0); x++)
                for (var y = 0; y < grid.GetLength(1); y++)
                {
                    var b = grid[x, y];
                    if (b == null) continue;
                    data.blocks.Add(new BlockSaveData
                    {
                        posInGrid_X = b.posInGrid_X, posInGrid_Y = b.posInGrid_Y, level = b.level, type = b.type,
                        canMove = b.canMove, canMerge = b.canMerge,
                    });
                }
            var json = JsonSerializer.Serialize(data, SaveJson);
            LogUtils.Log(TAG, string.Format("Grid序列化完成，包含 {0} 个方块，JSON大小: {1} 字符", data.blocks.Count, json.Length));
            return Convert.ToBase64String(new UTF8Encoding(false).GetBytes(json));
        }
        catch (Exception e)
        {
            LogStream.Error("Grid序列化失败: " + e.Message);
            return null;
        }
    }

    private static GridSaveData? Decode(string base64Data) =>
        JsonSerializer.Deserialize<GridSaveData>(Encoding.UTF8.GetString(Convert.FromBase64String(base64Data)), SaveJson);

    /// <summary>Whether the text is a readable save of a board with cells; logs nothing.</summary>
    public static bool ValidateBase64Data(string? base64Data)
    {
        if (string.IsNullOrEmpty(base64Data)) return false;
        try
        {
            var d = Decode(base64Data);
            return d != null && d.width > 0 && d.height > 0 && d.saveVersion > 2 && d.width <= MaxSide && d.height <= MaxSide;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static GridSaveData? GetSaveInfo(string? base64Data)
    {
        if (string.IsNullOrEmpty(base64Data)) return null;
        try
        {
            return Decode(base64Data);
        }
        catch (Exception e)
        {
            LogStream.Error("获取存档信息失败: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Rebuilds the board from a save string; sets no phase. A failure logs, takes off whatever it had placed
    /// and returns false.
    /// </summary>
    public bool DeserializeAndPlay(string? base64Data, IBlockGenerator mBlockGenerator)
    {
        blockGenerator = mBlockGenerator;
        if (string.IsNullOrEmpty(base64Data))
        {
            LogStream.Warning("Base64数据为空");
            return false;
        }
        try
        {
            var data = Decode(base64Data);
            if (data == null)
            {
                LogStream.Error("反序列化Grid数据失败");
                return false;
            }
            LogUtils.Log(TAG, "开始加载Grid存档，版本: " + data.saveVersion);
            if (data.width <= 0 || data.height <= 0 || data.width > MaxSide || data.height > MaxSide)
                throw new InvalidDataException("board size " + data.width + "x" + data.height);
            nextIdleActions.Clear();
            ClearAllBlocks();
            width = data.width;
            height = data.height;
            mBlockGridMode = data.mode;
            NewArray();
            var placed = 0;
            for (var i = 0; i < data.blocks.Count; i++)
                if (RestoreEntry(data.blocks[i])) placed++;
            // The board's rest and the ship's moves look the ship up: a board without exactly one is damaged.
            var ships = GetBlockCountByType(CBlock2Type.PlayerShip);
            if (ships != 1) throw new InvalidDataException("存档中需要恰好一个PlayerShip，实际为 " + ships + " 个");
            LogUtils.Log(TAG, string.Format("Grid存档加载完成，恢复了 {0} 个方块", placed));
            OnGridStart?.Invoke(this);
            return true;
        }
        catch (Exception e)
        {
            LogStream.Error("Grid反序列化失败: " + e.Message);
            ClearAllBlocks();
            return false;
        }
    }

    private bool RestoreEntry(BlockSaveData? e)
    {
        if (e == null) return false;
        if (!InBounds(e.posInGrid_X, e.posInGrid_Y))
        {
            LogStream.Warning(string.Format("跳过无效的方块坐标: ({0}, {1})", e.posInGrid_X, e.posInGrid_Y));
            return false;
        }
        if (e.level is not { } level)
        {
            LogStream.Warning(string.Format("跳过没有等级的方块: ({0}, {1})", e.posInGrid_X, e.posInGrid_Y));
            return false;
        }
        if (!Enum.IsDefined(e.type))
        {
            LogStream.Warning(string.Format("跳过未知类型的方块: ({0}, {1}) 类型 {2}", e.posInGrid_X, e.posInGrid_Y, (int)e.type));
            return false;
        }
        if (grid![e.posInGrid_X, e.posInGrid_Y] != null)
        {
            LogStream.Warning(string.Format("位置 ({0}, {1}) 已存在方块，跳过重复放置", e.posInGrid_X, e.posInGrid_Y));
            return false;
        }
        var block = TakeBlockUnit();
        if (block == null)
        {
            LogStream.Error("创建方块失败");
            return false;
        }
        Utils.SetLayerAllSon(block.SceneObject, SceneObject.Layer);
        var info = CreateBlockInfoForType(e.type, level);
        info.canMove = e.canMove;
        info.canMerge = e.canMerge;
        SetDataAuto(e.posInGrid_X, e.posInGrid_Y, block, info);
        grid[e.posInGrid_X, e.posInGrid_Y] = block;
        return true;
    }

    /// <summary>The type's flags and callbacks from the generator's strategy, with the given type and level.</summary>
    public BlockInfo CreateBlockInfoForType(CBlock2Type type, int level)
    {
        var s = blockGenerator?.CreateBlockByStrategy(type);
        return new BlockInfo
        {
            type = type, level = level, canMove = s?.canMove ?? true, canMerge = s?.canMerge ?? true,
            blockEvent = s?.blockEvent, clickEvent = s?.clickEvent, blockDeadEvent = s?.blockDeadEvent, onIdle = s?.onIdle,
        };
    }

    public BlockInfo CreateBlockInfoForCsvType(CBlock2Type type, int level) => CreateBlockInfoForType(type, level);
}
