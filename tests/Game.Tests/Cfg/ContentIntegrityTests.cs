/*
 * Parses the shipped configuration tables and checks the rules that hold within and between them:
 * unique keys, id ranges, references from one table to another, and prices and strengths that rise
 * by level. The constructor resets the static state, points the resource loader at the assets
 * folder and loads GameConfig; Dispose resets the state again. xUnit builds a new instance for
 * each test case, so each starts from freshly loaded tables. Most tests turn a table's text into
 * typed rows with Rows, while the pools are read as JSON and the boards through LevelLayout.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Resources;
using TavrixFrameworkV3;

namespace Game.Tests.Cfg;

/// <summary>Loads the shipped tables as the game does and checks every rule the game's code relies on.</summary>
public class ContentIntegrityTests : IDisposable
{
    private readonly GameConfig _cfg;

    public ContentIntegrityTests()
    {
        Engine.Statics.ResetAll();
        // The loader has to be in place before LoadByRes reads the tables, and is set after the
        // reset so that it belongs to the clean state.
        ResourceHub.Loader = new FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"));
        _cfg = GameConfig.LoadByRes();
    }

    public void Dispose() => Engine.Statics.ResetAll();

    private static T[] Rows<T>(string text) where T : new() => CsvHelper.DeserializeArray<T>(text);

    /// <summary>
    /// Enum members that mark "nothing" or the ends of an id range. They are taken out of the names
    /// that must have an information row, so a new marker in ItemID has to be added here.
    /// </summary>
    private static readonly HashSet<string> NotItems = new()
    {
        nameof(ItemID.NO), nameof(ItemID.TreasureLoot_lv_Base), nameof(ItemID.TreasureLoot_lv_End),
        nameof(ItemID.Treasure_Base), nameof(ItemID.Treasure_End),
    };

    /// <summary>
    /// Both ends belong to the range. This checks the number only; that the id fits its slot is
    /// checked where the gems are read.
    /// </summary>
    private static bool IsGem(ItemID id) => (int)id is >= 3101 and <= 3405;

    [Fact]
    public void Every_table_is_loaded_into_curr_and_every_csv_table_has_rows()
    {
        Assert.Same(_cfg, GameConfig.curr);
        var infos = _cfg.getCfgFileInfo();
        // The comparison includes the order, so a table that is added, renamed or moved needs the
        // same change in this list.
        Assert.Equal(new[]
        {
            "BC", "cloudWorkerCfg", "eiqCfg", "goodsCfg", "initGrid", "initHCGrid", "innerCDK", "itemLevelCfg",
            "loopGift", "loot", "model", "moreGame", "peopleCfg", "poolObjs", "shipCfg", "shipStore", "shipStory",
            "treasureCfg", "treasureLootCfg", "trueinfo", "updateCfg",
        }, infos.Select(i => i.name));
        Assert.Equal(new[] { "loopGift", "poolObjs" }, infos.Where(i => i.type == CfgFileType.json).Select(i => i.name));
        foreach (var info in infos)
        {
            // The table's name doubles as the name of a public field of GameConfig. A name without
            // such a field makes GetField return null and the test fail.
            var text = (string)typeof(GameConfig).GetField(info.name)!.GetValue(_cfg)!;
            Assert.False(string.IsNullOrWhiteSpace(text), info.name + " is empty");
            if (info.type == CfgFileType.json) JsonDocument.Parse(text).Dispose();
        }
        // Assert.All passes on an empty list, and the other checks on these four tables would hold
        // without rows, so their having rows is asserted here.
        Assert.NotEmpty(Rows<BCommitCfgVo>(_cfg.BC));
        Assert.NotEmpty(Rows<CloudWorkerCfgVo>(_cfg.cloudWorkerCfg));
        Assert.NotEmpty(Rows<MoreGameDataVo>(_cfg.moreGame));
        Assert.NotEmpty(Rows<GiftCodeCfgVo>(_cfg.innerCDK));
    }

    [Fact]
    public void Every_item_has_one_information_row_under_its_own_name()
    {
        var rows = Rows<ItemInfoCfgVo>(_cfg.itemLevelCfg);
        var expected = Enum.GetNames<ItemID>().Where(n => !NotItems.Contains(n)).ToHashSet();
        // The count and the set comparison at the end work together: a duplicate row raises the
        // count, and a duplicate that hides a missing item leaves the set short.
        Assert.Equal(expected.Count, rows.Length);
        foreach (var r in rows)
        {
            // An id that could not be read shows up as NO, so it is caught first with a message
            // naming the row.
            Assert.True(r.itemId != ItemID.NO, "unreadable item id in row " + r.enumName);
            Assert.Equal(r.itemId.ToString(), r.enumName);
            Assert.InRange(r.level, 0, 5);
            Assert.False(string.IsNullOrEmpty(r.name));
            Assert.False(string.IsNullOrEmpty(r.desc));
            Assert.StartsWith("T/", r.prefabPath);
        }
        Assert.Equal(expected, rows.Select(r => r.enumName).ToHashSet());
    }

    [Fact]
    public void Upgrades_cover_the_run_upgrades_and_the_board_upgrades_the_game_reads()
    {
        var rows = Rows<UpdateCfgVo>(_cfg.updateCfg);
        // The key is the pair of item and type: one item may have a Fishing row and a Sea row, but
        // not two of the same type.
        Assert.Equal(rows.Length, rows.Select(r => (r.itemId, r.type)).Distinct().Count());
        for (int id = 10001; id <= 10010; id++)
            Assert.Contains(rows, r => (int)r.itemId == id && r.type == UpdateType.Fishing);
        foreach (var id in new[] { ItemID.UpdateAddPower, ItemID.UpdateAddDiamondOnDelBlock, ItemID.TreasureBagSize })
            Assert.Contains(rows, r => r.itemId == id && r.type == UpdateType.Sea);
        Assert.All(rows, r =>
        {
            Assert.InRange((int)r.itemId, 10001, 10107);
            Assert.True(r.maxLv >= 1 && r.minLv <= r.maxLv, r.name);
            // The talent row shows desc with {0} = perLevelValue x level, and at level 0 puts an arrow in
            // place of "+{0}" or "-{0}"; so the shown number is positive and the text carries the sign.
            Assert.True(r.desc.Contains("+{0}") || r.desc.Contains("-{0}"), r.name + ": " + r.desc);
            // Fills the text as for level 3: a perLevelValue of 5 turns "+{0}" into "+15". One
            // argument is passed, so a placeholder such as {1} throws and fails the test.
            Assert.DoesNotContain("{", string.Format(CultureInfo.InvariantCulture, r.desc, r.perLevelValue * 3));
            Assert.True(r.perLevelValue > 0, r.name);
            // Every talent helps: fish get slower, everything else grows (a shorter shooting interval too).
            var value = r.perLevelValue * r.k;
            // As perLevelValue is positive, the sign of the effect comes from k: it must be
            // negative for Update_FishSpeed and positive for the rest.
            Assert.True(r.itemId == ItemID.Update_FishSpeed ? value < 0 : value > 0, r.name);
        });
    }

    [Fact]
    public void Ships_have_every_suit_at_every_level_and_the_store_sells_each_suit_once()
    {
        var ships = Rows<ShipCfgVo>(_cfg.shipCfg);
        // The order matters: the store rows are compared with this list one by one further down.
        var suits = new[] { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades };
        // Four suits times five levels make 20 combinations, and each must match exactly one row;
        // a missing or doubled ship fails.
        foreach (var s in suits)
            for (int lv = 1; lv <= 5; lv++)
                Assert.Single(ships, r => r.ShipSuits == s && r.lv == lv);
        Assert.All(ships, r => Assert.True(r.ShipBasePower > 0 && r.name.Length > 0));

        var store = Rows<ShipCapacityDataVo>(_cfg.shipStore);
        Assert.Equal(suits, store.Select(r => r.shipType));
        // The item sold follows from the suit's number: a suit of value 2 must sell item 10203.
        Assert.All(store, r => Assert.Equal((ItemID)(10201 + (int)r.shipType), r.item));
        Assert.Equal(store.Length, store.Select(r => r.id).Distinct().Count());
        Assert.Equal(0f, store[0].price); // the first ship is the one every new account gets
    }

    [Fact]
    public void Both_crew_members_have_a_row_with_a_usable_experience_base()
    {
        var people = Rows<PeopleCfg>(_cfg.peopleCfg);
        // Allows exactly these two rows, in this order.
        Assert.Equal(new[] { PeopleType.You, PeopleType.SheZhang }, people.Select(p => p.id));
        Assert.All(people, p => Assert.True(p.baseExp4Upgrade > 1 && p.name.Length > 0));
    }

    [Fact]
    public void Gems_fill_four_slots_with_ids_of_their_own_family()
    {
        var gems = Rows<EiqCfgVo>(_cfg.eiqCfg);
        Assert.Equal(gems.Length, gems.Select(g => g.itemId).Distinct().Count());
        // Sorted and without repeats, the slots in use must equal the whole enum, so a slot with
        // no gem at all fails.
        Assert.Equal(Enum.GetValues<EiqType>(), gems.Select(g => g.eiqType).Distinct().Order());
        Assert.All(gems, g =>
        {
            Assert.True(IsGem(g.itemId), g.name);
            // Integer division drops the last two digits: gem 3101 gives 31, so the value of its
            // slot must lie between 3100 and 3199.
            Assert.Equal((int)g.eiqType / 100, (int)g.itemId / 100);
            Assert.InRange(g.lv, 1, 5);
            // Adds up the bonus fields a gem can have. A new kind of bonus must be added here and
            // in Bonus in the level test, or a gem with that bonus alone counts as giving none.
            var sum = g.damage_All + g.damage_Diamonds + g.damage_Hearts + g.damage_Clubs + g.damage_Spades
                      + g.critRate + g.damageCount + g.LineReflections + g.ZeLkTimeLenPlus + g.ShootFrequencyPlus;
            Assert.True(sum > 0, g.name + " gives no bonus");
        });
    }

    /// <summary>
    /// Reads the JSON array into tuples. GetProperty throws when a name is missing, so an
    /// incomplete entry fails the test that asks for the pools.
    /// </summary>
    private static List<(string name, int size, string path)> Pools(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("size").GetInt32(), e.GetProperty("path").GetString()!))
            .ToList();

    [Fact]
    public void Pools_name_the_block_fish_chest_atom_and_module_templates()
    {
        var pools = Pools(_cfg.poolObjs);
        Assert.Equal(pools.Count, pools.Select(p => p.name).Distinct().Count());
        Assert.All(pools, p => Assert.True(p.size > 0 && p.path.Length > 0, p.name));
        var names = pools.Select(p => p.name).ToHashSet();
        foreach (var template in new[] { "CBlock2", "Fish", "FishBoss", "TreasureLoot", "AtomCtrl" })
            Assert.Contains(template, names);
        // A block board of 10 x 10 never has to grow its pool.
        Assert.True(pools.Single(p => p.name == "CBlock2").size >= 100);

        // A module's id is also the name of its pool, and the pool's path must repeat the row's
        // perfab; change the two tables together.
        foreach (var m in Rows<ModelDataVo>(_cfg.model))
        {
            var pool = Assert.Single(pools, p => p.name == m.id);
            Assert.Equal(m.perfab, pool.path);
        }
    }

    [Fact]
    public void Modules_are_sold_by_the_pirates_and_the_starting_module_fits_the_first_ship()
    {
        var models = Rows<ModelDataVo>(_cfg.model);
        var goods = Rows<GoodsCfgVo>(_cfg.goodsCfg);
        var gems = Rows<EiqCfgVo>(_cfg.eiqCfg).Select(g => g.itemId).ToHashSet();
        Assert.Equal(models.Length, models.Select(m => m.id).Distinct().Count());
        Assert.All(models, m =>
        {
            Assert.True((int)m.itemID is >= 100 and <= 105, m.id);
            // One half of a two-way link: each module is sold as an FK good, and below each FK
            // good must lead back to a module.
            Assert.Contains(goods, g => (int)g.item == m.itemID && g.type == GoodType.FK);
            Assert.True(m.price > 0 && m.isShow, m.id);
        });

        Assert.Equal(goods.Length, goods.Select(g => g.id).Distinct().Count());
        Assert.All(goods, g =>
        {
            Assert.True(g.item != ItemID.NO && g.price > 0, g.id);
            // The shop describes Equip goods by the gem's bonuses: the item must be a gem row.
            Assert.Equal(g.type == GoodType.Equip, gems.Contains(g.item));
            if (g.type == GoodType.FK) Assert.Contains(models, m => m.itemID == (int)g.item);
        });
        // Counts the goods with a positive weight alone; a good of weight 0 does not help to fill
        // a restock.
        Assert.True(goods.Count(g => g.Weighted > 0) >= 4, "a restock draws 4 distinct goods");

        var starter = Assert.Single(GameCfgVo.initItems);
        var starterModel = Assert.Single(models, m => m.itemID == (int)starter.id);
        var firstShip = Rows<ShipCfgVo>(_cfg.shipCfg).Single(s => s.ShipSuits == Suits.Diamonds && s.lv == 1);
        // The price is held against power here: the base power of the level 1 Diamonds ship plus
        // ShipPowerPerLv must cover the one starting module.
        Assert.True(starterModel.price <= firstShip.ShipBasePower + GameCfgVo.ShipPowerPerLv);
    }

    [Fact]
    public void Shop_goods_and_recipes_grant_only_what_a_world_puts_to_use()
    {
        // Both pay into the running world; a chest item there is never opened (chests open from a HardCore
        // run's catch), and a sea level would only make the fish stronger.
        var usable = new HashSet<ItemID> { ItemID.Heart, ItemID.Power, ItemID.FangZhouZhiXin };
        // Module and gem ids are taken from their tables, so new rows there are allowed at once.
        // Any other kind of item has to join the three fixed ones above before a shop or recipe
        // may give it.
        usable.UnionWith(Rows<ModelDataVo>(_cfg.model).Select(m => (ItemID)m.itemID));
        usable.UnionWith(Rows<EiqCfgVo>(_cfg.eiqCfg).Select(g => g.itemId));
        Assert.All(Rows<GoodsCfgVo>(_cfg.goodsCfg), g => Assert.True(usable.Contains(g.item), g.id + " sells " + g.item));
        Assert.All(Rows<LootRecipeCfgVo>(_cfg.loot), r => Assert.True(usable.Contains(r.outputItemID), r.recipeName + " gives " + r.outputItemID));
    }

    [Fact]
    public void Ships_and_gems_grow_stronger_and_dearer_level_by_level()
    {
        foreach (var suit in Rows<ShipCfgVo>(_cfg.shipCfg).GroupBy(s => s.ShipSuits))
        {
            var byLv = suit.OrderBy(s => s.lv).ToList();
            // Zip with Skip(1) pairs each level with the next, so five levels give four pairs. The
            // comparison is strict: two levels of equal power fail.
            Assert.True(byLv.Zip(byLv.Skip(1)).All(p => p.First.ShipBasePower < p.Second.ShipBasePower), suit.Key + " ships");
        }
        var store = Rows<ShipCapacityDataVo>(_cfg.shipStore);
        // Compared in the order of the rows, without sorting, so the table itself must list the
        // ships from cheap to dear.
        Assert.True(store.Zip(store.Skip(1)).All(p => p.First.price < p.Second.price), "ship store prices");

        var goods = Rows<GoodsCfgVo>(_cfg.goodsCfg);
        // A family's line: the same slot, and in the suit slot the same suit.
        var lines = Rows<EiqCfgVo>(_cfg.eiqCfg).GroupBy(g =>
            (g.eiqType, g.damage_Diamonds > 0, g.damage_Hearts > 0, g.damage_Clubs > 0, g.damage_Spades > 0));
        foreach (var line in lines)
        {
            var byLv = line.OrderBy(g => g.lv).ToList();
            // Levels must run from 1 without gaps or repeats: 1, 2, 4 fails. Two families with the
            // same key would merge into one line and fail here by their repeated levels.
            Assert.Equal(Enumerable.Range(1, byLv.Count), byLv.Select(g => g.lv));
            float Bonus(EiqCfgVo g) => g.damage_All + g.damage_Diamonds + g.damage_Hearts + g.damage_Clubs + g.damage_Spades
                                       + g.critRate + g.damageCount + g.LineReflections + g.ZeLkTimeLenPlus + g.ShootFrequencyPlus;
            Assert.True(byLv.Zip(byLv.Skip(1)).All(p => Bonus(p.First) < Bonus(p.Second)), byLv[0].name);
            // First throws when no good sells the gem, so each gem must have a row in the goods
            // table.
            var prices = byLv.Select(g => goods.First(o => o.item == g.itemId).price).ToList();
            Assert.True(prices.Zip(prices.Skip(1)).All(p => p.First < p.Second), byLv[0].name + " prices");
        }
    }

    [Fact]
    public void Recipes_are_distinct_patterns_of_four_lit_cells_that_pay_something()
    {
        var recipes = Rows<LootRecipeCfgVo>(_cfg.loot);
        Assert.Equal(recipes.Length, recipes.Select(r => r.recipeID).Distinct().Count());
        // Distinct would compare arrays by reference, so each pattern is first written as text of
        // 0 and 1; two recipes with the same lit cells then collide.
        Assert.Equal(recipes.Length, recipes.Select(r => string.Concat(r.GetPattern().Select(b => b ? '1' : '0'))).Distinct().Count());
        Assert.All(recipes, r =>
        {
            var cells = new[] { r.slot1, r.slot2, r.slot3, r.slot4, r.slot5, r.slot6, r.slot7, r.slot8, r.slot9 };
            Assert.All(cells, c => Assert.InRange(c, 0, 1));
            Assert.Equal(4, r.GetPattern().Count(b => b)); // the chest grid lights exactly 4 cells
            Assert.True(r.outputItemID != ItemID.NO && r.outputCount > 0, r.recipeName);
        });
    }

    [Fact]
    public void Treasures_are_the_sixty_ids_by_level_and_grade_with_a_draw_for_every_chest_level()
    {
        var rows = Rows<TreasureCfgVo>(_cfg.treasureCfg);
        // The rows must stand in id order, 6001 to 6060, without a gap.
        Assert.Equal(Enumerable.Range(6001, 60), rows.Select(r => (int)r.itemId));
        Assert.All(rows, r =>
        {
            // Each level takes three ids in a row: level 1 grade 1 is 6001, and level 20 grade 3
            // is 6000 + 57 + 3 = 6060.
            Assert.Equal(6000 + 3 * (r.lv - 1) + r.subLv, (int)r.itemId);
            Assert.True(r.weight > 0 && r.price > 0 && r.prefabPath.Length > 0, r.name);
        });
        for (int lv = 1; lv <= GameCfgVo.TreasureLootMaxLv; lv++)
        {
            int level = lv;
            // Treasures of the chest's level and above count as its draw, so the highest chest
            // level has the fewest rows to rely on.
            Assert.True(rows.Where(r => r.lv >= level).Sum(r => r.weight) >= 1, "no treasure can be drawn at level " + lv);
        }
        // Higher grades are dearer and rarer.
        foreach (var g in rows.GroupBy(r => r.lv))
        {
            var byGrade = g.OrderBy(r => r.subLv).ToList();
            // Within one level each grade must cost more and weigh less than the one before; equal
            // values fail.
            Assert.True(byGrade.Zip(byGrade.Skip(1)).All(p => p.First.price < p.Second.price && p.First.weight > p.Second.weight));
        }
    }

    [Fact]
    public void Chests_cover_every_level_once_with_their_own_item()
    {
        var rows = Rows<TreasureLootCfgVo>(_cfg.treasureLootCfg);
        // Sorted first, so the rows may stand in any order, but each level from 1 to the maximum
        // must occur exactly once.
        Assert.Equal(Enumerable.Range(1, GameCfgVo.TreasureLootMaxLv), rows.Select(r => r.lv).Order());
        Assert.All(rows, r =>
        {
            // The item id follows from the level: level 3 must be item 5003.
            Assert.Equal(5000 + r.lv, (int)r.itemId);
            Assert.True(r.id.Length > 0 && r.prefabPath.Length > 0 && r.name.Length > 0);
        });
        Assert.Equal(rows.Length, rows.Select(r => r.id).Distinct().Count());
    }

    [Fact]
    public void Every_story_page_belongs_to_a_chain_and_every_chain_has_pages()
    {
        var chains = Rows<TrueIdxCfgVo>(_cfg.trueinfo);
        var pages = Rows<StoryCfgVo>(_cfg.shipStory);
        Assert.Equal(chains.Length, chains.Select(c => c.id).Distinct().Count());
        Assert.Equal(pages.Length, pages.Select(p => p.storyId).Distinct().Count());
        Assert.All(pages, p =>
        {
            // Pages point to their chain by trueId. The reverse check below finds chains that no
            // page points to.
            Assert.Contains(chains, c => c.id == p.trueId);
            Assert.True(p.title.Length > 0 && p.talk.Length > 0);
        });
        Assert.All(chains, c => Assert.Contains(pages, p => p.trueId == c.id));
        // The sort number must be unique over all pages, not just within one chain.
        Assert.Equal(pages.Length, pages.Select(p => p.sort).Distinct().Count());
    }

    [Theory]
    [InlineData("initGrid", false)]
    [InlineData("initHCGrid", true)]
    public void Layouts_parse_into_a_full_board_with_one_ship(string table, bool hardCore)
    {
        // The table name in the test data is the name of the GameConfig field that holds the
        // layout text.
        var text = (string)typeof(GameConfig).GetField(table)!.GetValue(_cfg)!;
        var layout = LevelLayout.Parse(text);

        Assert.Equal((10, 10), (layout.Width, layout.Height));
        Assert.Equal(100, layout.Cells.Count);
        var ship = Assert.Single(layout.Cells, c => c.Type == CBlock2Type.PlayerShip);
        Assert.False(ship.CanMove || ship.CanMerge);
        // The return door belongs to the HardCore board alone: exactly one there, none on the
        // other.
        Assert.Equal(hardCore ? 1 : 0, layout.Cells.Count(c => c.Type == CBlock2Type.ReturnDoor));
        // Every block needs a behaviour of its mode; a type without one would act as a random fish.
        var behaviours = new HashSet<CBlock2Type>
        {
            CBlock2Type.PlayerShip, CBlock2Type.Fish_Diamonds, CBlock2Type.Fish_Clubs, CBlock2Type.Fish_Hearts,
            CBlock2Type.Fish_Spades, CBlock2Type.Pirate, CBlock2Type.Loot, CBlock2Type.Eye,
        };
        // The two modes differ in the types they may hold; a new block type has to be added for
        // each mode that has a behaviour for it.
        if (hardCore) behaviours.Add(CBlock2Type.ReturnDoor);
        else behaviours.UnionWith(new[] { CBlock2Type.Boom, CBlock2Type.MsgInBottle });
        Assert.All(layout.Cells, c => Assert.Contains(c.Type, behaviours));
        if (hardCore)
        {
            // The treasure-hunt board has no vortex or bottle behaviour.
            Assert.DoesNotContain(layout.Cells, c => c.Type is CBlock2Type.Boom or CBlock2Type.MsgInBottle);
            Assert.Single(layout.Cells, c => c.Type == CBlock2Type.Eye);
            Assert.Single(layout.Cells, c => c.Type == CBlock2Type.Pirate);
        }
        // Type values below 4 are the fish. They must be able to move and merge and have at least
        // level 1; the next check forbids merging for the rest.
        Assert.All(layout.Cells.Where(c => (int)c.Type < 4), c => Assert.True(c.CanMove && c.CanMerge && c.Level >= 1));
        Assert.All(layout.Cells.Where(c => (int)c.Type >= 4), c => Assert.False(c.CanMerge));
        // A block that cannot move is never next to the ship, so it could never be tapped.
        Assert.All(layout.Cells.Where(c => c.Type != CBlock2Type.PlayerShip), c => Assert.True(c.CanMove, c.Type + " at " + (c.X, c.Y)));

        // The ship starts with fish it can reach, and the board starts without a ready merge.
        var near = layout.Cells.Where(c => Math.Max(Math.Abs(c.X - ship.X), Math.Abs(c.Y - ship.Y)) == 1).ToList();
        Assert.Contains(near, c => (int)c.Type < 4);
        // ToDictionary throws on a repeated key, so two cells at the same position fail here as
        // well.
        var at = layout.Cells.ToDictionary(c => (c.X, c.Y));
        foreach (var c in layout.Cells.Where(c => c.CanMerge))
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            {
                // Tells whether the cell k steps along the direction could merge with c. A
                // position off the board is not found and gives false.
                bool same(int k) => at.TryGetValue((c.X + k * dx, c.Y + k * dy), out var o)
                                    && o.CanMerge && o.Type == c.Type && o.Level == c.Level;
                // Looking right and along y is enough, because a run is found from its first cell:
                // one at x 4, 5 and 6 is caught from x 4 with steps 1 and 2.
                Assert.False(same(1) && same(2), $"{table}: three in a row from ({c.X},{c.Y})");
            }
    }

    [Fact]
    public void Gift_codes_are_unique_and_grant_account_items_only()
    {
        var codes = Rows<GiftCodeCfgVo>(_cfg.innerCDK);
        // Codes are compared without surrounding spaces, so " A" and "A" count as the same code.
        Assert.Equal(codes.Length, codes.Select(c => c.cdk.Trim()).Distinct().Count());
        Assert.All(codes, c =>
        {
            Assert.False(string.IsNullOrWhiteSpace(c.cdk));
            Assert.True(c.count > 0);
            // Codes go into the account bag; world items (hearts, gems) would vanish there, and markers are no gifts.
            Assert.True(c.item == ItemID.Gold || (int)c.item is >= 10201 and <= 10204, c.cdk + " grants " + c.item);
        });
    }

    [Fact]
    public void Cloud_workers_and_other_tables_are_complete()
    {
        var workers = Rows<CloudWorkerCfgVo>(_cfg.cloudWorkerCfg);
        Assert.Equal(workers.Length, workers.Select(w => w.id).Distinct().Count());
        // Checks the contents alone; that these tables have rows at all is asserted in the test of
        // the loaded tables.
        Assert.All(workers, w => Assert.True(w.prefab.Length > 0 && w.maxLv > 0 && w.name.Length > 0));
        Assert.All(Rows<MoreGameDataVo>(_cfg.moreGame), g => Assert.True(g.appId.Length > 0 && g.appName.Length > 0));
        Assert.All(Rows<BCommitCfgVo>(_cfg.BC), b => Assert.True(b.lv > 0 && b.bc.Length > 0));
    }
}
