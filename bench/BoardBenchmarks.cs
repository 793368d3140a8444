using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using Engine.Tweens;
using Game;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The sea-map board at game size (10 x 10): one headless frame of a board at rest with its wave running
/// (goal: no allocation), and a five-step cascade from its first merge back to idle, each step a merge into
/// the bottom-left block followed by gravity and a refill (goal: under 0.5 ms of logic per frame; the
/// cascade takes <see cref="CascadeFrames"/> frames of 1/60 s, so divide the time by that count).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BoardBenchmarks
{
    public const int CascadeFrames = 360;

    private HeadlessHost _host = null!;
    private UnitContaner _contaner = null!;
    private BlockGrid _board = null!;

    private sealed class Filler : IBlockGenerator
    {
        private int _level = 100;
        public override BlockInfo GetNextNewBlock() => new() { type = CBlock2Type.Fish_Spades, level = _level++ };
    }

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = BenchHost.Bare();
        Tweens.Install(_host);
        Physics2D.Install(_host);
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        _contaner = root.AddComponent<UnitContaner>();
        BlockTemplate.Register();
        var done = false;
        _contaner.StartRoutine(_contaner.Init(new[] { new PoolCfg { name = BlockGrid.DefaultBlockPrefab, size = 140, path = BlockTemplate.Path } }, () => done = true, null));
        _host.RunUntil(() => done, 20);
        _board = new SceneObject("Board").AddComponent<BlockGrid>();
        _board.SetMode(BlockGridInputMode.Click);
        Lay();
        _board.OnGridWaveStart();
        for (var i = 0; i < 600; i++) _host.Frame();
    }

    // Row 0: D1 D1 D1 at the left; above cells 1 and 2 wait D2, D3, D4, D5, so each merge brings down the
    // next pair. Everything else is of unique levels and never merges.
    private void Lay()
    {
        _board.ClearAllBlocks();
        _board.blockGenerator = new Filler();
        _board.grid = new CBlock2?[10, 10];
        var unique = 1000;
        for (var x = 0; x < 10; x++)
        for (var y = 0; y < 10; y++)
        {
            var info = new BlockInfo { type = CBlock2Type.Fish_Hearts, level = unique++ };
            if (x == 9 && y == 9) info = new BlockInfo { type = CBlock2Type.PlayerShip, level = 1, canMove = false, canMerge = false };
            else if (y == 0 && x < 3) info = new BlockInfo { type = CBlock2Type.Fish_Diamonds, level = 1 };
            else if ((x == 1 || x == 2) && y <= 4) info = new BlockInfo { type = CBlock2Type.Fish_Diamonds, level = y + 1 };
            var b = (CBlock2)_contaner.GetNewUnit(BlockGrid.DefaultBlockPrefab, UnitForce.G1, _board.Transform, Vector3.Zero);
            _board.SetDataAuto(x, y, b, info);
            _board.grid[x, y] = b;
        }
        _board.mBlockGridStatus = BlockGridStatus.Idle;
        for (var i = 0; i < 3; i++) _host.Frame();
    }

    [Benchmark]
    public void RestFrame() => _host.Frame();

    [IterationSetup(Target = nameof(FiveStepCascade))]
    public void LayCascade() => Lay();

    [Benchmark]
    public int FiveStepCascade()
    {
        _board.SetStatus(BlockGridStatus.Merge);
        for (var i = 0; i < CascadeFrames; i++) _host.Frame();
        if (_board.mBlockGridStatus != BlockGridStatus.Idle) throw new InvalidOperationException("the cascade did not end");
        return _board.grid![0, 0]!.level;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
