using BenchmarkDotNet.Attributes;
using Engine.Art;
using Game;

namespace Bench;

/// <summary>
/// The pictures a window shows before and in the first main-menu frame (the start screens' sea and ship, the
/// menu's ships, chests and crew), painted on one thread from a fresh set of art, as a start on one core paints
/// them: the share of the windowed start-up that is our own shape evaluator.
/// </summary>
[MemoryDiagnoser]
public class StartupArtBenchmarks
{
    public static readonly string[] Paths =
    [
        "T/Bg/Sea", "T/Ship/Ship_2_4", "T/Ship/Ship_0_3", "T/Ship/Ship_3_5", "T/Ship/Ship_0_1", "T/Chest/Gift", "T/Chest/Bank_4",
        "T/Item/Gold", "T/Item/Captain", "T/Item/Mate", "T/Item/Bottle",
    ];

    private ProceduralArt _art = null!;

    [IterationSetup]
    public void FreshArt() => _art = GameArt.CreateDefault();

    [Benchmark]
    public int PaintStartPictures()
    {
        int bytes = 0;
        foreach (var path in Paths) bytes += _art.GetSprite(path)!.Texture.Pixels.Length;
        return bytes;
    }
}
