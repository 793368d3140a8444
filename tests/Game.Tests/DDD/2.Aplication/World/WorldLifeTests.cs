/*
 * Follows game worlds through their whole life with the services wired together: creation, play,
 * save, restart, reload, deletion, and the HardCore world. The tests act through Worlds, App and
 * Global, while Stage records the calls it gets and Board supplies the board text to save. Restart
 * stands for closing and reopening the app, so what is read after it must have come from the
 * preference store. The first test is one long story in which each part relies on the state left
 * by the one before; the second looks at the order of steps inside NewGame.
 */
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.World;

public class WorldLifeTests : WorldDataTestBase
{
    private readonly GameServices _services;

    public WorldLifeTests()
    {
        _services = Own(new GameServices(Store));
    }

    private const ItemID Gem = ItemID.ShangHaiBaoShi_Lv2;

    [Fact]
    public void A_world_is_created_played_saved_reloaded_deleted_and_the_hardcore_world_made_again()
    {
        // Create a normal world.
        string slot = _services.Worlds.NewGame(Suits.Hearts);
        // The list is compared in order: the mode is set first, then the slot is started, and
        // StartGame comes last.
        Assert.Equal(new[] { "mode Normal", "slot " + slot + " null", "StartGame" }, _services.Stage.Calls);
        Assert.Equal(slot, _services.App.slotId);
        Assert.Equal(GameCfgVo.InitD_Slot, _services.App.GetItemCount(ItemID.Heart));
        Assert.Equal(1, _services.App.GetItemCount(ItemID.fk_jiaqiang));

        // Grant and spend gold and hearts, equip a gem, record cards, keep a board.
        _services.Global.AddItem(ItemID.Gold, 500, true);
        _services.Global.AddItem(ItemID.Gold, -120, false);
        _services.App.AddItem(ItemID.Heart, 40);
        _services.App.AddItem(ItemID.Heart, -15);
        // No separate equip step follows: adding the gem is enough for it to be found equipped on
        // the ship after the reload.
        _services.App.AddItem(Gem, 1);
        // Three catches but two different cards, which gives the handbook 2 of 48, about 4.17
        // percent, while the 3 of clubs has a count of 2.
        _services.App.TalkFishCard(Suits.Clubs, 3);
        _services.App.TalkFishCard(Suits.Clubs, 3);
        _services.App.TalkFishCard(Suits.Spades, 12);
        _services.App.SetLevelWin(Suits.Clubs, 3);
        _services.Board.Text = "board-1";
        // The clock moves before the save, so that the save books 90 seconds of play time.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(90);
        _services.Global.Save();

        long gold = _services.Global.GetItemCount(ItemID.Gold);
        // 500 - 120, so the account had no gold before.
        Assert.Equal(380, gold);

        // A restart: fresh domains read everything back from the preference store.
        _services.Restart();
        // No world is open after a restart, yet the list of worlds and the gold can be read,
        // because they belong to the account and not to a slot.
        Assert.Null(_services.App.slotId);
        var record = Assert.Single(_services.Global.GetAllSlots());
        Assert.Equal(slot, record.slotId);
        Assert.Equal(Suits.Hearts, record.shipType);
        Assert.Equal(2f / 48 * 100, record.handbookPercent, 3);
        Assert.Equal(90L * TimeSpan.TicksPerSecond, record.playTimeLen);
        Assert.Equal(gold, _services.Global.GetItemCount(ItemID.Gold));

        // The world's own data can be read once its slot is started. The hearts are the starting
        // amount plus 40 - 15 = 25.
        _services.Worlds.StartOldGameSlot(slot, GameMode.Normal);
        Assert.Equal(GameCfgVo.InitD_Slot + 25, _services.App.GetItemCount(ItemID.Heart));
        var ship = _services.App.GetShipInfo();
        Assert.Equal(Suits.Hearts, ship.suits);
        Assert.Equal(Gem, Assert.Single(ship.eiq).itemId);
        Assert.True(_services.App.TryGetEiqInfoByItemId(Gem)!.isEquiped);
        Assert.Equal(3, _services.App.GetBagTotleItemCount());
        Assert.Equal(2, _services.App.GetAllPossibleFishCards().Single(c => c.suits == Suits.Clubs && c.rank == 3).count);
        Assert.True(_services.App.isWined(Suits.Clubs, 3));
        Assert.Equal("board-1", _services.App.TryGetGridSave());

        // Delete it: nothing of it is left, also after a save and another restart.
        _services.App.StopSlot();
        _services.Worlds.DelOldGameSlot(slot);
        _services.Global.Save();
        Assert.Empty(_services.Global.GetAllSlots());
        Assert.False(Save.HasSlot(slot));
        Assert.False(_services.CurrentStore.HasKey(SeaMapDomainRepository.StoreKey(slot)));
        _services.Restart();
        Assert.Empty(_services.Global.GetAllSlots());
        Assert.False(Save.HasSlot(slot));
        Assert.DoesNotContain(_services.CurrentStore.Durable.Keys, k => k.Contains(slot));

        // The HardCore world, twice: the second start replaces the first.
        for (int i = 0; i < 2; i++)
        {
            // Clearing the record lets each round compare the full list of its own calls.
            _services.Stage.Calls.Clear();
            _services.Worlds.NewGameHC(Suits.Spades);
            _services.App.AddItem(ItemID.Heart, 1);
            _services.Global.Save();
            Assert.Equal(new[] { "reborn " + GameCfgVo.HC_MaxRebornCount, "clear HC_Only", "mode HardCore", "slot HC_Only null", "StartGameHC" }, _services.Stage.Calls);
            Assert.Equal(GameCfgVo.HC_MaxRebornCount, _services.Stage.RebornCount);
            var hc = Assert.Single(_services.Global.GetAllSlots());
            Assert.Equal((GameSlotDomain.HardCoreSlotId, GameMode.HardCore, Suits.Spades), (hc.slotId, hc.mode, hc.shipType));
            // The HardCore world has one fixed slot id. In the second round the hearts are again
            // the starting amount plus 1, not plus 2, so nothing of the first round survived.
            Assert.Equal(GameCfgVo.InitD_Slot + 1, _services.App.GetItemCount(ItemID.Heart));
        }
    }

    /// <summary>
    /// Collects the data of each StartGameMode event, so that the test can check both the mode and
    /// that it was announced once.
    /// </summary>
    private sealed class ModeHearer : IEvtComponent
    {
        public readonly List<object?> Modes = new();
        public override bool IsMyEvt(Evts evt) => evt == Evts.StartGameMode;
        public override void OnEvt(BusMsg msg) => Modes.Add(msg.dataObj_0);
    }

    [Fact]
    public void The_mode_is_announced_and_the_sea_map_is_entered_before_the_starting_items_and_ship_are_recorded()
    {
        // The bus and the hearer must exist before NewGame, which sends the announcement.
        new Engine.Scene.SceneObject("Bus").AddComponent<EventBus>();
        var hearer = new Engine.Scene.SceneObject("Hearer").AddComponent<ModeHearer>();
        (int Hearts, string? Ship)? atEntry = null;
        // The hook runs inside SendStartGame and notes the hearts and the ship at that moment. A
        // missing repository or ship record gives null and does not throw.
        _services.Stage.OnStartGame = () => atEntry = (_services.App.GetItemCount(ItemID.Heart), _services.Domain<MyShipDomain>().repository?.TryGetFirstEntity()?.ShipSuits.ToString());

        _services.Worlds.NewGame(Suits.Clubs);

        Assert.Equal(new object?[] { GameMode.Normal }, hearer.Modes);
        // At entry there are no hearts and no ship yet; both are there once NewGame has returned.
        // Had the hook not run, atEntry would still be null and this check would fail too.
        Assert.Equal((0, (string?)null), atEntry);
        Assert.Equal(Suits.Clubs, _services.App.GetShipInfo().suits);
        Assert.Equal(GameCfgVo.InitD_Slot, _services.App.GetItemCount(ItemID.Heart));
    }
}
