using Engine.Audio;
using System.Numerics;
using Engine.Art;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.Testing;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.Block;

/// <summary>A generator that hands out scripted blocks, then blocks of unique levels that never merge; it records each ask.</summary>
public sealed class ScriptedGenerator : IBlockGenerator
{
    public readonly Queue<BlockInfo> Next = new();
    public int Asked;
    private int _unique = 100;

    public ScriptedGenerator Add(CBlock2Type type, int level, int count = 1)
    {
        for (var i = 0; i < count; i++) Next.Enqueue(new BlockInfo { type = type, level = level });
        return this;
    }

    public override BlockInfo GetNextNewBlock()
    {
        Asked++;
        return Next.Count > 0 ? Next.Dequeue() : new BlockInfo { type = CBlock2Type.Fish_Spades, level = _unique++ };
    }

    public override BlockInfo CreateBlockByStrategy(CBlock2Type blockType) => new() { type = blockType };
}

/// <summary>
/// A headless host with tweens, physics and scripted input, the game clock, the bus (recorded), the unit
/// container with the block pool, a board at the origin and an orthographic main camera looking at it.
/// Boards are laid from text, top row first: "D1 C2 H3 S4" fish of a suit and level, "P" the ship, "L" a
/// chest, "x1" a diamond of level 1 that cannot merge, "." an empty cell.
/// </summary>
public abstract class BoardTestBase : EngineTest
{
    private static readonly FileResourceLoader SharedArt = GameWiring.Resources(Path.Combine(AppContext.BaseDirectory, "assets"), GameArt.CreateDefault());

    protected ScriptedInputSource Input => Script;
    protected readonly UnitContaner Contaner;
    protected readonly BlockGrid Board;
    protected readonly Camera Cam;
    internal readonly BusRecorder Bus;

    // The board needs no UI and draws nothing; a taps' sounds play on the silent device.
    protected BoardTestBase() : base(new EngineOptions { Ui = false, DrawPasses = false })
    {
        ResourceHub.Loader = SharedArt;
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        GameSound.Attach(root);
        Bus = BusRecorder.Attach();
        Contaner = root.AddComponent<UnitContaner>();
        BlockTemplate.Register();
        var done = false;
        Contaner.StartRoutine(Contaner.Init(new[] { new PoolCfg { name = "CBlock2", size = 0, path = BlockTemplate.Path } }, () => done = true, null));
        Assert.True(Host.RunUntil(() => done, 20));
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        Cam = cam.AddComponent<Camera>();
        Board = new SceneObject("Board").AddComponent<BlockGrid>();
        Board.mergeCamera = Cam;
        Host.Frame();
    }

    /// <summary>Lays a board from rows of tokens, top row first; sets its generator and leaves it in Idle.</summary>
    protected ScriptedGenerator Lay(params string[] rows)
    {
        var gen = new ScriptedGenerator();
        Board.blockGenerator = gen;
        var h = rows.Length;
        var w = rows[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        Board.width = w;
        Board.height = h;
        Board.grid = new CBlock2?[w, h];
        for (var i = 0; i < h; i++)
        {
            var tokens = rows[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var x = 0; x < w; x++)
            {
                var info = Token(tokens[x]);
                if (info == null) continue;
                var b = (CBlock2)Contaner.GetNewUnit("CBlock2", UnitForce.G1, Board.Transform, Vector3.Zero);
                Board.SetDataAuto(x, h - 1 - i, b, info);
                Board.grid[x, h - 1 - i] = b;
            }
        }
        Board.mBlockGridStatus = BlockGridStatus.Idle;
        Board.previousStatus = BlockGridStatus.Idle;
        return gen;
    }

    private static BlockInfo? Token(string t)
    {
        if (t == ".") return null;
        if (t == "P") return new BlockInfo { type = CBlock2Type.PlayerShip, level = 1, canMove = false, canMerge = false };
        if (t == "L") return new BlockInfo { type = CBlock2Type.Loot, level = 1, canMerge = false };
        var lv = int.Parse(t.Substring(1));
        var type = char.ToUpperInvariant(t[0]) switch
        {
            'D' or 'X' => CBlock2Type.Fish_Diamonds,
            'C' => CBlock2Type.Fish_Clubs,
            'H' => CBlock2Type.Fish_Hearts,
            'S' => CBlock2Type.Fish_Spades,
            _ => throw new ArgumentException("unknown token " + t),
        };
        return new BlockInfo { type = type, level = lv, canMerge = t[0] != 'x' };
    }

    /// <summary>The board as rows of tokens, top row first (fish only by suit letter and level).</summary>
    protected string[] Rows()
    {
        var g = Board.grid!;
        var rows = new string[g.GetLength(1)];
        for (var y = g.GetLength(1) - 1; y >= 0; y--)
        {
            var parts = new string[g.GetLength(0)];
            for (var x = 0; x < g.GetLength(0); x++) parts[x] = Code(g[x, y]);
            rows[g.GetLength(1) - 1 - y] = string.Join(' ', parts);
        }
        return rows;
    }

    private static string Code(CBlock2? b) => b == null ? "." : b.type switch
    {
        CBlock2Type.PlayerShip => "P",
        CBlock2Type.Loot => "L",
        CBlock2Type.Fish_Diamonds => (b.canMerge ? "D" : "x") + b.level,
        CBlock2Type.Fish_Clubs => "C" + b.level,
        CBlock2Type.Fish_Hearts => "H" + b.level,
        CBlock2Type.Fish_Spades => "S" + b.level,
        _ => b.type.ToString(),
    };

    protected CBlock2 At(int x, int y) => Board.grid![x, y]!;

    /// <summary>Runs frames until the board rests in Idle with nothing animating.</summary>
    protected void Settle(int maxFrames = 600) =>
        Assert.True(Host.RunUntil(() => Board.mBlockGridStatus == BlockGridStatus.Idle && !Board.IsBusy, maxFrames), "the board did not come to rest");

    protected int CountOf(Evts evt) => Bus.All.FindAll(s => s.Name == evt).Count;

}
