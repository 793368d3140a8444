/*
 * Checks the hard core mode: what its generator puts on a new or refilled board, and how its own
 * blocks behave there. NewHardCore builds a generator on the shared board and StartHardCore starts
 * a fixed layout with it, so the rest of the game stays the same as in normal mode. Tests then
 * finish a block, tap one or set the grid status by hand, and follow the removals, the step
 * counters and the queue of idle actions.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class HardCoreTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    public HardCoreTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
    }

    private HardCoreBlockGenerator NewHardCore()
    {
        var g = new HardCoreBlockGenerator(_services.Global, _sea.Stories, _services.App, _sea.Grid, _sea.Mgr);
        // Each type with a step threshold gets a counter at 0, so no special block is due until
        // steps are counted or a test sets a counter.
        foreach (var (t, _) in GameCfgVo.BlockCreateStepThresholds) g.specialBlockStepCounters[t] = 0;
        return g;
    }

    private HardCoreBlockGenerator StartHardCore(params string[] rows)
    {
        var gen = NewHardCore();
        // The old board is stopped before the new generator takes over. The false and null
        // arguments mean there is no save to load, so the rows decide the board.
        _sea.Mgr.StopAndClear();
        _sea.Mgr.StartGrid(gen, SeaMapBoard.Csv(rows), false, null);
        _sea.Grid.SetMode(BlockGridInputMode.Click);
        return gen;
    }

    [Fact]
    public void A_full_generation_puts_the_ship_devourer_and_pirate_first_then_chests_while_fewer_than_two_by_chance()
    {
        _sea.Grid.width = 3;
        _sea.Grid.height = 3;
        // Chest draws: 0.69 yes, 0.7 no (the weighted pick then draws too), 0.1 yes; then two chests stand.
        GameRandom.UseShared(new ScriptedRandomSource().Values(0.69f, 0.7f, 0.1f, 0.1f, 0.3f, 0.6f, 0.9f, 0.2f, 0.4f));
        var gen = NewHardCore();
        _sea.Mgr.StopAndClear();
        // An empty layout leaves every cell to the generator.
        _sea.Mgr.StartGrid(gen, "", false, null);
        var types = new List<string>();
        // Types below 4 are the fish suits; they are folded into one word because the suit depends
        // on the weighted pick. Cells are read column by column from the bottom, the order in
        // which the expected list is written.
        for (var x = 0; x < 3; x++) for (var y = 0; y < 3; y++) types.Add((int)_sea.At(x, y).type < 4 ? "Fish" : _sea.At(x, y).type.ToString());
        Assert.Equal(new[] { "PlayerShip", "Eye", "Pirate", "Loot", "Fish", "Loot", "Fish", "Fish", "Fish" }, types);
    }

    [Fact]
    public void A_used_up_devourer_comes_back_in_the_first_refilled_cell_and_its_death_removes_ten_fish_at_the_next_rest()
    {
        var gen = StartHardCore("1@Fish_Clubs 2@Fish_Hearts 1@Pirate", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 1@Eye");
        var removals = new List<int>();
        _sea.Grid.OnBlockDeleteEnd += l => removals.Add(l.Count);
        gen.Try2FinishBlock(2, 0, () => _sea.Grid.SetStatus(BlockGridStatus.Move));
        Assert.True(Host.RunUntil(() => removals.Count >= 2, 300));
        Assert.Equal(1, removals[0]); // the eye
        // Nine cells less ship, pirate and eye leave 6 fish. The one emptied cell is refilled by
        // the new eye, so the count is still 6 when the removal runs.
        Assert.Equal(6, removals[1]); // every fish on the board (fewer than ten)
        _sea.Settle();
        Assert.Equal(1, _sea.Grid.GetBlockCountByType(CBlock2Type.Eye));
    }

    [Fact]
    public void A_due_bottle_or_vortex_becomes_a_random_fish_and_its_counter_starts_again()
    {
        // Ship, pirate, eye and two chests already stand, so none of them is owed and the due
        // bottle decides the next block.
        var gen = StartHardCore("1@Fish_Clubs 2@Fish_Hearts 1@Pirate", "2@Fish_Diamonds 1@Loot 1@Loot", "3@Fish_Spades 1@PlayerShip 1@Eye");
        gen.specialBlockStepCounters[CBlock2Type.MsgInBottle] = 9;
        var info = gen.GetNextNewBlock();
        Assert.True((int)info.type < 4);
        Assert.Equal(0, gen.specialBlockStepCounters[CBlock2Type.MsgInBottle]);
        Assert.Contains(Logs, l => l.Message == "未找到方块生成策略MsgInBottle，使用随机鱼替代");
    }

    [Fact]
    public void The_return_door_stays_from_the_layout_opens_the_way_out_beside_the_ship_and_explains_itself_elsewhere()
    {
        StartHardCore("0@ReturnDoor 2@Fish_Hearts 1@Pirate", "2@Fish_Diamonds 3@Fish_Clubs 1@ReturnDoor", "3@Fish_Spades 1@PlayerShip 1@Eye");
        // Level 0 from the layout must survive, because the door carries no level of its own to
        // fall back on here.
        Assert.Equal(0, _sea.At(0, 2).level);
        _sea.At(0, 2).ClickEvent(null);
        Assert.Contains(_sea.BusRec.Addresses(), a => a.Contains("UI_Tipes") && a.Contains(Uri.EscapeDataString("撤离点")));
        var done = 0;
        // Cell (2, 1) touches the ship at (1, 0) diagonally, which is near enough to open the way
        // out, whereas (0, 2) above is two rows off. The callback must run exactly once.
        _sea.At(2, 1).ClickEvent(() => done++);
        Assert.Contains(_sea.BusRec.Addresses(), a => a.StartsWith("UI://Panel_HC_Return/Open"));
        Assert.Equal(1, done);
    }

    [Fact]
    public void HardCore_behaviours_refuse_a_normal_context_and_answer_their_flags_for_their_own_type_only()
    {
        var normal = _sea.StartLayout("1@Fish_Clubs 1@Fish_Hearts", "1@PlayerShip 2@Fish_Hearts");
        var pirate = new HardCorePirateGenerationStrategy();
        var e = Assert.Throws<ArgumentException>(() => pirate.CreateBlockInfo(normal.generationContext));
        Assert.StartsWith("摸金模式策略需要摸金上下文", e.Message);
        // Chests do move in this mode, but the pirate's behaviour says no for them because it
        // answers for pirates alone.
        Assert.Equal((true, false, false), (pirate.CanMove(CBlock2Type.Pirate), pirate.CanMove(CBlock2Type.Loot), pirate.CanMerge(CBlock2Type.Pirate)));
        var hc = NewHardCore();
        Assert.Null(hc.strategyFactory.TryGetStrategy(CBlock2Type.Boom));
        Assert.True(hc.isCanRandomMove(Array.Empty<CBlock2>()));
    }

    [Fact]
    public void At_a_rest_the_pirate_chest_and_devourer_each_queue_one_wander_that_runs_one_per_later_rest()
    {
        StartHardCore("1@Fish_Clubs 2@Fish_Hearts 1@Pirate", "2@Fish_Diamonds 1@Loot 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 1@Eye");
        _sea.Grid.SetStatus(BlockGridStatus.Merge);
        // Pirate, chest and eye each queue one move at this rest, and none of them runs yet.
        Assert.Equal(3, _sea.Grid.nextIdleActions.Count);
        _sea.Grid.SetStatus(BlockGridStatus.Merge);
        // Each move ends in another rest that starts the next one, so three moves need a long
        // frame limit.
        _sea.Settle(1500);
        Assert.Equal(3, _sea.Grid.nextIdleActions.Count); // all three ran; the last rest queued the next set
    }
}
