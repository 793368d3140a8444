using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.World;

public class WorldLifeTests : ServiceTestBase
{
    private const ItemID Gem = ItemID.ShangHaiBaoShi_Lv2;

    [Fact]
    public void A_world_is_created_played_saved_reloaded_deleted_and_the_hardcore_world_made_again()
    {
        // Create a normal world.
        string slot = Worlds.NewGame(Suits.Hearts);
        Assert.Equal(new[] { "mode Normal", "slot " + slot + " null", "StartGame" }, Stage.Calls);
        Assert.Equal(slot, App.slotId);
        Assert.Equal(GameCfgVo.InitD_Slot, App.GetItemCount(ItemID.Heart));
        Assert.Equal(1, App.GetItemCount(ItemID.fk_jiaqiang));

        // Grant and spend gold and hearts, equip a gem, record cards, keep a board.
        Global.AddItem(ItemID.Gold, 500, true);
        Global.AddItem(ItemID.Gold, -120, false);
        App.AddItem(ItemID.Heart, 40);
        App.AddItem(ItemID.Heart, -15);
        App.AddItem(Gem, 1);
        App.TalkFishCard(Suits.Clubs, 3);
        App.TalkFishCard(Suits.Clubs, 3);
        App.TalkFishCard(Suits.Spades, 12);
        App.SetLevelWin(Suits.Clubs, 3);
        Board.Text = "board-1";
        Clock.UtcNow = Clock.UtcNow.AddSeconds(90);
        Global.Save();

        long gold = Global.GetItemCount(ItemID.Gold);
        Assert.Equal(380, gold);

        // A restart: fresh domains read everything back from the preference store.
        Restart();
        Assert.Null(App.slotId);
        var record = Assert.Single(Global.GetAllSlots());
        Assert.Equal(slot, record.slotId);
        Assert.Equal(Suits.Hearts, record.shipType);
        Assert.Equal(2f / 48 * 100, record.handbookPercent, 3);
        Assert.Equal(90L * TimeSpan.TicksPerSecond, record.playTimeLen);
        Assert.Equal(gold, Global.GetItemCount(ItemID.Gold));

        Worlds.StartOldGameSlot(slot, GameMode.Normal);
        Assert.Equal(GameCfgVo.InitD_Slot + 25, App.GetItemCount(ItemID.Heart));
        var ship = App.GetShipInfo();
        Assert.Equal(Suits.Hearts, ship.suits);
        Assert.Equal(Gem, Assert.Single(ship.eiq).itemId);
        Assert.True(App.TryGetEiqInfoByItemId(Gem)!.isEquiped);
        Assert.Equal(3, App.GetBagTotleItemCount());
        Assert.Equal(2, App.GetAllPossibleFishCards().Single(c => c.suits == Suits.Clubs && c.rank == 3).count);
        Assert.True(App.isWined(Suits.Clubs, 3));
        Assert.Equal("board-1", App.TryGetGridSave());

        // Delete it: nothing of it is left, also after a save and another restart.
        App.StopSlot();
        Worlds.DelOldGameSlot(slot);
        Global.Save();
        Assert.Empty(Global.GetAllSlots());
        Assert.False(Save.HasSlot(slot));
        Assert.False(CurrentStore.HasKey(SeaMapDomainRepository.StoreKey(slot)));
        Restart();
        Assert.Empty(Global.GetAllSlots());
        Assert.False(Save.HasSlot(slot));
        Assert.DoesNotContain(CurrentStore.Durable.Keys, k => k.Contains(slot));

        // The HardCore world, twice: the second start replaces the first.
        for (int i = 0; i < 2; i++)
        {
            Stage.Calls.Clear();
            Worlds.NewGameHC(Suits.Spades);
            App.AddItem(ItemID.Heart, 1);
            Global.Save();
            Assert.Equal(new[] { "reborn " + GameCfgVo.HC_MaxRebornCount, "clear HC_Only", "mode HardCore", "slot HC_Only null", "StartGameHC" }, Stage.Calls);
            Assert.Equal(GameCfgVo.HC_MaxRebornCount, Stage.RebornCount);
            var hc = Assert.Single(Global.GetAllSlots());
            Assert.Equal((GameSlotDomain.HardCoreSlotId, GameMode.HardCore, Suits.Spades), (hc.slotId, hc.mode, hc.shipType));
            Assert.Equal(GameCfgVo.InitD_Slot + 1, App.GetItemCount(ItemID.Heart));
        }
    }

    private sealed class ModeHearer : IEvtComponent
    {
        public readonly List<object?> Modes = new();
        public override bool IsMyEvt(Evts evt) => evt == Evts.StartGameMode;
        public override void OnEvt(BusMsg msg) => Modes.Add(msg.dataObj_0);
    }

    [Fact]
    public void The_mode_is_announced_and_the_sea_map_is_entered_before_the_starting_items_and_ship_are_recorded()
    {
        new Engine.Scene.SceneObject("Bus").AddComponent<EventBus>();
        var hearer = new Engine.Scene.SceneObject("Hearer").AddComponent<ModeHearer>();
        (int Hearts, string? Ship)? atEntry = null;
        Stage.OnStartGame = () => atEntry = (App.GetItemCount(ItemID.Heart), Domain<MyShipDomain>().repository?.TryGetFirstEntity()?.ShipSuits.ToString());

        Worlds.NewGame(Suits.Clubs);

        Assert.Equal(new object?[] { GameMode.Normal }, hearer.Modes);
        Assert.Equal((0, (string?)null), atEntry);
        Assert.Equal(Suits.Clubs, App.GetShipInfo().suits);
        Assert.Equal(GameCfgVo.InitD_Slot, App.GetItemCount(ItemID.Heart));
    }
}
