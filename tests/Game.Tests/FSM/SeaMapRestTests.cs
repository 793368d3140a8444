using System.Numerics;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

/// <summary>
/// A world left alone comes to rest: its board is idle, nothing animates, no block leaves its cell; after a move
/// every wandering block moves once and the board rests again until the next move. Only the decorative wave
/// keeps lifting the blocks' pictures, which never moves a block.
/// </summary>
public class SeaMapRestTests : GameFixture
{
    private const int Fps = 30;

    private BlockGrid Board => Resolve<BlockGridMgr>().grid!;

    private void EnterWorld(bool hardCore)
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        if (hardCore) Resolve<WorldStarter>().NewGameHC(Suits.Hearts);
        else Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(hardCore ? S.SeaMap_HC : S.SeaMap, Current);
    }

    private bool AtRest => Board.mBlockGridStatus == BlockGridStatus.Idle && !Board.IsBusy;

    // Where every block stands, by block, so a move, a swap or a new block all show.
    private Dictionary<CBlock2, Vector3> Places()
    {
        var all = new Dictionary<CBlock2, Vector3>();
        foreach (var b in Board.grid!)
            if (b != null) all[b] = b.Transform.LocalPosition;
        return all;
    }

    /// <summary>Runs <paramref name="seconds"/> of game time and says on which frame the board last was not at rest or changed.</summary>
    private int LastUnrestFrame(int seconds)
    {
        var last = -1;
        var before = Places();
        for (var f = 0; f < seconds * Fps; f++)
        {
            Host.Frames(1, 1.0 / Fps);
            var now = Places();
            if (!AtRest || now.Count != before.Count || now.Any(p => !before.TryGetValue(p.Key, out var q) || q != p.Value)) last = f;
            before = now;
        }
        return last;
    }

    private int Wanders() => Logs.Lines.Count(l => l.Message.Contains(" 从 ("));

    private static bool Wanders(CBlock2 b, bool hardCore) =>
        b.type == CBlock2Type.Loot || (hardCore && b.type is CBlock2Type.Pirate or CBlock2Type.Eye);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_left_alone_rests_and_after_each_move_its_wandering_blocks_move_once_then_rest_again(bool hardCore)
    {
        EnterWorld(hardCore);
        // Started from its layout the board is at rest at once, and stays so.
        Assert.Equal(-1, LastUnrestFrame(60));
        Assert.Equal(0, Wanders());

        var app = Resolve<ApplicaitonSerivce>();
        for (var move = 1; move <= 3; move++)
        {
            app.AddItem(ItemID.Power, 1);
            var ship = Board.GetFirstBlockByType(CBlock2Type.PlayerShip);
            Board.GetNeighborBlocksB(ship, 1, out var beside);
            var wanderers = Board.grid!.Cast<CBlock2?>().Count(b => b != null && Wanders(b, hardCore));
            var before = Wanders();
            beside.First(b => (int)b.type < 4).ClickEvent(null);
            // The swap, the cascade and one move per wandering block queued at the last rest settle within
            // seconds; then nothing moves for a minute.
            var settled = LastUnrestFrame(65);
            Assert.InRange(settled, 0, 5 * Fps);
            Assert.InRange(Wanders() - before, 0, wanderers);
            if (move > 1) Assert.True(Wanders() > before || wanderers == 0, "the wandering blocks queued at the last rest did not move");
        }
        // The wave goes on all the while: it lifts pictures, never blocks.
        Assert.True(Board.isWaveActive);
    }
}
