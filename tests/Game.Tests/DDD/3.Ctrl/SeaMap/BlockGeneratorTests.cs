/*
 * Tests the generator that decides which block enters the sea map and what a tap on a block does.
 * Step counters bring special blocks, and weights choose among the fish. A tap on a fish swaps it
 * with the ship if flight steps are left, otherwise it starts a fishing run. The run is kept in
 * static fields of BlockGenerator and in the game data, so the tests save the board, clear it and
 * start it again with a new generator to see the result applied. Layout rows hold level@type
 * tokens, top row first, so the last row is y = 0.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class BlockGeneratorTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    public BlockGeneratorTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
    }

    // A 3 x 3 board: the ship in the middle bottom, fish around it.
    private static readonly string[] Small = { "1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs" };

    /// <summary>
    /// A special that is handed out has its counter reset to 0, so it comes once. In the second
    /// case MsgInBottle is far along at 30 but already stands on the board, so fish come instead.
    /// In the third, a Loot count of 15 brings no Loot, while Eye at 24 does come.
    /// </summary>
    [Theory]
    [InlineData("Pirate=12,MsgInBottle=12", "", "Pirate,MsgInBottle,Fish")]
    [InlineData("MsgInBottle=30", "1@MsgInBottle", "Fish,Fish,Fish")]
    [InlineData("Loot=15,Eye=24", "", "Eye,Fish,Fish")]
    [InlineData("Boom=32", "", "Boom,Fish,Fish")]
    public void Due_specials_come_first_in_threshold_order_once_each_and_not_while_one_is_on_the_board(string counters, string extra, string expected)
    {
        // Small is shared by the tests, so a copy is changed. The extra token replaces the first
        // token of the top row, which is cell (0, 2).
        var rows = (string[])Small.Clone();
        if (extra != "") rows[0] = extra + rows[0].Substring(rows[0].IndexOf(' '));
        var gen = _sea.StartLayout(rows);
        foreach (var kv in counters.Split(','))
        {
            var p = kv.Split('=');
            gen.specialBlockStepCounters[Enum.Parse<CBlock2Type>(p[0])] = int.Parse(p[1]);
        }
        var got = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = gen.GetNextNewBlock().type;
            // The four fish types have the values below 4. Which fish comes depends on the random
            // draw, so they are all written as "Fish".
            got.Add((int)t < 4 ? "Fish" : t.ToString());
        }
        Assert.Equal(expected, string.Join(",", got));
        foreach (var kv in counters.Split(','))
        {
            var type = Enum.Parse<CBlock2Type>(kv.Split('=')[0]);
            // Only the specials that were handed out must have their counter back at 0.
            if (expected.Contains(type.ToString())) Assert.Equal(0, gen.specialBlockStepCounters[type]);
        }
    }

    /// <summary>
    /// The cases fit running sums of 0.25, 0.5, 0.75 and 1. The comparison is strict: a draw of
    /// 0.25 is not below the first sum and moves on to clubs. A draw of 1 is below no sum and falls
    /// back to diamonds.
    /// </summary>
    [Theory]
    [InlineData(0f, CBlock2Type.Fish_Diamonds)]
    [InlineData(0.2499f, CBlock2Type.Fish_Diamonds)]
    [InlineData(0.25f, CBlock2Type.Fish_Clubs)]
    [InlineData(0.75f, CBlock2Type.Fish_Spades)]
    [InlineData(1f, CBlock2Type.Fish_Diamonds)]
    public void The_weighted_pick_takes_the_first_running_sum_above_the_draw_and_diamonds_when_none_is(float v, CBlock2Type expected)
    {
        var gen = _sea.StartLayout(Small);
        GameRandom.UseShared(new ScriptedRandomSource().Values(v));
        Assert.Equal(expected, gen.GenerateNormalBlock().type);
    }

    [Fact]
    public void With_every_weight_0_each_random_block_is_a_diamond()
    {
        var gen = _sea.StartLayout(Small);
        // The keys are copied to a list first, so the map is not changed while its own keys are
        // being walked. With a total of 0 no running sum exceeds even a draw of 0, so the fallback
        // decides.
        foreach (var k in GameCfgVo.BlockCreateWeights.Keys.ToList()) GameCfgVo.BlockCreateWeights[k] = 0;
        GameRandom.UseShared(new ScriptedRandomSource().Values(0f, 0.5f));
        Assert.Equal(CBlock2Type.Fish_Diamonds, gen.GenerateNormalBlock().type);
        Assert.Equal(CBlock2Type.Fish_Diamonds, gen.GenerateNormalBlock().type);
    }

    [Fact]
    public void A_stored_counter_map_without_a_thresholded_type_counts_it_from_0()
    {
        var gen = _sea.StartLayout(Small);
        // A stored map can lack a type that has a threshold. Drawing a block must cope with the
        // missing key, and the next step must add it with 1, in memory and in the stored map.
        gen.specialBlockStepCounters.Remove(CBlock2Type.Eye);
        gen.GenerateNormalBlock();
        gen.IncrementPlayerMoveSteps();
        Assert.Equal(1, gen.GetSpecialBlockStepCount(CBlock2Type.Eye));
        Assert.Same(gen.specialBlockStepCounters, _services.App.TryGetPlayerMoveSteps() is { } m ? gen.specialBlockStepCounters : null);
        Assert.Equal(1, _services.App.TryGetPlayerMoveSteps()![CBlock2Type.Eye]);
    }

    /// <summary>
    /// The click flag is the lock: it is set by the first tap and released when the swap ends. The
    /// second tap falls in between, so one step is spent (2 to 1), one swap is announced and the
    /// counters rise by 1, not 2.
    /// </summary>
    [Fact]
    public void A_fish_tap_with_flight_steps_spends_one_swaps_counts_and_ignores_a_second_tap_during_the_swap()
    {
        var gen = _sea.StartLayout(Small);
        _sea.Power = 2;
        var fish = _sea.At(0, 0);
        fish.ClickEvent(null);
        Assert.True(gen.clickFlag);
        _sea.At(2, 0).ClickEvent(null); // during the 0.5 s swap
        Assert.Equal(1, _sea.Power);
        Assert.Single(_sea.Heard(Evts.Block_Swap));
        Assert.All(gen.specialBlockStepCounters.Values, c => Assert.Equal(1, c));
        _sea.Settle();
        Assert.False(gen.clickFlag);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.At(0, 0).type);
        // The state is still the sea map, so the tap did not start a run as well.
        Assert.Equal(FsmEnumStatus.SeaMap, _sea.Fsm.GetCurrStatus());
    }

    [Fact]
    public void A_fish_tap_without_flight_steps_starts_its_run_with_the_fishs_suit_and_level()
    {
        var gen = _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Eye", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        _sea.Power = 0;
        _sea.At(1, 1).ClickEvent(null);
        Assert.Equal(FsmEnumStatus.Fishing_Editor, _sea.Fsm.GetCurrStatus());
        var p = _sea.Fsm.GetCurrStatusEvtParams()!;
        Assert.Equal((Suits.Clubs, 3), ((Suits)p["type"]!, (int)p["lv"]!));
        // Starting a run is not a move, so the counters stay at 0. The pending run is marked by
        // isStartLevel, which is static and so outlives this generator.
        Assert.All(gen.specialBlockStepCounters.Values, c => Assert.Equal(0, c));
        Assert.True(BlockGenerator.isStartLevel);
        Assert.False(gen.clickFlag);
    }

    /// <summary>
    /// The Eye block itself has level 1; the run takes level 7 from the highest fish on the board.
    /// Flight steps play no part here, so the three stay unspent.
    /// </summary>
    [Fact]
    public void The_devourer_starts_its_run_at_the_highest_fish_level_even_with_flight_steps()
    {
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 1@Eye 7@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        _sea.Power = 3;
        _sea.At(1, 1).ClickEvent(null);
        var p = _sea.Fsm.GetCurrStatusEvtParams()!;
        Assert.Equal((Suits.Eye, 7), ((Suits)p["type"]!, (int)p["lv"]!));
        Assert.Equal(3, _sea.Power);
    }

    [Fact]
    public void A_swap_the_board_would_refuse_spends_counts_and_announces_nothing_and_frees_the_next_tap()
    {
        var gen = _sea.StartLayout(Small);
        _sea.Power = 2;
        BlockGenerator.StartIdx = new System.Numerics.Vector2(1, 0); // the ship's own, immovable cell
        // The flag is set by hand, as a tap would leave it. A refused swap must still run the
        // callback that clears it, or later taps would be ignored.
        gen.clickFlag = true;
        gen.Click2SwapBlock(Suits.Clubs, 1, () => gen.clickFlag = false);
        Assert.Equal((2, false), (_sea.Power, gen.clickFlag));
        // Cell (7, 7) lies outside the 3 by 3 board, and a null callback is accepted.
        Assert.False(gen.Try2SwapBlock(7, 7, null));
        Assert.Empty(_sea.Heard(Evts.Block_Swap));
        Assert.All(gen.specialBlockStepCounters.Values, c => Assert.Equal(0, c));
    }

    /// <summary>
    /// The swap belongs to the start, not to the win: the ship already stands on the tapped cell
    /// (0, 1) when StartGrid returns, before any frame has run. The pending mark is cleared and the
    /// swap counts as one step.
    /// </summary>
    [Fact]
    public void A_won_fish_run_swaps_the_ship_with_the_tapped_fish_at_the_next_start_and_shows_its_tip_once()
    {
        _sea.StartLayout(Small);
        _sea.Power = 0;
        _sea.At(0, 1).ClickEvent(null);
        _sea.Game.LastSuits = Suits.Diamonds;
        _sea.Game.IsWinAtLast = true;
        // The board must be saved before StopAndClear, since the restart rebuilds it from this
        // save.
        var saved = _sea.Mgr.SaveCurrentGame()!;
        var gen = _sea.NewGenerator();
        _sea.Mgr.StopAndClear();
        Assert.False(_sea.Mgr.StartGrid(gen, SeaMapBoard.Csv(Small), true, saved));
        Assert.Equal(CBlock2Type.PlayerShip, _sea.At(0, 1).type);
        Assert.False(BlockGenerator.isStartLevel);
        Assert.All(gen.specialBlockStepCounters.Values, c => Assert.Equal(1, c));
        _sea.Settle();
        var tips = _sea.BusRec.Addresses().FindAll(a => a.Contains("UI_Tipes"));
        Assert.Single(tips);

        // A second won run shows no tip again; a start without a pending run changes nothing.
        BlockGenerator.isStartLevel = true;
        BlockGenerator.StartIdx = new System.Numerics.Vector2(1, 0);
        _sea.Game.RunStartType = _sea.At(1, 0).type;
        _sea.Game.RunStartLevel = _sea.At(1, 0).level;
        _sea.Mgr.StopAndClear();
        _sea.Mgr.StartGrid(_sea.NewGenerator(), SeaMapBoard.Csv(Small), true, _sea.Mgr.SaveCurrentGame() ?? saved);
        _sea.Settle();
        Assert.Single(_sea.BusRec.Addresses().FindAll(a => a.Contains("UI_Tipes")));
    }

    /// <summary>
    /// The level 2 diamond has moved from (0, 1) to (2, 1), so the start must look for the block by
    /// type and level and not trust the remembered cell alone. The club that now stands on (0, 1)
    /// must stay there.
    /// </summary>
    [Fact]
    public void A_won_run_follows_its_block_when_the_cell_holds_another_one_at_the_next_start()
    {
        _sea.StartLayout(Small);
        _sea.Power = 0;
        _sea.At(0, 1).ClickEvent(null); // a level-2 diamond at (0, 1)
        _sea.Game.LastSuits = Suits.Diamonds;
        _sea.Game.IsWinAtLast = true;
        // The board moved on before it was saved: the diamond now stands at (2, 1), a club took its cell.
        var moved = new[] { "1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "3@Fish_Clubs 4@Fish_Hearts 2@Fish_Diamonds", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs" };
        _sea.Mgr.StopAndClear();
        _sea.Mgr.StartGrid(_sea.NewGenerator(), SeaMapBoard.Csv(moved), false, null);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.At(2, 1).type);
        Assert.Equal(CBlock2Type.Fish_Clubs, _sea.At(0, 1).type);
    }

    [Fact]
    public void A_won_devourer_run_uses_the_eye_up_pays_for_it_and_moves_the_ship_into_its_cell()
    {
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 1@Eye 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        _sea.At(1, 1).ClickEvent(null);
        _sea.Game.LastSuits = Suits.Eye;
        _sea.Game.IsWinAtLast = true;
        // The gold is read before the restart, because the payment for the Eye falls within the
        // start and the frames after it.
        var gold = _services.Global.GetItemCount(ItemID.Gold);
        var saved = _sea.Mgr.SaveCurrentGame()!;
        _sea.Mgr.StopAndClear();
        _sea.Mgr.StartGrid(_sea.NewGenerator(), null, true, saved);
        Host.Frames(30);
        // The cell can be empty for a while as the Eye leaves, hence the null check.
        Assert.Equal(CBlock2Type.PlayerShip, _sea.Grid.grid![1, 1]?.type);
        Assert.True(_services.Global.GetItemCount(ItemID.Gold) > gold);
        _sea.Settle();
        Assert.Equal(0, _sea.Grid.GetBlockCountByType(CBlock2Type.Eye));
    }

    /// <summary>
    /// The win flag alone separates this from the won run: the same tap, save and restart leave the
    /// diamond on (0, 1) and announce no swap.
    /// </summary>
    [Fact]
    public void A_lost_run_leaves_the_board_as_it_was()
    {
        _sea.StartLayout(Small);
        _sea.Power = 0;
        _sea.At(0, 1).ClickEvent(null);
        _sea.Game.IsWinAtLast = false;
        var saved = _sea.Mgr.SaveCurrentGame()!;
        _sea.Mgr.StopAndClear();
        _sea.Mgr.StartGrid(_sea.NewGenerator(), SeaMapBoard.Csv(Small), true, saved);
        Assert.Equal(CBlock2Type.Fish_Diamonds, _sea.At(0, 1).type);
        Assert.Empty(_sea.Heard(Evts.Block_Swap));
    }

    /// <summary>
    /// The layout has four fish, so asking for 10 removes 4. They must go in a single removal,
    /// because the list records one count per event.
    /// </summary>
    [Fact]
    public void Random_kills_take_every_fish_when_fewer_than_asked_in_one_removal_and_complete_without_fish()
    {
        var gen = _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Loot", "1@Pirate 1@Loot 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 1@Boom");
        var removals = new List<int>();
        _sea.Grid.OnBlockDeleteEnd += l => removals.Add(l.Count);
        var done = 0;
        gen.RandomKillFishBlock(10, () => done++);
        Assert.True(Host.RunUntil(() => done == 1, 60));
        Assert.Equal(new[] { 4 }, removals);
        // No frame runs between the two calls, so the board still has no fish. The callback must
        // then run at once, or a caller waiting for it would hang.
        gen.RandomKillFishBlock(3, () => done++);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Level 2 occurs three times, as clubs, hearts and diamonds, which gives the count of 3.
    /// </summary>
    [Fact]
    public void A_level_boom_removes_the_mergeable_fish_of_that_level_keeps_the_vortex_and_lets_the_board_fall()
    {
        var gen = _sea.StartLayout("2@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 1@Boom 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 1@Fish_Clubs");
        var vortex = _sea.At(1, 1);
        var removed = new List<int>();
        _sea.Grid.OnBlockDeleteEnd += l => removed.Add(l.Count);
        gen.BoomBlockByLevel(2, vortex);
        Assert.True(Host.RunUntil(() => removed.Count == 1, 60));
        Assert.Equal(new[] { 3 }, removed);
        Assert.False(vortex.IsLeaving());
        // A status other than Idle shows that the board has gone on to close the gaps.
        Assert.NotEqual(BlockGridStatus.Idle, _sea.Grid.mBlockGridStatus);
    }

    [Fact]
    public void Full_generation_puts_the_ship_at_0_0_once()
    {
        var gen = _sea.NewGenerator();
        _sea.Mgr.StopAndClear();
        // With neither layout text nor a save the board is generated. The frames that follow let
        // it merge and refill, which must not bring a second ship.
        _sea.Mgr.StartGrid(gen, "", false, null);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.At(0, 0).type);
        Host.Frames(300); // the cascade of the freshly generated fish refills many cells
        Assert.Equal(1, _sea.Grid.GetBlockCountByType(CBlock2Type.PlayerShip));
    }
}
